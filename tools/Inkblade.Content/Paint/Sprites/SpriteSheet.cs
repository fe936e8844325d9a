using System.Globalization;
using System.Text;
using Inkblade.Content.Paint.Scenes;
using SkiaSharp;

namespace Inkblade.Content.Paint.Sprites;

/// <summary>A painted sprite; the border, when set, is its nine-slice margins [left, top, right, bottom].</summary>
public sealed record Sprite(string Name, SKImage Image, int[]? Border);

/// <summary>
/// Paints sprites one by one and packs them into one atlas: "name.png" and "name.json", the JSON a list of
/// {name, x, y, w, h, border} with the rectangle in atlas pixels.
/// </summary>
public sealed class SpriteSheet(string name)
{
    private const int Width = 2048;
    private const int Gap = 2;

    private readonly List<Sprite> _sprites = [];

    public string Name { get; } = name;

    public void Add(string sprite, int w, int h, Action<Studio> paint, int[]? border = null)
    {
        if (_sprites.Any(s => s.Name == sprite))
        {
            throw new InvalidOperationException($"{Name}: {sprite} twice");
        }
        var image = Canvas.Paint(w, h, StableSeed(sprite), ink => paint(new Studio(ink)));
        _sprites.Add(new Sprite(sprite, image, border));
    }

    /// <summary>Adds the same picture under a second name, as when one sprite serves two states.</summary>
    public void Alias(string sprite, string existing)
    {
        var source = _sprites.Single(s => s.Name == existing);
        _sprites.Add(source with { Name = sprite });
    }

    /// <summary>The seed of a sprite follows from its name, so adding a sprite never changes the others.</summary>
    public static int StableSeed(string text)
    {
        var h = 2166136261u;
        foreach (var c in text)
        {
            h = (h ^ c) * 16777619u;
        }
        return (int)(h & 0x7FFFFFFF);
    }

    /// <summary>Shelf packing, tallest first; rows of sprites left to right.</summary>
    public static List<(Sprite Sprite, int X, int Y)> Pack(IReadOnlyList<Sprite> sprites, out int height)
    {
        var placed = new List<(Sprite, int, int)>();
        int x = 0, y = 0, row = 0;
        foreach (var s in sprites.OrderByDescending(s => s.Image.Height).ThenBy(s => s.Name, StringComparer.Ordinal))
        {
            if (x + s.Image.Width > Width)
            {
                x = 0;
                y += row + Gap;
                row = 0;
            }
            placed.Add((s, x, y));
            x += s.Image.Width + Gap;
            row = Math.Max(row, s.Image.Height);
        }
        height = y + row;
        return placed;
    }

    public IReadOnlyList<OutputFile> Render()
    {
        // aliases share their source's pixels: pack each picture once
        var unique = _sprites.DistinctBy(s => s.Image).ToList();
        var placed = Pack(unique, out var height);
        var at = placed.ToDictionary(p => p.Sprite.Image, p => (p.X, p.Y));
        var info = new SKImageInfo(Width, Math.Max(height, 1), SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        var json = new StringBuilder("[\n");
        var first = true;
        foreach (var (image, (x, y)) in at)
        {
            surface.Canvas.DrawImage(image, x, y, new SKSamplingOptions(SKFilterMode.Nearest), null);
        }
        foreach (var sprite in _sprites.OrderBy(s => s.Name, StringComparer.Ordinal))
        {
            var (x, y) = at[sprite.Image];
            var b = sprite.Border ?? [0, 0, 0, 0];
            json.Append(first ? "" : ",\n");
            json.Append(CultureInfo.InvariantCulture, $"  {{\"name\": \"{sprite.Name}\", \"x\": {x}, \"y\": {y}, ");
            json.Append(CultureInfo.InvariantCulture, $"\"w\": {sprite.Image.Width}, \"h\": {sprite.Image.Height}, ");
            json.Append(CultureInfo.InvariantCulture, $"\"border\": [{b[0]}, {b[1]}, {b[2]}, {b[3]}]}}");
            first = false;
        }
        json.Append("\n]\n");
        using var atlas = surface.Snapshot();
        return
        [
            new OutputFile(Name + ".png", Canvas.Png(atlas)),
            new OutputFile(Name + ".json", new UTF8Encoding(false).GetBytes(json.ToString())),
        ];
    }
}
