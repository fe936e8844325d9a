using System.Globalization;
using System.Text;

namespace Inkblade.Content.Paint.Scenes;

/// <summary>
/// Where a map's painted places stand, in pixels of the 1920 x 1080 picture: facilities (in facility order) and
/// the spots kept free for hero buttons, enemies and adventure icons. The map screen places its buttons there.
/// </summary>
public sealed class MapLayout(string picture)
{
    public string Picture { get; } = picture;

    public List<(float X, float Y)> Facilities { get; } = [];

    public List<(float X, float Y)> Spots { get; } = [];

    public static string ToJson(IEnumerable<MapLayout> maps)
    {
        static string Points(List<(float X, float Y)> p) =>
            "[" + string.Join(", ", p.Select(q => string.Create(CultureInfo.InvariantCulture,
                $"[{q.X:0}, {q.Y:0}]"))) + "]";
        var json = new StringBuilder("[\n");
        json.AppendJoin(",\n", maps.Select(m =>
            $"  {{\"picture\": \"{m.Picture}\", \"facilities\": {Points(m.Facilities)}, " +
            $"\"spots\": {Points(m.Spots)}}}"));
        return json.Append("\n]\n").ToString();
    }
}
