using Inkblade.Engine.Core;
using SkiaSharp;
using static Inkblade.Content.Paint.Ink.Palette;
using static Inkblade.Content.Paint.Ink.Shape;

namespace Inkblade.Content.Paint.Ink;

/// <summary>
/// Brushes on one canvas: fills, lines, wet and dry strokes, gongbi parts, stains and paper. Detail varies through
/// <see cref="GameRandom"/>, which a painter seeds, so the same seed paints the same picture.
/// </summary>
public sealed class Ink(SKCanvas canvas)
{
    public SKCanvas Canvas { get; } = canvas;

    public static float R(float min, float max) => GameRandom.Range(min, max);

    public static void Seed(int seed) => GameRandom.Seed(seed);

    public void In(V at, float scale, float degrees, Action draw, bool flip = false)
    {
        Canvas.Save();
        Canvas.Translate(at.X, at.Y);
        Canvas.Scale(flip ? -scale : scale, scale);
        Canvas.RotateDegrees(degrees);
        draw();
        Canvas.Restore();
    }

    public void Clip(V[] p, Action draw)
    {
        Canvas.Save();
        using var path = Path(p);
        Canvas.ClipPath(path, antialias: true);
        draw();
        Canvas.Restore();
    }

    /// <summary>Draws into a layer that is composited at once, so erasing inside it spares what lies below.</summary>
    public void Layer(Action draw, float alpha = 1, SKImageFilter? filter = null)
    {
        using var p = new SKPaint { Color = SKColors.White.A(alpha), ImageFilter = filter };
        Canvas.SaveLayer(p);
        draw();
        Canvas.Restore();
    }

    public void Fill(V[] p, SKColor c, float blur = 0, SKBlendMode mode = SKBlendMode.SrcOver)
    {
        using var paint = new SKPaint
        {
            Color = c,
            IsAntialias = true,
            BlendMode = mode,
            MaskFilter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null,
        };
        using var path = Path(p);
        Canvas.DrawPath(path, paint);
    }

    public void Fill(V[] p, SKShader shader, SKBlendMode mode = SKBlendMode.SrcOver)
    {
        using var paint = new SKPaint { Shader = shader, IsAntialias = true, BlendMode = mode };
        using var path = Path(p);
        Canvas.DrawPath(path, paint);
        shader.Dispose();
    }

    public void Dot(V p, float r, SKColor c, float blur = 0) => Fill(Oval(p.X, p.Y, r), c, blur);

    public void Line(V[] p, float w, SKColor c, float blur = 0)
    {
        using var paint = new SKPaint
        {
            Color = c,
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = w,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
            MaskFilter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null,
        };
        using var path = Path(p, closed: false);
        Canvas.DrawPath(path, paint);
    }

    public static SKShader Gradient(V a, V b, params SKColor[] colors) =>
        SKShader.CreateLinearGradient(a.Sk(), b.Sk(), colors, SKShaderTileMode.Clamp);

    /// <summary>Width profile of a brush pressed early and lifted to a point.</summary>
    public static float Taper(float t, float bias = .6f) => MathF.Pow(MathF.Max(0, MathF.Sin(MathF.PI * MathF.Pow(t,
        bias))), .8f);

    /// <summary>Wet stroke: a filled ribbon whose width wanders by a quarter.</summary>
    public void Brush(V[] p, float w, SKColor c, float bias = .6f, float blur = 0)
    {
        var s = R(0, 99);
        p = Even(p, Math.Clamp(Length(p) / 14, .2f, 3));
        Fill(Ribbon(p, t => w * Taper(t, bias) * (.75f + (.5f * Noise.Value(t * 5, s)))), c, blur);
    }

    public void Brush(string spline, float w, SKColor c, float bias = .6f) => Brush(Curve(spline), w, c, bias);

    /// <summary>Dry stroke (flying white): bristles that run out of ink towards the tail and the edges.</summary>
    public void Dry(V[] p, float w, SKColor c, float dry = .6f, Func<float, float>? profile = null)
    {
        p = Even(p, 2.5f);
        profile ??= t => Taper(t, .45f);
        var n = (int)Math.Clamp(w / 1.1f, 5, 110);
        float s = R(0, 99), len = Length(p);
        for (var b = 0; b < n; b++)
        {
            var o = (b / (n - 1f)) - .5f;
            var start = ((Noise.Value(b * .3f, s) * 12) + (o * o * 70)) / len;
            var clump = Noise.Value(b * .35f, s + 7);
            var hair = new V[p.Length];
            for (var i = 0; i < p.Length; i++)
            {
                var across = (o * w * profile(i / (p.Length - 1f))) + ((Noise.Value(i * .05f, s) - .5f) * w * .06f);
                hair[i] = p[i] + (Normal(p, i) * across);
            }
            Fill(Ribbon(hair, t =>
            {
                if (t < start)
                {
                    return 0;
                }
                var ink = (Noise.Fbm(t * len / 110, (b * .8f) + s, 3) * .7f) + (clump * .4f) - (dry * t * t)
                    - (o * o * 1.1f * (.3f + t)) - .12f;
                return w / n * 2.6f * Step(0, .16f, ink) * Step(1, .93f, t);
            }), c);
        }
    }

    /// <summary>Contour whose weight wanders and swells where the line runs level.</summary>
    public void Outline(V[] p, float w, SKColor c)
    {
        p = Even(p, Math.Clamp(Length(p) / 120, .4f, 1.5f));
        float s = R(0, 99), len = Length(p);
        Fill(Ribbon(p, t =>
            w * (.35f + Noise.Value(t * len / 45, s) + (.3f * MathF.Abs(Normal(p, (int)(t * (p.Length - 1))).Y)))), c);
    }

    /// <summary>Gongbi part: flat colour, what lies inside, a soft shade pooled at the edge,
    /// then the ink line.</summary>
    public void Part(V[] p, SKColor c, Action? inside = null, float shade = 7, float line = 1.9f,
        SKColor? shadow = null)
    {
        Fill(p, c);
        Clip(p, () =>
        {
            inside?.Invoke();
            if (shade > 0)
            {
                Line(p.Offset(P(.55f, -.3f) * shade), shade * 1.5f, (shadow ?? c.Dark(.6f)).A(.3f), shade * .6f);
            }
        });
        if (line > 0)
        {
            Outline(p, line, c.Dark(.82f));
        }
    }

    public void Splatter(V at, V spread, int n, float r, SKColor c)
    {
        for (var i = 0; i < n; i++)
        {
            var q = at + (Dir(R(0, 360)) * spread * R(0, 1));
            var k = (r * MathF.Pow(R(.3f, 1), 3)) + .5f;
            Fill(Oval(q.X, q.Y, k * R(.8f, 1.3f), k), c);
        }
    }

    /// <summary>Floods the clip with a tinted noise tile, shifted by chance.</summary>
    public void Stain(SKImage tile, SKColor c, float sx, float sy, SKBlendMode mode = SKBlendMode.SrcOver,
        float degrees = 0)
    {
        var m = SKMatrix.CreateScale(sx, sy)
            .PostConcat(SKMatrix.CreateRotationDegrees(degrees))
            .PostConcat(SKMatrix.CreateTranslation(R(0, 999), R(0, 999)));
        using var tint = SKColorFilter.CreateBlendMode(c, SKBlendMode.SrcIn);
        using var shader = tile.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat,
            new SKSamplingOptions(SKFilterMode.Linear), m);
        using var paint = new SKPaint { BlendMode = mode, ColorFilter = tint, Shader = shader };
        Canvas.DrawPaint(paint);
    }

    /// <summary>Laid over a finished picture: blots and grain that make every layer one sheet of paper.</summary>
    public void PaperGrain(float strength = 1)
    {
        Stain(Tiles.Blot, Hex(0x9A7B48).A(.07f * strength), 2.2f, 1.6f);
        Stain(Tiles.Grain, Hex(0x5A4628).A(.07f * strength), .5f, .4f, degrees: 17);
        Stain(Tiles.Grain, Shell.A(.07f * strength), .4f, .8f, degrees: 61);
    }

    /// <summary>Displaces by fractal noise: lettering and edges that look printed by hand.</summary>
    public static SKImageFilter Rough(float amount, float frequency = .06f) =>
        SKImageFilter.CreateDisplacementMapEffect(SKColorChannel.R, SKColorChannel.G, amount,
            SKImageFilter.CreateShader(SKShader.CreatePerlinNoiseFractalNoise(frequency, frequency, 3, 2)));
}
