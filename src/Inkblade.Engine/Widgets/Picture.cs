using SkiaSharp;

namespace Inkblade.Engine.Widgets;

/// <summary>A whole picture (a texture widget), with a UV rectangle that repeats past 0..1 for scrolling.</summary>
public sealed class Picture : Graphic
{
    private readonly SKPaint _paint = new() { IsAntialias = true };
    private readonly Tint _tint = new();
    private SKShader? _shader;
    private SKImage? _shaderImage;

    public SKImage? Image { get; set; }

    /// <summary>Part of the picture shown, in picture units of 0..1 (x, y, width, height); repeats outside.</summary>
    public SKRect UvRect { get; set; } = new(0, 0, 1, 1);

    public override void Draw(SKCanvas canvas, float alpha)
    {
        var image = Image;
        if (image == null)
        {
            return;
        }
        var dest = LocalRect.ToSk();
        _paint.Color = SKColors.White.WithAlpha((byte)(alpha * 255));
        _tint.Apply(_paint, Color.WithAlpha(255));
        var uv = UvRect;
        if (uv is { Left: 0, Top: 0, Right: 1, Bottom: 1 })
        {
            _paint.Shader = null;
            canvas.DrawImage(image, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), _paint);
            return;
        }
        if (_shaderImage != image)
        {
            _shader?.Dispose();
            _shader = image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat,
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
            _shaderImage = image;
        }
        // Map dest onto the uv window of a repeating picture without making a new shader each frame.
        var sx = dest.Width / (uv.Width * image.Width);
        var sy = dest.Height / (uv.Height * image.Height);
        canvas.Save();
        canvas.ClipRect(dest);
        canvas.Translate(dest.Left - (uv.Left * image.Width * sx), dest.Top - (uv.Top * image.Height * sy));
        canvas.Scale(sx, sy);
        _paint.Shader = _shader;
        canvas.DrawRect(new SKRect(uv.Left * image.Width, uv.Top * image.Height,
            (uv.Left + uv.Width) * image.Width, (uv.Top + uv.Height) * image.Height), _paint);
        _paint.Shader = null;
        canvas.Restore();
    }

    protected override void OnDestroy() => _shader?.Dispose();
}

/// <summary>A flat or vertically graded rectangle, for veils, bars and placeholders drawn by code.</summary>
public sealed class Rect : Graphic
{
    private readonly SKPaint _paint = new() { IsAntialias = true };

    public float CornerRadius { get; set; }

    public override void Draw(SKCanvas canvas, float alpha)
    {
        _paint.Color = Color.WithAlpha(255).WithAlpha((byte)(alpha * 255));
        var r = LocalRect.ToSk();
        if (CornerRadius > 0)
        {
            canvas.DrawRoundRect(r, CornerRadius, CornerRadius, _paint);
        }
        else
        {
            canvas.DrawRect(r, _paint);
        }
    }
}
