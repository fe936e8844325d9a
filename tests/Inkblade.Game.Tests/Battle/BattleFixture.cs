/*
 * Sets up a battle for tests from the repository's own text tables, a player record and a stage
 * without real presentation. The constructor copies the tables, loads them and wires record, stage
 * and rules together. A test then calls PlainHero, teaches kung-fu with Learn, starts the battle
 * through Rules and steps it with RunToEnd. The tables and the time scale are global, so the
 * fixture must be disposed after use.
 */
using Inkblade.Engine.Core;
using Inkblade.Engine.Hosting;
using Inkblade.Engine.Scene;
using Inkblade.Game.Tests.Tables;
using VYK.QX;
using VYK.QX.UI;

namespace Inkblade.Game.Tests.Battle;

/// <summary>The game's own tables, a live record and a battle on a stage that answers at once.</summary>
public sealed class BattleFixture : IDisposable
{
    private readonly HeadlessHost _host = new(failOnError: false);
    private readonly TableFixture _tables = new();

    public BattleFixture()
    {
        var source = Path.Combine(RepositoryRoot(), "assets", "Package", "textfiles");
        // The files must be in place before CreateTables reads them. Copy doesn't overwrite, so a
        // file of the same name already in the folder would throw.
        foreach (var file in Directory.GetFiles(source))
        {
            File.Copy(file, Path.Combine(_tables.Root, "Package", "textfiles", Path.GetFileName(file)));
        }
        VYK.QX.Game.CreateTables();
        Record = World.AddRoot(new Node("record")).AddComponent<PlayerStatus>();
        Stage = new InstantStage();
        Rules = new BattleRules(() => Record, Stage, () => Stage.Now);
        // Stage and rules need each other: the rules take the stage in their constructor, so the
        // stage gets its rules afterwards.
        Stage.Rules = Rules;
    }

    public PlayerStatus Record { get; }

    public InstantStage Stage { get; }

    public BattleRules Rules { get; }

    /// <summary>
    /// Climbs from the test binaries until a folder holds Inkblade.slnx, and throws if the root is
    /// passed without finding one.
    /// </summary>
    public static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Inkblade.slnx")))
        {
            dir = dir.Parent;
        }
        return dir?.FullName ?? throw new InvalidOperationException("no repository above the tests");
    }

    /// <summary>A plain hero: the fourteen values and level-1 attributes, kung-fu 1 and 2 in slots 0 and 1.</summary>
    public void PlainHero()
    {
        var r = Record;
        r.m_iHp = 500;
        r.m_iMp = 200;
        r.m_iAtk = 60;
        r.m_iDef = 30;
        r.m_fViolentProbability = 10;
        r.m_fViolentMagnification = 150;
        r.m_fDodge = 10;
        r.m_fHit = 10;
        r.m_fSpeed = 100;
        r.m_iSmart = r.m_iSavvy = r.m_iCourage = r.m_iDingli = r.m_iCharm = 1;
        r.m_iNowRound = 1;
        r.m_TalentExp = [10, 20, 30, 40];
        // Talents and kung-fu are cleared, and the five slots are filled with 0. Learn writes to a
        // slot by index, so it must run after this method and with a slot from 0 to 4; running
        // this again removes what was taught.
        r.m_TalentList.Clear();
        r.m_EquipWugong.Clear();
        r.m_EquipWugong.AddRange([0, 0, 0, 0, 0]);
        r.m_WuGongList.Clear();
        r.m_LastBattleIDList.Clear();
        r.m_LastBattleIDList.AddRange([1, 2, 3, 4, 5]);
    }

    /// <summary>Teaches a kung-fu at level 1 from its row and puts it in a slot.</summary>
    public void Learn(int id, int slot)
    {
        // An id without a row gives null and fails at the first field read below.
        var row = VYK.QX.Game.KofuData.GetKofuDataNode(id)!;
        Record.m_WuGongList.Add(new WuGongNode
        {
            m_iID = id,
            m_iLv = 1,
            m_iMp = row.m_iMpConsume,
            m_iUseType = row.m_iUseType,
            m_bMoveAtk = row.m_bMoveAtk,
            m_fHurt = row.m_iHurt * 0.01f,
            m_iExp = 100,
            m_iKofuAttachData = row.m_iKofuOneEffect,
            m_iAttributes = row.m_iAttributes,
            m_iKind = row.m_iKind,
        });
        Record.m_EquipWugong[slot] = id;
    }

    /// <summary>Runs frames until the end panel shows or the limit is reached; true when it showed.</summary>
    public bool RunToEnd(int frames, Action<int>? input = null)
    {
        // If the battle has already ended, no frame runs and the result is true. The input
        // callback gets the frame index, from 0, before that frame is played.
        for (var i = 0; i < frames && Stage.Ends == 0; i++)
        {
            input?.Invoke(i);
            Stage.Frame();
        }
        return Stage.Ends > 0;
    }

    public void Dispose()
    {
        // The time scale is global and a battle may have changed it, so it goes back to 1 for the
        // tests that follow.
        GameTime.TimeScale = 1;
        _tables.Dispose();
        _host.Dispose();
    }
}
