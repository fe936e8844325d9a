/*
 * Checks how an item's picture is chosen from its name and kind, and how item rows are read from
 * the content tables. The table test writes its own small folder, so it does not depend on the
 * real content.
 */
using Inkblade.Content.Paint.Icons;

namespace Inkblade.Content.Tests.Paint;

public class IconTests
{
    /// <summary>
    /// The name goes before the kind: two items here have kind 5, but one is drawn as wine by its
    /// name and the other falls back to the gift.
    /// </summary>
    public static TheoryData<string, int, Objects.Draw> Names => new()
    {
        // a single character of a longer keyword must not steal the item: 護 of 護腕 is not 護心鏡
        { "護心鏡", 1, Objects.Mirror },
        { "玄甲令牌", 4, Objects.Token },
        { "玄鐵甲", 3, Objects.Armour },
        { "藏鋒閣鑰匙", 4, Objects.Key },
        { "燒刀子", 5, Objects.Wine },
        { "玄甲司密函", 4, Objects.Letter },
        { "起筆式劍譜", 6, Objects.Book },
        { "無名之物", 5, Objects.Gift },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void An_item_is_drawn_as_what_its_name_says_else_as_its_kind(string name, int kind, Objects.Draw expected) =>
        Assert.Equal(expected, Objects.For(name, kind));

    [Fact]
    public void Rows_come_from_the_table_sources_and_comments_and_short_lines_are_skipped()
    {
        var root = Directory.CreateTempSubdirectory().FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "content", "tables"));
            // A full row here has 4 + 23 = 27 cells.
            var row = string.Join('\t', ["12001", "青鋒劍", "說明", "2", .. Enumerable.Repeat("0", 23)]);
            File.WriteAllText(Path.Combine(root, "content", "tables", "ItemData.tsv"), $"# items\n{row}\n1\t短\n");

            var items = ContentRows.Items(root);
            Assert.Equal([(12001, "青鋒劍", 2)], items.Select(i => (i.Id, i.Name, i.Kind)));
            // No talent table was written, and a missing table must give no rows, not an error.
            Assert.Empty(ContentRows.Talents(root));
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }
}
