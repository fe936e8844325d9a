/*
 * Checks that the word list is applied to the text the converter returns, so it can mend that
 * text.
 */
using Inkblade.Content.Story;

namespace Inkblade.Content.Tests.Story;

public class SimplifierTests
{
    [Fact]
    public void The_word_list_mends_the_converters_output()
    {
        var words = Simplifier.ReadWords("w", "# converted\tmended\n乾坤\t干坤\n");
        var simplifier = new Simplifier(text => text.Replace("乾坤", "乾坤").Replace("劍", "剑"), words);

        Assert.Equal("剑定干坤", simplifier.Convert("劍定乾坤"));
    }
}
