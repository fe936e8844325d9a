using Inkblade.Engine.Hosting;
using Inkblade.Engine.Scene;
using Inkblade.Game.Tests.Tables;
using VYK.QX;
using VYK.QX.UI;

namespace Inkblade.Game.Tests.Talk;

/// <summary>The dialogue screen (and any other forms) over a record and small tables written by the test.</summary>
public sealed class TalkFixture : IDisposable
{
    public const int Columns = 33;

    private readonly TableFixture _tables;

    public TalkFixture(params string[] talkRows)
        : this([TalkScene.Build], ("TalkData", talkRows))
    {
    }

    /// <summary>Any set of forms over the given tables; the dialogue's form is always among them.</summary>
    public TalkFixture(Func<Node>[] forms, params (string Name, string[] Rows)[] tables)
    {
        // The host resets the game's state, the open text package included: make it before the tables.
        Host = new HeadlessHost(failOnError: false);
        _tables = new TableFixture();
        VYK.QX.Game.m_bCantClose = false;
        VYK.QX.Game.m_strOpenMainUIName = "";
        VYK.QX.Game.m_strOpenSecondaryUIName = "";
        _tables.Table("StringData", TableFixture.Row(1, 5, "書生"), TableFixture.Row(1, 6, "俠女"));
        foreach (var (name, rows) in tables)
        {
            _tables.Table(name, rows);
        }
        foreach (var (_, create) in VYK.QX.Game.TableAccessors)
        {
            create();
        }
        Record = World.AddRoot(new Node("record")).AddComponent<PlayerStatus>();
        foreach (var build in forms.Contains(TalkScene.Build) ? forms : [TalkScene.Build, .. forms])
        {
            var form = build();
            World.AddRoot(form);
            form.SetActive(true);
        }
        Host.Step();
        Talk = VYK.QX.Game.UI.Get<UITalk>()!;
    }

    public HeadlessHost Host { get; }

    public PlayerStatus Record { get; }

    public UITalk Talk { get; }

    /// <summary>A talk row: group, speaker, text, head layout, then any further cells by column.</summary>
    public static string Line(int group, int speaker, string text, params (int Column, object Value)[] more) =>
        TableFixture.Wide(Columns, [(0, group), (1, speaker), (2, text), (6, 1), (7, "char0"), .. more]);

    /// <summary>Waits out the click gate and taps the talk area as a player would.</summary>
    public void Tap()
    {
        Host.Seconds(UITalk.ClickDelay + 0.05f);
        Host.Click(Talk.m_TalkBackground.gameObject);
        Host.Step();
    }

    /// <summary>Lets the closing fade run out.</summary>
    public void Settle() => Host.Seconds(1);

    public bool Open => Talk.m_Group.gameObject.ActiveSelf;

    public int GroupOnScreen => Talk.m_TalkGroupNode?.m_iGroupID ?? 0;

    /// <summary>Fragments of the errors a test expects: missing groups, sounds and screens still to come.</summary>
    public List<string> Expected { get; } = ["抓不到", "not built yet", "check mode", "沒有抓到音樂", "has no pages"];

    public IEnumerable<string> Faults =>
        Host.Errors.Where(e => !Expected.Exists(x => e.Contains(x, StringComparison.Ordinal)));

    public void Dispose()
    {
        Assert.Empty(Faults);
        _tables.Dispose();
        Host.Dispose();
    }
}
