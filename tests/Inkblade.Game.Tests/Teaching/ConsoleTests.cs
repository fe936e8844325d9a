using Inkblade.Engine.Core;
using Inkblade.Engine.Input;
using Inkblade.Game.Tests.Tables;
using Inkblade.Game.Tests.Talk;
using VYK.QX;
using VYK.QX.UI;

namespace Inkblade.Game.Tests.Teaching;

/// <summary>The debug console: off unless allowed; its commands change the record or nothing.</summary>
[Collection(TablesCollection.Name)]
public sealed class ConsoleTests
{
    private static TalkFixture Fixture()
    {
        var f = new TalkFixture([ConsoleScene.Build], ("ItemData", []));
        f.Expected.Add(ConsoleCommands.Unknown);
        f.Expected.Add("whole numbers");
        return f;
    }

    [Theory]
    [InlineData("ITEM 5")]
    [InlineData("Item 5")]
    [InlineData("item 5 9")]
    public void A_command_word_in_any_case_runs(string line)
    {
        using var f = Fixture();
        VYK.QX.Game.ItemData.m_ItemDataNodeList.Add(new ItemDataNode { m_iID = 5, m_iKind = 5 });
        Assert.True(ConsoleCommands.DoCommand(line));
        Assert.True(f.Record.CheckItem(5));
    }

    [Theory]
    [InlineData("feeling 3")]
    [InlineData("feeling 3  7")]
    [InlineData("feeling x 7")]
    [InlineData("clear")]
    [InlineData("")]
    public void A_bad_line_changes_nothing(string line)
    {
        using var f = Fixture();
        var npc = new NpcStatusNode { m_iID = 3, m_iNowFeeling = 10 };
        f.Record.m_NpcStatusNodeList.Add(npc);
        Assert.False(ConsoleCommands.DoCommand(line));
        Assert.Equal(10, npc.m_iNowFeeling);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_console_stays_off_unless_allowed_and_then_shows_the_log_on_its_key(bool allowed)
    {
        cPureConsole.Allowed = allowed;
        try
        {
            using var f = Fixture();
            var window = Inkblade.Engine.Scene.World.Find("cFormConsole")!.FindDeep("ConsoleWindow")!;
            f.Host.Key(cPureConsole.Toggle);
            Log.Warn("a warning");
            f.Host.Step(2);
            Assert.Equal(allowed, window.ActiveSelf);
            var log = window.FindDeep("LabelConsoleLog")!.GetComponent<Inkblade.Engine.Widgets.Label>()!;
            Assert.Equal(allowed, log.Text.Contains("[FFE040]a warning[-]", StringComparison.Ordinal));
        }
        finally
        {
            cPureConsole.Allowed = false;
        }
    }
}
