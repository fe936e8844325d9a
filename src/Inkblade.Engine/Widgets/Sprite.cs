/*
 * Draws one atlas frame into the widget's local rectangle. Setting a new name only marks the held
 * frame as stale; the next read of the frame looks it up and keeps the result, even when nothing
 * was found. A draw first loads opacity and tint into the sprite's one paint, then draws whole,
 * sliced, tiled or filled with that paint, so the paint must be set before the drawing routines
 * run. Without a frame nothing is drawn.
 */
using Inkblade.Engine.Assets;
using SkiaSharp;

namespace Inkblade.Engine.Widgets;

public enum SpriteType
{
    Simple,
    Sliced,
    Filled,
    Tiled,
}

public enum FillDirection
{
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>A named sprite from the atlases, drawn whole, nine-sliced, tiled or partly filled.</summary>
public sealed class Sprite : Graphic
{
    private readonly SKPaint _paint = new() { IsAntialias = true };
    private readonly Tint _tint = new();
    private string _spriteName = "";
    private SpriteFrame? _frame;
    /// <summary>
    /// Tells a name not yet looked up from one that was looked up and gave null, so a missing
    /// sprite is searched for once per name change and not on every draw.
    /// </summary>
    private bool _resolved;

    public string SpriteName
    {
        get => _spriteName;
        set
        {
            if (_spriteName == value)
            {
                return;
            }
            _spriteName = value ?? "";
            _resolved = false;
        }
    }

    public SpriteType Type { get; set; } = SpriteType.Simple;

    public FillDirection FillDirection { get; set; } = FillDirection.Horizontal;

    /// <summary>0..1 of the sprite shown when filled.</summary>
    public float FillAmount
    {
        get => _fill;
        set => _fill = Math.Clamp(value, 0f, 1f);
    }

    private float _fill = 1f;

    public bool Invert { get; set; }

    public bool FlipX { get; set; }

    public SpriteFrame? Frame
    {
        get
        {
            if (!_resolved)
            {
                _resolved = true;
                _frame = SpriteAtlas.Find(_spriteName);
            }
            return _frame;
        }
    }

    /// <summary>Sets Width and Height to the sprite's own size.</summary>
    public void MakePixelPerfect()
    {
        if (Frame is { } f)
        {
            Width = f.Rect.Width;
            Height = f.Rect.Height;
        }
    }

    public override void Draw(SKCanvas canvas, float alpha)
    {
        var frame = Frame;
        if (frame == null)
        {
            return;
        }
        var dest = LocalRect.ToSk();
        // Opacity comes from the alpha argument alone, which must lie in 0..1 for the cast to
        // hold: 0.5 gives 127.
        _paint.Color = SKColors.White.WithAlpha((byte)(alpha * 255));
        // The tint goes in opaque, so it alters colour only, and a change in the alpha of Color
        // does not rebuild the filter.
        _tint.Apply(_paint, Color.WithAlpha(255));
        if (FlipX)
        {
            // Mirrors about the rectangle's middle, so the picture turns in place. Fill clips set
            // later are mirrored too: a horizontal fill then grows from the right.
            canvas.Scale(-1, 1, dest.MidX, 0);
        }
        switch (Type)
        {
            // A sliced sprite without borders fails this guard and is drawn whole by the default
            // case.
            case SpriteType.Sliced when !frame.Border.IsEmpty || frame.Border != SKRectI.Empty:
                DrawSliced(canvas, frame, dest);
                break;
            case SpriteType.Filled:
                DrawFilled(canvas, frame, dest);
                break;
            case SpriteType.Tiled:
                DrawTiled(canvas, frame, dest);
                break;
            default:
                canvas.DrawImage(frame.Image, frame.Rect, dest, Sampling, _paint);
                break;
        }
    }

    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    private void DrawSliced(SKCanvas canvas, SpriteFrame frame, SKRect dest)
    {
        var r = frame.Rect;
        var b = frame.Border;
        var center = new SKRectI(r.Left + b.Left, r.Top + b.Top, r.Right - b.Right, r.Bottom - b.Bottom);
        var sub = frame.Subset;
        if (sub == null)
        {
            return;
        }
        // The middle patch counted from the subset's own corner, as the nine-patch call expects: a
        // frame 30 wide with side borders of 10 gives 10 to 20, wherever the frame lies in the
        // atlas.
        var local = new SKRectI(b.Left, b.Top, r.Width - b.Right, r.Height - b.Bottom);
        // Borders that meet or overlap leave no middle to stretch, so the whole picture is
        // stretched instead.
        if (center.Width <= 0 || center.Height <= 0)
        {
            canvas.DrawImage(sub, dest, Sampling, _paint);
            return;
        }
        canvas.DrawImageNinePatch(sub, local, dest, SKFilterMode.Linear, _paint);
    }

    /// <summary>
    /// Clips to the filled part and draws at full size, so the art is uncovered rather than
    /// squeezed. The save and restore keep the clip from later drawing.
    /// </summary>
    private void DrawFilled(SKCanvas canvas, SpriteFrame frame, SKRect dest)
    {
        if (_fill <= 0)
        {
            return;
        }
        canvas.Save();
        switch (FillDirection)
        {
            case FillDirection.Horizontal:
                // Grows from the left, or from the right when inverted: 0.25 of a width of 200
                // shows 50 units.
                var w = dest.Width * _fill;
                canvas.ClipRect(Invert ? new SKRect(dest.Right - w, dest.Top, dest.Right, dest.Bottom)
                    : new SKRect(dest.Left, dest.Top, dest.Left + w, dest.Bottom));
                break;
            case FillDirection.Vertical:
                // Grows from the bottom up, or from the top down when inverted; y runs downwards
                // here.
                var h = dest.Height * _fill;
                canvas.ClipRect(Invert ? new SKRect(dest.Left, dest.Top, dest.Right, dest.Top + h)
                    : new SKRect(dest.Left, dest.Bottom - h, dest.Right, dest.Bottom));
                break;
            case FillDirection.Radial360:
                using (var builder = new SKPathBuilder())
                {
                    builder.MoveTo(dest.MidX, dest.MidY);
                    // The longer side as radius reaches past the corners, which lie at most about
                    // 0.71 of it from the centre, so the arc never cuts into the picture.
                    var radius = MathF.Max(dest.Width, dest.Height);
                    // Starts at twelve o'clock and sweeps clockwise, or the other way when
                    // inverted: 0.25 uncovers the upper right quarter.
                    builder.ArcTo(SKRect.Create(dest.MidX - radius, dest.MidY - radius, radius * 2, radius * 2), -90,
                        (Invert ? -360 : 360) * _fill, false);
                    builder.Close();
                    using var path = builder.Detach();
                    canvas.ClipPath(path, antialias: true);
                }
                break;
        }
        // Slices to the full rectangle, not the filled part, so the borders keep their size while
        // the amount changes.
        if (Type == SpriteType.Filled && frame.Border != SKRectI.Empty)
        {
            DrawSliced(canvas, frame, dest);
        }
        else
        {
            canvas.DrawImage(frame.Image, frame.Rect, dest, Sampling, _paint);
        }
        canvas.Restore();
    }

    private void DrawTiled(SKCanvas canvas, SpriteFrame frame, SKRect dest)
    {
        canvas.Save();
        canvas.ClipRect(dest);
        // Tiles keep the frame's own size and the clip cuts the last ones: a width of 100 with
        // 40-wide tiles draws at 0, 40 and 80, the third cut to 20. The steps rely on a frame size
        // above zero.
        for (var y = dest.Top; y < dest.Bottom; y += frame.Rect.Height)
        {
            for (var x = dest.Left; x < dest.Right; x += frame.Rect.Width)
            {
                canvas.DrawImage(frame.Image, frame.Rect, SKRect.Create(x, y, frame.Rect.Width, frame.Rect.Height),
                    Sampling, _paint);
            }
        }
        canvas.Restore();
    }
}
