/*
 * Checks the parsing of colour tags into coloured glyphs, and that escaped text passes through it
 * unchanged.
 */
using Inkblade.Engine.Widgets;
using SkiaSharp;

namespace Inkblade.Engine.Tests.Widgets;

public class MarkupTests
{
    // Colours per drawn character: W white, R the red of "[ff0000]", G the green of "[00ff0080]".
    [Theory]
    [InlineData("a[ff0000]b[-]c", "abc", "WRW")]
    [InlineData("[ff0000]a[00ff0080]b[-]c[-]d", "abcd", "RGRW")]
    [InlineData("[x]a[-", "[x]a[-", "WWWWWW")]
    [InlineData("[[ff0000]b[-]", "[ff0000]b", "WWWWWWWWW")]
    [InlineData("[[[ff0000]b[-]", "[b", "WR")]
    [InlineData("a[[[[b", "a[[b", "WWWW")]
    public void Tags_colour_and_a_doubled_bracket_draws_one(string text, string drawn, string colours)
    {
        var glyphs = Markup.Parse(text, encoding: true);
        Assert.Equal(drawn, string.Concat(glyphs.Select(g => g.Text)));
        Assert.Equal(colours, string.Concat(glyphs.Select(g => Code(g.Color))));
    }

    [Theory]
    [InlineData("[FF0000]甲[-]")]
    [InlineData("[[-]]")]
    [InlineData("a[b]c[")]
    public void An_escaped_text_draws_as_it_stands_inside_a_coloured_line(string name)
    {
        // The closing tag matters for a name ending in a bracket: left bare, [ and [-] would join
        // into [[-], which draws [-] and closes nothing.
        var glyphs = Markup.Parse("[ff0000]" + Markup.Escape(name) + "[-]", encoding: true);
        Assert.Equal(name, string.Concat(glyphs.Select(g => g.Text)));
        Assert.All(glyphs, g => Assert.Equal(new SKColor(255, 0, 0), g.Color));
    }

    /// <summary>
    /// An unexpected colour becomes a question mark, which no expected string contains, so it fails
    /// the comparison.
    /// </summary>
    private static char Code(SKColor c) => c == SKColors.White ? 'W' : c == new SKColor(255, 0, 0) ? 'R'
        : c == new SKColor(0, 255, 0, 128) ? 'G' : '?';
}
