/*
 * Checks how name tags in story text are filled in and how text is cut into lines by visible
 * characters. Fill does the game's two steps: IDtoString builds the replacement list, or null when
 * there is nothing to do, and StringToFormat puts the list into the text. The cutting tests then
 * pass plain or filled text to CuttingWord, partly comparing the result with what Markup would
 * draw. PlayerStatus.m_Instance is shared static state, set for one call and cleared again.
 */
using Inkblade.Engine.Widgets;
using Inkblade.Game.Tests.Tables;
using SkiaSharp;
using static Inkblade.Game.Tests.Tables.TableFixture;

namespace Inkblade.Game.Tests.Strings;

[Collection(TablesCollection.Name)]
public sealed class TextParserTests
{
    private static PlayerStatus Run(int wuxia, string hero, params int[] opponents) =>
        new() { m_iOpenWuxiaID = wuxia, m_strName = hero, m_LastBattleIDList = [.. opponents] };

    private static string Fill(string text, PlayerStatus run)
    {
        using var f = new TableFixture();
        // Words of kind 1 are the names; their ids match the NPC rows below, so NPC 7 is 乙.
        f.Table("StringData", Row(1, 3, "甲"), Row(1, 7, "乙"), Row(1, 9, "丙"));
        f.Table("NpcData", Wide(37, (0, 3), (1, 0)), Wide(37, (0, 7), (1, 0)), Wide(37, (0, 9), (1, 1)));
        PlayerStatus.m_Instance = run;
        try
        {
            var list = TextParser.IDtoString(text);
            // Null means the text has no leading # and is shown untouched, tags included.
            return list == null ? text : TextParser.StringToFormat(text, list);
        }
        finally
        {
            PlayerStatus.m_Instance = null;
        }
    }

    /// <summary>
    /// With m_iOpenWuxiaID 7 and opponents 3 and 9, N gives 乙 and X gives 甲、丙 joined by 、.
    /// Lower-case z1 still gives the hero, but n and x are left as written, as are unknown, empty
    /// and unclosed tags.
    /// </summary>
    [Theory]
    [InlineData("#<N>見過<Z>", "#乙見過阿明")]
    [InlineData("#<z1>與<X>", "#阿明與甲、丙")]
    [InlineData("<N>無井號", "<N>無井號")]
    [InlineData("#沒有標籤", "#沒有標籤")]
    [InlineData("#<n>和<x>小寫", "#<n>和<x>小寫")]
    [InlineData("#<>空<Z", "#<>空<Z")]
    [InlineData("#<q><Z>", "#<q>阿明")]
    public void TagsTakeNamesAndEverythingElseStaysAsWritten(string text, string shown) =>
        Assert.Equal(shown, Fill(text, Run(7, "阿明", 3, 9)));

    [Fact]
    public void AHeroNameWithMarkupIsDrawnAsTypedAndNeverCutApart()
    {
        var shown = Fill("#[FFF3D6]<Z>說：好[-]", Run(0, "[FF0000]王[-]"));

        var glyphs = Markup.Parse(shown, encoding: true);
        Assert.Equal("#[FF0000]王[-]說：好", string.Concat(glyphs.Select(g => g.Text)));
        // The first glyph, #, stands before the colour code. The rest keep FFF3D6, so the name's
        // own [FF0000] and [-] neither change nor end the colour.
        Assert.All(glyphs.Skip(1), g => Assert.Equal(new SKColor(0xFF, 0xF3, 0xD6), g.Color));
        // Sixteen glyphs are drawn, so width 3 gives five full lines and one of a single glyph;
        // the brackets typed in the name count as visible.
        Assert.Equal(["#[F", "F00", "00]", "王[-", "]說：", "好"], TextParser.CuttingWord(shown, 3).Select(Drawn));
        // A bracket that never closes is plain text and takes up width like any character.
        Assert.Equal(["#<王", "[說好", "。"], TextParser.CuttingWord("#<王[說好。", 3));
        Assert.Equal(["a[bcd", "ef"], TextParser.CuttingWord("a[bcdef", 5));
    }

    [Fact]
    public void ReplacementListHasOneEntryPerNameTag()
    {
        Assert.Null(TextParser.IDtoString("<N>"));
        Assert.Null(TextParser.IDtoString(""));
        Assert.Empty(TextParser.IDtoString("#")!);
        // Z and Nx each give an entry, k gives none. Both are empty because this test sets up no
        // run.
        Assert.Equal(["", ""], TextParser.IDtoString("#<Z><Nx><k>")!);
        Assert.Equal("a<Z>b<Z>", TextParser.StringToFormat("a<Z>b<Z>", []));
    }

    /// <summary>
    /// Colour codes take no width and stay in the line where they stand; "[[" counts as one
    /// character, so "a[[" fills width 2. Zero or negative width leaves the text whole, and empty
    /// text gives no lines.
    /// </summary>
    [Theory]
    [InlineData("ab[FF0000]cd[-]ef", 3, new[] { "ab[FF0000]c", "d[-]ef" })]
    [InlineData("abc", 3, new[] { "abc" })]
    [InlineData("abcd", 3, new[] { "abc", "d" })]
    [InlineData("[FF0000]abcdef", 3, new[] { "[FF0000]abc", "def" })]
    [InlineData("", 3, new string[0])]
    [InlineData("abcdef", 0, new[] { "abcdef" })]
    [InlineData("abcdef", -2, new[] { "abcdef" })]
    [InlineData("a[[b[[c", 2, new[] { "a[[", "b[[", "c" })]
    public void CuttingCountsOnlyVisibleCharacters(string text, int width, string[] lines) =>
        Assert.Equal(lines, TextParser.CuttingWord(text, width));

    [Fact]
    public void LongTextCutsAtThirtyThree()
    {
        var lines = TextParser.CuttingWord(new string('字', 40), 33);

        Assert.Equal([33, 7], lines.Select(l => l.Length));
    }

    private static string Drawn(string line) => string.Concat(Markup.Parse(line, encoding: true).Select(g => g.Text));
}
