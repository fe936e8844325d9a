/*
 * Covers the debug console from two sides: command lines passed straight to ConsoleCommands, and
 * the window driven by key, pointer and log. Command tests compare the returned bool with what
 * happened to the record or the callback. The window test runs once with the console allowed and
 * once without, using the same steps, so the flag alone decides what is visible.
 */
using System.Numerics;
using Inkblade.Engine.Core;
using Inkblade.Engine.Input;
using Inkblade.Engine.Widgets;
using Inkblade.Game.Tests.Tables;
using Inkblade.Game.Tests.Talk;
using SkiaSharp;
using VYK.QX;
using VYK.QX.UI;

namespace Inkblade.Game.Tests.Teaching;

/// <summary>The debug console: off unless allowed; its commands change the record or nothing.</summary>
[Collection(TablesCollection.Name)]
public sealed class ConsoleTests
{
    /// <summary>
    /// Refused commands log errors, and the fixture fails on unexpected ones when disposed, so
    /// their fragments are registered here.
    /// </summary>
    private static TalkFixture Fixture()
    {
        var f = new TalkFixture([ConsoleScene.Build], ("ItemData", []));
        f.Expected.Add(ConsoleCommands.Unknown);
        f.Expected.Add("whole number");
        return f;
    }

    /// <summary>
    /// The last case carries a word too many, which does not stop the command.
    /// </summary>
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

    [Fact]
    public void A_registered_command_gets_its_words_in_any_case()
    {
        using var f = Fixture();
        string[]? seen = null;
        ConsoleCommands.RegisterCommandCallback("Echo", args => seen = args);
        Assert.True(ConsoleCommands.DoCommand("ECHO a 2"));
        // The callback receives the words after the command, still as text, so 2 arrives as a
        // string.
        Assert.Equal(["a", "2"], seen!);
    }

    /// <summary>
    /// The cases are a missing value, a doubled space, a word in place of a number, a line that
    /// DoCommand does not accept and an empty line.
    /// </summary>
    [Theory]
    [InlineData("feeling 3")]
    [InlineData("feeling 3  7")]
    [InlineData("feeling x 7")]
    [InlineData("clear")]
    [InlineData("")]
    public void A_bad_line_changes_nothing(string line)
    {
        using var f = Fixture();
        // The character with id 3 exists, so an unchanged 10 shows that the line was refused, not
        // that its target was missing.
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
        // The flag is static and is set before the forms are built. The finally block puts it
        // back, or later tests would run with the console on.
        cPureConsole.Allowed = allowed;
        try
        {
            using var f = Fixture();
            var window = Inkblade.Engine.Scene.World.Find("cFormConsole")!.FindDeep("ConsoleWindow")!;
            f.Host.Key(cPureConsole.Toggle);
            // The brackets in the message must be drawn as text, not taken as a colour tag.
            Log.Warn("a [FF0000]warning[-]");
            f.Host.Step(2);
            Assert.Equal(allowed, window.ActiveSelf);
            var log = window.FindDeep("LabelConsoleLog")!.GetComponent<Label>()!;
            var drawn = Markup.Parse(log.Text, log.SupportEncoding);
            Assert.Equal(allowed, string.Concat(drawn.Select(g => g.Text)).Contains("a [FF0000]warning[-]",
                StringComparison.Ordinal));
            // Line breaks are left out of the colour check. With the console off there may be
            // nothing to check, and the assertion then passes on an empty list.
            Assert.All(drawn.Where(g => g.Text != "\n"), g => Assert.Equal(new SKColor(0xFF, 0xE0, 0x40), g.Color));
            // Under the warning, where it was logged from.
            const string here = nameof(The_console_stays_off_unless_allowed_and_then_shows_the_log_on_its_key);
            // The log names the calling method, so this test's own name has to appear in it.
            Assert.Equal(allowed, log.Text.Contains(here, StringComparison.Ordinal));
            if (allowed)
            {
                // Anywhere on the window but the log, the field and the buttons drags it.
                var before = window.LocalPosition;
                f.Host.Drag(new Vector2(100, 1040), new Vector2(160, 1000));
                Assert.NotEqual(before, window.LocalPosition);

                // Resting on a button shows its tooltip; off it, none.
                var tip = window.FindDeep("LabelConsoleTip")!;
                foreach (var (button, text) in new[]
                    { ("BtnConsoleClear", ConsoleScene.ClearTip), ("BtnConsoleCommand", ConsoleScene.CommandTip) })
                {
                    // The move is queued, so the host must step before the tooltip can be read.
                    Pointer.Enqueue(new InputEvent(InputKind.PointerMove, Renderer.ScreenCenterOf(window.FindDeep(button)!)!.Value));
                    f.Host.Step(2);
                    Assert.True(tip.ActiveSelf);
                    Assert.Equal(text, tip.GetComponent<Label>()!.Text);
                }
                Pointer.Enqueue(new InputEvent(InputKind.PointerMove, new Vector2(960, 300)));
                f.Host.Step(2);
                Assert.False(tip.ActiveSelf);
            }
        }
        finally
        {
            cPureConsole.Allowed = false;
        }
    }
}
