/*
 * Checks how dialogue scripts compile into table rows, and which file and line a fault names.
 * Compile runs the parser on a text under the name a.talk and splits each written row at its tabs,
 * so the tests address cells by column number.
 */
using Inkblade.Content.Story;

namespace Inkblade.Content.Tests.Story;

public class ScreenplayTests
{
    /// <summary>
    /// A small cast given as text: scripts use the names, and the rows carry the ids, such as 28
    /// and char28.
    /// </summary>
    private static readonly Cast Cast = Cast.Read("cast.tsv", "# id\tname\n28\t盲卦婆\n1031\t斷崖寨匪\n");

    private static List<string[]> Compile(string text) =>
        new Screenplay(Cast).Parse("a.talk", text).Select(r => r.ToLine().Split('\t')).ToList();

    [Fact]
    public void Lines_take_speaker_figures_options_and_a_two_button_choice()
    {
        var rows = Compile("""
            @heads hero - 盲卦婆
            == 10001
            盲卦婆: 百四十一日，{hero}。 @sound=Rain01 @reward=201
            -: 雨下了一整夜。<br>燈滅了。
            ? 追出去 -> 10002
            ? 歇息 -> rest
            """);

        Assert.Equal(2, rows.Count);
        Assert.All(rows, r => Assert.Equal(33, r.Length));
        Assert.Equal(
            ["10001", "28", "百四十一日，<Z#>。", "Rain01", "0", "0", "3", "char0", "0", "char28"], rows[0][..10]);
        Assert.Equal("201", rows[0][18]);
        // The narrator's dash becomes speaker 9999, and the cell that holds 3 for a named speaker
        // holds 5.
        Assert.Equal(["9999", "5"], [rows[1][1], rows[1][6]]);
        // The last line waits for its choices; two buttons use the second and third columns.
        Assert.Equal(["9", "2"], [rows[1][10], rows[1][20]]);
        // Three cells to a button: its text, an action and a target group. A numbered target fills
        // the third cell and rest fills the second with 7; the unused first button stays at zeros.
        Assert.Equal(["0", "0", "0", "追出去", "0", "10002", "歇息", "7", "0"], rows[1][21..30]);
    }

    /// <summary>
    /// The sixth cell is the comparison, 1 for &gt;= and 4 for &lt;, and the last two are the ok
    /// and fail targets.
    /// </summary>
    [Theory]
    [InlineData("> check mark 14201 ok=5 fail=6", new[] { "8", "0", "3", "0", "14201", "0", "5", "6" })]
    [InlineData("> check attr 3 >= 2 ok=5 fail=6", new[] { "8", "0", "1", "3", "2", "1", "5", "6" })]
    [InlineData("> check money < 500 ok=5 fail=6", new[] { "8", "0", "6", "0", "500", "4", "5", "6" })]
    [InlineData("> check hero 1 ok=5 fail=6", new[] { "8", "0", "8", "1", "0", "0", "5", "6" })]
    [InlineData("> scene 2 70010", new[] { "3", "2", "0", "0", "0", "0", "0", "0" })]
    [InlineData("> day 1", new[] { "14", "1", "0", "0", "0", "0", "0", "0" })]
    public void Ends_fill_the_end_and_check_columns(string end, string[] cells)
    {
        var row = Compile($"== 1\n斷崖寨匪: 站住！\n{end}\n")[0];

        Assert.Equal(cells, row[10..18]);
        // The scene's second number lands in column 19, outside the slice compared above.
        if (end.StartsWith("> scene", StringComparison.Ordinal))
            Assert.Equal("70010", row[19]);
    }

    [Fact]
    public void Quiz_answers_fill_the_button_columns_without_showing_buttons()
    {
        var row = Compile("== 23063\n-: 哪一味藥性寒？\n?- 人參\n?+ 黃連\n?- 當歸\n?- 肉桂\n")[0];

        // The button count stays 0 though the answers fill the button columns, three cells each;
        // the third cell is 1 for the right answer and 0 for a wrong one.
        Assert.Equal("0", row[20]);
        Assert.Equal(["人參", "0", "0", "黃連", "0", "1"], row[21..27]);
    }

    [Theory]
    [InlineData("== 1\n無名氏: 你好\n", 2, "unknown speaker")]
    [InlineData("== 1\nhero: 走\n? 只有一條路 -> 2\n", 1, "single choice")]
    [InlineData("== 1\nhero: 走\n> day 30\n", 3, "1-29")]
    [InlineData("== 1\nhero: 走\n> close\nhero: 又說\n", 4, "follow the end")]
    [InlineData("== 1\nhero: 見 {master}\n", 2, "placeholder")]
    [InlineData("== 1\n== 2\nhero: 走\n", 1, "no line")]
    [InlineData("hero: 走\n", 1, "before the first group")]
    public void Faults_name_file_and_line(string text, int line, string words)
    {
        var error = Assert.Throws<ContentError>(() => Compile(text));

        Assert.Equal(("a.talk", line), (error.File, error.Line));
        Assert.Contains(words, error.Message, StringComparison.Ordinal);
    }
}
