using System.Numerics;
using System.Text.Json;
using Inkblade.Engine.Assets;
using Inkblade.Engine.Core;

namespace VYK.QX.UI;

/// <summary>
/// Where the painted maps put their facilities and hero spots ("MapLayout.json" of the picture package, picture
/// pixels with y down), as canvas points; a scene falls back to its own places where the file says nothing.
/// </summary>
public sealed class MapLayout
{
    private readonly Dictionary<string, (List<Vector2> Facilities, List<Vector2> Spots)> _maps = [];

    public static MapLayout Load()
    {
        var layout = new MapLayout();
        var text = Packages.Get("/Package/gametexture").ReadText("MapLayout.json");
        if (text == null)
        {
            return layout;
        }
        try
        {
            using var doc = JsonDocument.Parse(text);
            foreach (var map in doc.RootElement.EnumerateArray())
            {
                layout._maps[map.GetProperty("picture").GetString() ?? ""] =
                    (Points(map, "facilities"), Points(map, "spots"));
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            Log.Warn("MapLayout.json cannot be read: " + e.Message);
        }
        return layout;
    }

    /// <summary>Facility i of map m (0-7), or the fallback.</summary>
    public Vector2 Facility(int map, int i, Vector2 fallback) => Pick(map, i, fallback, facilities: true);

    /// <summary>Spot i of map m (0-7): hero slots, enemies then boss, or on the big map the areas' places.</summary>
    public Vector2 Spot(int map, int i, Vector2 fallback) => Pick(map, i, fallback, facilities: false);

    private Vector2 Pick(int map, int i, Vector2 fallback, bool facilities)
    {
        if (!_maps.TryGetValue("Map" + (map + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                out var entry))
        {
            return fallback;
        }
        var list = facilities ? entry.Facilities : entry.Spots;
        return i < list.Count ? list[i] : fallback;
    }

    private static List<Vector2> Points(JsonElement map, string name) =>
        [.. map.GetProperty(name).EnumerateArray().Select(p => ToCanvas(p[0].GetSingle(), p[1].GetSingle()))];

    /// <summary>A picture pixel (1920 × 1080, y down) as a canvas point (origin at the centre, y up).</summary>
    private static Vector2 ToCanvas(float x, float y) => new(x - 960, 540 - y);
}
