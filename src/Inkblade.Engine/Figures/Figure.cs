using System.Numerics;
using Inkblade.Engine.Animation;
using SkiaSharp;

namespace Inkblade.Engine.Figures;

/// <summary>
/// A skinned figure: poses a shared clip and draws itself in one DrawVertices call. Posing allocates nothing; the
/// tint filter is made again only when the tint changes. For new data make a new figure; it owns the atlas only
/// when told so (a loaded figure does: an atlas is 7-10 MB decoded, so it lives no longer than its figure).
/// </summary>
public sealed class Figure : IAnimatable, IDisposable
{
    private readonly Skeleton _skeleton;
    private readonly float[] _pose = new float[(int)Channel.Count];
    private readonly Matrix3x2[] _world;
    private readonly SKPoint[] _points, _texels;
    private readonly ushort[] _facingRight, _facingLeft, _hurtRight, _hurtLeft;
    private readonly SKPaint _paint = new() { IsAntialias = false };
    private readonly SKPaint _fade = new();
    private readonly SKShader _shader;
    private readonly SKImage? _ownedAtlas;
    private readonly Dictionary<string, Clip> _clips = new(StringComparer.Ordinal);
    private readonly Widgets.Tint _tint = new();
    private SKRect _bounds;
    private Clip? _playing;
    private float _time;
    private bool _hurt;

    public Figure(Skeleton skeleton, SKImage atlas, bool ownsAtlas = false)
    {
        _skeleton = skeleton;
        _ownedAtlas = ownsAtlas ? atlas : null;
        _world = new Matrix3x2[skeleton.Bones.Length];
        var texels = new List<SKPoint>();
        foreach (var piece in skeleton.Pieces)
        {
            for (var i = 0; i + 1 < piece.Texels.Length; i += 2)
            {
                texels.Add(new SKPoint(piece.Texels[i], piece.Texels[i + 1]));
            }
        }
        _texels = [.. texels];
        _points = new SKPoint[_texels.Length];
        _facingRight = Triangles(1, false);
        _facingLeft = Triangles(-1, false);
        _hurtRight = Triangles(1, true);
        _hurtLeft = Triangles(-1, true);
        _shader = atlas.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp,
            new SKSamplingOptions(SKFilterMode.Linear));
        _paint.Shader = _shader;
        foreach (var clip in Clips.All)
        {
            if (!clip.Name.Contains('.'))
            {
                _clips[clip.Name] = Clips.Find(clip.Name, skeleton.Style)!;
            }
        }
    }

    /// <summary>
    /// Raised by <see cref="Advance"/> when a clip plays through: once for a clip, each round for a loop.
    /// </summary>
    public event Action<Clip>? ClipEnded;

    /// <summary>The clip that <see cref="Advance"/> plays, and how far into it.</summary>
    public Clip? Playing => _playing;

    public float Time => _time;

    /// <summary>Drives the flutter of hair and cloth; it keeps running when the clip changes.</summary>
    public float Clock { get; set; }

    /// <summary>Where the figure's own hip stands, in figure units times its scale: the travel of a walk.</summary>
    public float Travel => _pose[(int)Channel.X] * _skeleton.Scale;

    /// <summary>The posed figure's extent in its own units, before the draw matrix.</summary>
    public SKRect Bounds => _bounds;

    /// <summary>The clip of that name for this figure's fighting style, or null.</summary>
    public Clip? Clip(string name) => _clips.GetValueOrDefault(name);

    /// <summary>
    /// Starts a clip from its beginning for <see cref="Advance"/>; an unknown name keeps the current one.
    /// </summary>
    public void Start(string name)
    {
        if (Clip(name) is { } clip)
        {
            _playing = clip;
            _time = 0;
            Pose(clip, 0);
        }
    }

    /// <summary>
    /// Moves the playing clip on, poses it and reports its end. A finished clip holds its last frame.
    /// </summary>
    public void Advance(float seconds)
    {
        Clock += seconds;
        if (_playing is not { } clip)
        {
            return;
        }
        var before = _time;
        _time += seconds;
        var ended = clip.Loops
            ? (int)(_time / clip.Length) > (int)(before / clip.Length)
            : before < clip.Length && _time >= clip.Length;
        Pose(clip, _time);
        if (ended)
        {
            ClipEnded?.Invoke(clip);
        }
    }

    public void Play(string clip, float time)
    {
        if (Clip(clip) is { } found)
        {
            Pose(found, time);
        }
    }

    public float Length(string clip) => Clip(clip)?.Length ?? 0;

    /// <summary>Samples the clip at a time, places the bones and skins every vertex.</summary>
    public void Pose(Clip clip, float time)
    {
        _hurt = string.Equals(clip.Name, Clips.Hit, StringComparison.Ordinal);
        clip.Sample(time, _skeleton.Rest, _pose);
        Posing.Solve(_skeleton.Bones, _skeleton.Bind, _pose, Clock, _world);
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        var next = 0;
        foreach (var piece in _skeleton.Pieces)
        {
            var bones = piece.Bones;
            for (int i = 0, w = 0; i + 1 < piece.Points.Length; i += 2)
            {
                var bind = new Vector2(piece.Points[i], piece.Points[i + 1]);
                var sum = Vector2.Zero;
                for (var b = 0; b < bones.Length; b++)
                {
                    sum += Vector2.Transform(bind, _world[bones[b]]) * piece.Weights[w++];
                }
                _points[next++] = new SKPoint(sum.X, sum.Y);
                minX = MathF.Min(minX, sum.X);
                minY = MathF.Min(minY, sum.Y);
                maxX = MathF.Max(maxX, sum.X);
                maxY = MathF.Max(maxY, sum.Y);
            }
        }
        _bounds = next == 0 ? SKRect.Empty : new SKRect(minX, minY, maxX, maxY);
    }

    /// <summary>
    /// Draws the posed figure. The matrix maps figure units (origin on the ground, facing right) to the canvas; a
    /// mirroring matrix faces it left with its lapels redrawn. The tint multiplies (white is none); below an alpha of
    /// 1 the figure is faded as one layer, so the legs do not show through the skirt. A black other than black lifts
    /// the darks to that colour.
    /// </summary>
    public void Draw(SKCanvas canvas, SKMatrix matrix, SKColor tint, float alpha = 1, SKColor? black = null)
    {
        if (alpha <= 0 || _points.Length == 0)
        {
            return;
        }
        _tint.Apply(_paint, tint.WithAlpha(255), (black ?? SKColors.Black).WithAlpha(255));
        var saved = canvas.Save();
        canvas.Concat(in matrix);
        canvas.Scale(_skeleton.Scale);
        if (alpha < 1)
        {
            _fade.Color = SKColors.White.WithAlpha((byte)(alpha * 255));
            canvas.SaveLayer(_bounds, _fade);
        }
        var flipped = (matrix.ScaleX * matrix.ScaleY) - (matrix.SkewX * matrix.SkewY) < 0;
        var triangles = _hurt ? (flipped ? _hurtLeft : _hurtRight) : flipped ? _facingLeft : _facingRight;
        canvas.DrawVertices(SKVertexMode.Triangles, _points, _texels, null, triangles, _paint);
        canvas.RestoreToCount(saved);
    }

    private ushort[] Triangles(int facing, bool hurt)
    {
        var all = new List<ushort>();
        var first = 0;
        var hidden = hurt ? Piece.Calm : Piece.Hurt;
        foreach (var piece in _skeleton.Pieces)
        {
            if (piece.Facing != -facing && piece.Mood != hidden)
            {
                foreach (var index in piece.Triangles)
                {
                    all.Add((ushort)(first + index));
                }
            }
            first += piece.Points.Length / 2;
        }
        return [.. all];
    }

    public void Dispose()
    {
        _paint.ColorFilter?.Dispose();
        _paint.Dispose();
        _fade.Dispose();
        _shader.Dispose();
        _ownedAtlas?.Dispose();
    }
}
