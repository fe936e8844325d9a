/*
 * Defers the painting to delegates: each map's delegate hands a fresh MapLayout to its painter and
 * stores it in an array shared within one enumeration of All, and the last artwork turns that
 * array into JSON. The map delegates must therefore run before the last one.
 */
using Inkblade.Engine.Core;

namespace Inkblade.Content.Paint.Scenes;

/// <summary>
/// The eight maps, "Map1".."Map8" by map index + 1: town areas 0-3, wild areas 4-5, the big map, the imperial
/// city. "MapLayout.json" beside them says where each painted place stands.
/// </summary>
public static class MapPictures
{
    private static readonly (string Name, Action<Studio, MapLayout> Paint)[] Maps =
    [
        ("Map1", TownMaps.CreekTown),
        ("Map2", TownMaps.MountainGate),
        ("Map3", TownMaps.EgretFerry),
        ("Map4", TownMaps.MoonCity),
        ("Map5", WildMaps.PineForest),
        ("Map6", WildMaps.SteleField),
        ("Map7", RealmMaps.Realm),
        ("Map8", RealmMaps.ImperialCity),
    ];

    public static IEnumerable<Artwork> All()
    {
        var layouts = new MapLayout[Maps.Length];
        for (var i = 0; i < Maps.Length; i++)
        {
            var (name, paint) = Maps[i];
            // The closures share i, so a delegate run after the loop would see 8 and index past
            // the array; the copy keeps Map1 at 0.
            var index = i;
            yield return new Artwork("maps", name, () =>
            {
                var layout = new MapLayout(name);
                var file = Canvas.Backdrop(name, 100 + index, ink => paint(new Studio(ink), layout));
                // Stored after Backdrop returns, so a painter that throws leaves its slot null.
                layouts[index] = layout;
                return [file];
            });
        }
        yield return new Artwork("maps", "MapLayout", () =>
        {
            // Running only Map3, for example, leaves seven slots null, and ToJson would fail on
            // the first.
            if (layouts.Any(l => l == null))
            {
                Log.Warn("map layout written only with all maps");
                return [];
            }
            return [new OutputFile("MapLayout.json", System.Text.Encoding.UTF8.GetBytes(MapLayout.ToJson(layouts)))];
        });
    }
}
