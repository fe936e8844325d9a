using Inkblade.Engine.Hosting;
using Inkblade.Engine.Scene;
using Inkblade.Game.Tests.Tables;
using VYK.QX;
using VYK.QX.UI;

namespace Inkblade.Game.Tests.Map;

/// <summary>
/// The map, the save screen and the transition overlay live over small tables and a fresh record, in a scratch data
/// folder, with the back-key handler running. No dialogue or battle screen is present.
/// </summary>
public sealed class MapFixture : IDisposable
{
    public const int WordCountdown = 2;

    public readonly HeadlessHost Host = new(failOnError: false);
    private readonly TableFixture _tables = new();

    public MapFixture()
    {
        _tables.Table("StringData",
            "5\t1\t月", "5\t2\t尚餘{0}日", "5\t85\t零", "5\t86\t一", "5\t87\t二", "5\t88\t三", "5\t89\t四",
            "5\t95\t十", "5\t96\t初一", "5\t105\t初十", "5\t112\t獲得", "5\t114\t銀兩", "5\t115\t真元",
            "5\t122\t臨溪鎮", "5\t148\t日", "5\t172\t做過了", "5\t176\t讀取？", "5\t177\t存入？", "5\t181\t天下輿圖",
            "5\t227\t回卷首？", "5\t282\t存檔失敗", "5\t283\t記錄損壞");
        foreach (var (_, create) in VYK.QX.Game.TableAccessors)
        {
            create();
        }
        var root = World.AddRoot(new Node("root"));
        Record = root.AddComponent<PlayerStatus>();
        Record.m_TalentExp = [10, 20, 30, 40];
        var open = new Node("GameOpen");
        var back = open.AddComponent<GameOpen>();
        foreach (var form in new[] { UIMapScene.Build(), UISaveLoadScene.Build(), UITransitionsScene.Build() })
        {
            back.m_cForm.Add(form);
            open.Add(form);
        }
        root.Add(open);
        Host.Step();
        NewRun();
    }

    public PlayerStatus Record { get; }

    public UIMap Map => VYK.QX.Game.UI.Get<UIMap>()!;

    public UISaveLoad Saves => VYK.QX.Game.UI.Get<UISaveLoad>()!;

    public UITransitions Transitions => VYK.QX.Game.UI.Get<UITransitions>()!;

    /// <summary>A run on round 1 with the bare map shown, as the end of hero creation leaves it.</summary>
    public void NewRun()
    {
        var r = Record;
        r.m_iNowRound = 1;
        r.m_iWeek = 7;
        r.m_iMonth = 3;
        r.m_iDate = 1;
        r.m_iDay = 1;
        r.m_iMainType = -1;
        VYK.QX.Game.m_strOpenMainUIName = "";
        VYK.QX.Game.m_strOpenSecondaryUIName = "";
        Map.GameStart();
        Host.Step();
    }

    public static MainDataNode Event(int id, int round, int type, int talk = 0, int mission = 0) =>
        new() { m_iID = id, m_iRound = round, m_iEventType = type, m_iPlotTalk = talk, m_iOpenMission = mission };

    public void Dispose()
    {
        VYK.QX.Game.m_bCantClose = false;
        VYK.QX.Game.m_strOpenMainUIName = "cFormStart";
        VYK.QX.Game.m_strOpenSecondaryUIName = "";
        Host.Dispose();
        _tables.Dispose();
    }
}
