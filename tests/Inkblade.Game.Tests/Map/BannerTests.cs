/*
 * Checks that a map's banner name depends on the script and that both names exist in the sprite
 * atlas, since a well-formed name could still lack a picture.
 */
using Inkblade.Engine.Assets;
using VYK.QX.UI;

namespace Inkblade.Game.Tests.Map;

public sealed class BannerTests
{
    /// <summary>
    /// Maps 2 and 4 break the CN suffix pattern, so the simplified name cannot be built by
    /// appending it.
    /// </summary>
    [Theory]
    [InlineData(0, "UIMapImage5", "UIMapImage5CN")]
    [InlineData(1, "UIMapImage6", "UIMapImage6CN")]
    [InlineData(2, "UIMapImage7", "UIMapImage20")]
    [InlineData(4, "UIMapImage9", "UIMapImage21")]
    [InlineData(5, "UIMapImage10", "UIMapImage10CN")]
    [InlineData(6, "UIMapImage11", "UIMapImage11CN")]
    [InlineData(7, "UIMapImageCity", "UIMapImageCityCN")]
    public void Each_script_shows_a_painted_banner_of_its_own(int map, string traditional, string simplified)
    {
        Assert.Equal(traditional, MapRules.BannerSprite(map, "zh-tw"));
        Assert.Equal(simplified, MapRules.BannerSprite(map, "zh-cn"));
        Assert.NotNull(SpriteAtlas.Find(traditional));
        Assert.NotNull(SpriteAtlas.Find(simplified));
    }
}
