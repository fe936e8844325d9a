/*
 * Runs the content checks over small, deliberately faulty tables and looks for the findings they
 * should cause. Each test writes its files first, builds a CheckContext on the scratch root, lets
 * CheckCommand.RunAll fill the context's finding list and then searches it. Most tables are left
 * out on purpose, so many other findings appear too; tests therefore ask whether a certain finding
 * exists and never compare the whole list. Line numbers count from 1, while 0 marks a finding
 * about a table or group as a whole.
 */
using Inkblade.Content.Check;
using static Inkblade.Game.Tests.Tables.TableFixture;

namespace Inkblade.Game.Tests.Tables;

[Collection(TablesCollection.Name)]
public sealed class ContentCheckTests
{
    private static List<Finding> Check(TableFixture f)
    {
        var context = new CheckContext(f.Root);
        CheckCommand.RunAll(context, CheckCommand.Checks);
        return context.Findings;
    }

    /// <summary>
    /// The slash before the name keeps a file from matching another whose name merely ends the same
    /// way; the suffix match also keeps TalkData apart from TalkDataCN.
    /// </summary>
    private static bool Has(List<Finding> findings, string file, int line, string text) =>
        findings.Any(x => x.File.EndsWith("/" + file, StringComparison.Ordinal) && x.Line == line
            && x.Message.Contains(text, StringComparison.Ordinal));

    [Fact]
    public void ReportsDroppedLinesDanglingIdsMissingWordsAndScriptDifferences()
    {
        using var f = new TableFixture();
        f.Table("StringData", Row(1, 7, "甲"));
        f.Table("StringDataCN", Row(1, 7, "甲"));
        // Column 1 is the speaker, column 10 the end type and column 11 its target. End type 1
        // makes 200 a talk group, while the CN row's end type 2 makes the same 200 a battle.
        f.Table("TalkData", Wide(33, (0, 100), (1, 7), (2, "你好"), (10, 1), (11, 200)), "bad");
        f.Table("TalkDataCN", Wide(33, (0, 100), (1, 5), (2, "你好"), (10, 2), (11, 200)));
        f.Table("NpcData", Wide(37, (0, 7), (1, 4), (27, 1), (31, "skill1")));
        f.Table("NpcDataCN", Wide(37, (0, 7), (1, 4), (27, 1), (31, "skill2")));

        var findings = Check(f);

        Assert.True(Has(findings, "TalkData", 2, "line dropped"));
        Assert.True(Has(findings, "TalkData", 1, "no talk group 200"));
        Assert.True(Has(findings, "TalkDataCN", 1, "speaker: no word of kind 1 with id 5"));
        Assert.True(Has(findings, "TalkDataCN", 1, "no battle 200"));
        Assert.True(Has(findings, "NpcData", 1, "NPC place: no word of kind 5"));
        // Twin rows are compared field by field, with the Traditional value first; only the end
        // type differs in a way tested here.
        Assert.True(Has(findings, "TalkData", 1, "m_TalkNodeList[0].m_iEndType: 1 against 2"));
        Assert.True(Has(findings, "NpcData", 1, "m_strAtkEffect: \"skill1\" against \"skill2\""));
        Assert.True(Has(findings, "ItemData", 0, "table missing"));
        // No ParameterData file is written, so the rows that the code needs by number are reported
        // as well.
        Assert.True(Has(findings, "ParameterData", 0, "missing tuning rows: 1, 2, 4"));
        Assert.False(Has(findings, "TalkData", 1, "m_strMsg"));
    }

    [Fact]
    public void ChoicesEndingsAndRewardsAreReadAsTheGameReadsThem()
    {
        using var f = new TableFixture();
        f.Table("TalkData",
            Wide(33, (0, 300), (1, 9999), (20, 2), (24, "去"), (26, 400), (27, "留"), (28, 3)),
            Wide(33, (0, 301), (1, 9999), (10, 2), (11, 99999)));
        // Three rewards in one cell: 500 under code 1, an unknown code 99, and code 25, whose
        // value 7 is read as an item id.
        f.Table("RewardData", Row(1, "(1,500)*(99,1)*(25,7)"));

        var findings = Check(f);

        Assert.True(Has(findings, "TalkData", 1, "choice 2: no talk group 400"));
        Assert.False(Has(findings, "TalkData", 1, "choice 1"));
        Assert.False(Has(findings, "TalkData", 2, "no battle"));
        Assert.True(Has(findings, "RewardData", 1, "reward: code 99 does nothing"));
        Assert.True(Has(findings, "RewardData", 1, "reward item: no item 7"));
    }

    [Fact]
    public void WhatTheCodeNamesByNumberMustExist()
    {
        using var f = new TableFixture();
        // Cells are round, town map, six pairs of character and place, then three facilities. Both
        // rows are round 1, so map 0 lacks rounds 2 and 3.
        f.Table("MapData",
            Row(1, 0, 7, 5, 8, 1, 0, 0, 0, 0, 0, 0, 0, 0, 1, 1, 1),
            Row(1, 1, 7, 5, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 1, 1));
        // NPC 7 has personality 4, outside 0-3, while NPC 8 has a valid 2 but no battle table to
        // back it.
        f.Table("NpcData", Wide(37, (0, 7), (1, 4), (3, 10)), Wide(37, (0, 8), (1, 2), (3, 10)));
        f.Table("TalkData",
            Wide(33, (0, 8), (1, 9999), (20, 2)),
            Wide(33, (0, 8), (1, 9999), (10, 9)),
            Wide(33, (0, 40012), (1, 9999), (10, 23)));
        // One question is too few for a group, though the row itself is well formed.
        f.Table("MemoryGameData", Row(1, 1, "a", "b", "c", "d"));
        f.Table("TeachingData", Wide(33, (0, 1), (32, "UIStatus")));

        var findings = Check(f);

        Assert.True(Has(findings, "TalkData", 0, "missing talk groups: 50, 51"));
        Assert.False(Has(findings, "TalkData", 0, "40012"));
        Assert.True(Has(findings, "TalkData", 1, "choice buttons only on a group's last line"));
        Assert.True(Has(findings, "TalkData", 3, "end type 23 is unknown"));
        Assert.True(Has(findings, "NpcData", 1, "visitable NPC 7 needs a personality 0-3"));
        Assert.False(Has(findings, "NpcData", 2, "needs a personality"));
        Assert.True(Has(findings, "NpcData", 2, "NPC 8 needs battles 8 and 108"));
        Assert.True(Has(findings, "MapData", 0, "missing rounds of town map 0: 2, 3"));
        Assert.True(Has(findings, "MemoryGameData", 1, "question group 1 has 1 questions"));
        Assert.True(Has(findings, "TeachingData", 0, "tutorial 1 must first name UICreatePlayer"));
        Assert.True(Has(findings, "StringData", 0, "missing words of kind 4: 1, 2, 3, 4, 10"));
    }

    [Fact]
    public void LabelsOfTheScreensNeedTheirWords()
    {
        using var f = new TableFixture();
        // Each script gets the string the other lacks, which proves that the two files are checked
        // separately.
        f.Builtin("Config/PreStringDataTW", Row(1, "開始遊戲"));
        f.Builtin("Config/PreStringDataCN", Row(2, "读取进度"));
        var context = new CheckContext(f.Root);

        CheckCommand.RunAll(context, [new SceneWordCheck()]);

        // The trailing "for " ends the number, so id 1 can't match 10 or 11.
        bool Missing(string file, int id) => context.Findings.Any(x => x.File.EndsWith(file, StringComparison.Ordinal)
            && x.Message.StartsWith($"no start-up string {id} for ", StringComparison.Ordinal));
        Assert.Equal((false, true), (Missing("TW", 1), Missing("TW", 2)));
        Assert.Equal((true, false), (Missing("CN", 1), Missing("CN", 2)));
        // A finding also names the label that needs the word, so the scene can be found.
        Assert.Contains(context.Findings, x => x.Message.Contains("/LabelStartOff", StringComparison.Ordinal));
    }

    [Fact]
    public void ACrashingCheckIsAFindingAndTheOthersStillRun()
    {
        using var f = new TableFixture();
        var context = new CheckContext(f.Root);

        CheckCommand.RunAll(context, [new Crash(), new TableLoadCheck()]);

        // The exception thrown by Crash becomes a finding under that check's name, with the
        // exception's message in it.
        Assert.Contains(context.Findings,
            x => x.Check == "crash" && x.Message.Contains("boom", StringComparison.Ordinal));
        // With no tables written, the load check is sure to report something, so any entry from it
        // proves that it ran after the crash.
        Assert.Contains(context.Findings, x => x.Check == "tables");
    }

    private sealed class Crash : ICheck
    {
        public string Name => "crash";

        public void Run(CheckContext context) => throw new InvalidOperationException("boom");
    }
}
