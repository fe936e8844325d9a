/*
 * Builds the map scene without running it, collects its sprites, hidden ones included, and reports
 * each sprite name that SpriteAtlas does not know.
 */
using Inkblade.Engine.Assets;
using Inkblade.Engine.Widgets;
using VYK.QX;

namespace Inkblade.Content.Check;

/// <summary>Every sprite that a screen's tree names exists in the atlases of the picture package.</summary>
public sealed class SceneSpriteCheck : ICheck
{
    public string Name => "scene sprites";

    public void Run(CheckContext context)
    {
        var sprites = new List<Sprite>();
        MapScene.Build().GetComponentsInChildren(sprites, includeInactive: true);
        var package = Path.Combine("Package", SpriteAtlas.PackageName, "Atlas");
        foreach (var group in sprites.Where(s => s.SpriteName.Length > 0 && !SpriteAtlas.Exists(s.SpriteName))
                     .GroupBy(s => s.SpriteName))
        {
            // Grouping gives one report per name: three nodes with the same missing sprite show
            // the first node's path "and 2 more".
            context.Report(package, 0, $"no sprite {group.Key} for {group.First().Node.Path}"
                + (group.Count() > 1 ? $" and {group.Count() - 1} more" : ""));
        }
    }
}
