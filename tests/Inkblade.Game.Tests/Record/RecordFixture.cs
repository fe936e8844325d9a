/*
 * Hosts a PlayerStatus on a scene node in a headless world, so that tests can call it directly.
 * Rows added through Item and Talent go into static game tables, so each test must dispose its
 * fixture.
 */
using Inkblade.Engine.Hosting;
using Inkblade.Engine.Scene;
using Inkblade.Game.Tests.Tables;
using VYK.QX;

namespace Inkblade.Game.Tests.Record;

/// <summary>A live record over empty tables that a test fills with the rows it needs.</summary>
public sealed class RecordFixture : IDisposable
{
    private readonly HeadlessHost _host = new(failOnError: false);
    private readonly TableFixture _tables = new();

    public RecordFixture()
    {
        foreach (var (_, create) in VYK.QX.Game.TableAccessors)
        {
            create();
        }
        Record = World.AddRoot(new Node("record")).AddComponent<PlayerStatus>();
        // Level thresholds for tests that raise an attribute through AddPlayerValue.
        Record.m_TalentExp = [10, 20, 30, 40];
    }

    public PlayerStatus Record { get; }

    /// <summary>
    /// Returns the row that is already in the table, so a test can still change it, as with
    /// m_iHpRestore.
    /// </summary>
    public ItemDataNode Item(int id, int kind, params (int Type, float Value)[] values)
    {
        var row = new ItemDataNode { m_iID = id, m_iKind = kind };
        row.m_UtilityList.AddRange(values.Select(v => new UtilityNode { m_iType = v.Type, m_fValue = v.Value }));
        VYK.QX.Game.ItemData.m_ItemDataNodeList.Add(row);
        return row;
    }

    public void Talent(int id, float value1) =>
        VYK.QX.Game.TalentData.m_TalentDataNodeList.Add(new TalentDataNode { m_iTalentID = id, m_fValue1 = value1 });

    public void Dispose()
    {
        // Undone in reverse order, as the host was created before the tables.
        _tables.Dispose();
        _host.Dispose();
    }
}
