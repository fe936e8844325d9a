using Inkblade.Engine.Assets;
using SkiaSharp;

namespace Inkblade.Engine.Figures;

/// <summary>
/// Draws an effect template at a time since it started. Sprites come from the effect package's "sprites/" folder;
/// a missing one leaves its layer out. Drawing allocates nothing managed.
/// </summary>
public sealed class EffectPlayer : IDisposable
{
    public const string SpriteFolder = "sprites/";

    private readonly EffectTemplate _template;
    private readonly SKImage?[] _sprites;
    private readonly SKPaint[] _paints;

    public EffectPlayer(EffectTemplate template, Func<string, SKImage?> sprites)
    {
        _template = template;
        _sprites = [.. template.Layers.Select(layer => sprites(layer.Sprite))];
        _paints = [.. template.Layers.Select(layer => new SKPaint
        {
            BlendMode = Mode(layer.Blend),
            ColorFilter = Tint(layer.Tint) is { } tint ? SKColorFilter.CreateBlendMode(tint,
                SKBlendMode.Modulate) : null,
        })];
    }

    public EffectTemplate Template => _template;

    public float Duration => _template.Duration;

    /// <summary>The template "name.json" with its sprites, or null when there is none.</summary>
    public static EffectPlayer? Load(AssetPackage package, string name)
    {
        var json = package.ReadText(name + ".json");
        var template = json == null ? null : EffectTemplate.FromJson(json);
        return template == null ? null : new EffectPlayer(template, s => package.LoadImage(SpriteFolder + s + ".webp"));
    }

    /// <summary>
    /// Draws the layers that show at this time. The matrix maps effect units to the canvas (mirror it for a fighter
    /// that faces left); reach is how far ahead the opponent stands.
    /// </summary>
    public void Draw(SKCanvas canvas, SKMatrix matrix, float time, float reach = 0)
    {
        var layers = _template.Layers;
        for (var i = 0; i < layers.Length; i++)
        {
            var layer = layers[i];
            var keys = layer.Keys;
            if (_sprites[i] is not { } sprite || time < keys[0].T || time > keys[^1].T)
            {
                continue;
            }
            var k = 0;
            while (k < keys.Length - 2 && time > keys[k + 1].T)
            {
                k++;
            }
            EffectKey a = keys[k], b = keys[Math.Min(k + 1, keys.Length - 1)];
            var t = b.T > a.T ? Ease((time - a.T) / (b.T - a.T)) : 1;
            var alpha = Mix(a.Alpha, b.Alpha, t);
            var reveal = Math.Clamp(Mix(a.Reveal, b.Reveal, t), 0, 1);
            if (alpha <= 0 || reveal <= 0)
            {
                continue;
            }
            var saved = canvas.Save();
            canvas.Concat(in matrix);
            canvas.Translate(Mix(a.X, b.X, t) + (layer.OnTarget ? reach : 0), Mix(a.Y, b.Y, t));
            canvas.RotateDegrees(Mix(a.Rotation, b.Rotation, t));
            var scale = Mix(a.Scale, b.Scale, t);
            canvas.Scale(scale);
            float w = sprite.Width, h = sprite.Height;
            if (reveal < 1)
            {
                canvas.ClipRect(new SKRect(-w / 2, -h / 2, (-w / 2) + (w * reveal), h / 2));
            }
            _paints[i].Color = SKColors.White.WithAlpha((byte)(Math.Clamp(alpha, 0, 1) * 255));
            canvas.DrawImage(sprite, new SKRect(-w / 2, -h / 2, w / 2, h / 2),
                new SKSamplingOptions(SKFilterMode.Linear), _paints[i]);
            canvas.RestoreToCount(saved);
        }
    }

    private static SKColor? Tint(string hex) =>
        hex.Length == 6 && uint.TryParse(hex, System.Globalization.NumberStyles.HexNumber,
            System.Globalization.CultureInfo.InvariantCulture, out var rgb) ? new SKColor(0xFF000000 | rgb) : null;

    private static float Mix(float a, float b, float t) => a + ((b - a) * t);

    /// <summary>Quick out, soft landing: a brush flicks and slows.</summary>
    private static float Ease(float t) => 1 - ((1 - t) * (1 - t));

    private static SKBlendMode Mode(EffectBlend blend) => blend switch
    {
        EffectBlend.Add => SKBlendMode.Plus,
        EffectBlend.Screen => SKBlendMode.Screen,
        EffectBlend.Multiply => SKBlendMode.Multiply,
        _ => SKBlendMode.SrcOver,
    };

    public void Dispose()
    {
        foreach (var paint in _paints)
        {
            paint.ColorFilter?.Dispose();
            paint.Dispose();
        }
    }
}
