using System.Numerics;

namespace Inkblade.Engine.Animation;

public enum MovieKeyKind
{
    Show,
    Hide,
    Fade,
    Move,
    Scale,
    Text,
    Sound,
}

/// <summary>
/// One key of a movie: at <see cref="Time"/> it acts on the node at <see cref="Path"/> below the player (a fade,
/// move or scale runs over <see cref="Duration"/> from <see cref="From"/> to <see cref="To"/>). A sound key names a
/// clip in <see cref="Text"/>.
/// </summary>
public sealed record MovieKey(MovieKeyKind Kind, float Time, string Path, float Duration = 0,
    Vector3 From = default, Vector3 To = default, string Text = "")
{
    public float End => Time + Duration;
}

/// <summary>A scripted movie: keys at times on the canvas, as data. It lasts to its last key unless set.</summary>
public sealed class Movie
{
    private readonly List<MovieKey> _keys = [];
    private float _length;

    public IReadOnlyList<MovieKey> Keys => _keys;

    public float Length
    {
        get
        {
            var end = _length;
            foreach (var k in _keys)
            {
                end = MathF.Max(end, k.End);
            }
            return end;
        }
    }

    /// <summary>Holds the last picture until this time at least.</summary>
    public Movie EndAt(float time)
    {
        _length = time;
        return this;
    }

    public Movie Add(MovieKey key)
    {
        // Keys stay in time order; those at one time keep the order written.
        var i = _keys.Count;
        while (i > 0 && _keys[i - 1].Time > key.Time)
        {
            i--;
        }
        _keys.Insert(i, key);
        return this;
    }

    public Movie Show(float time, string path) => Add(new MovieKey(MovieKeyKind.Show, time, path));

    public Movie Hide(float time, string path) => Add(new MovieKey(MovieKeyKind.Hide, time, path));

    public Movie Fade(float time, string path, float from, float to, float duration) =>
        Add(new MovieKey(MovieKeyKind.Fade, time, path, duration, new Vector3(from, 0, 0), new Vector3(to, 0, 0)));

    public Movie Move(float time, string path, Vector3 from, Vector3 to, float duration) =>
        Add(new MovieKey(MovieKeyKind.Move, time, path, duration, from, to));

    public Movie Scale(float time, string path, Vector3 from, Vector3 to, float duration) =>
        Add(new MovieKey(MovieKeyKind.Scale, time, path, duration, from, to));

    public Movie Text(float time, string path, string text) =>
        Add(new MovieKey(MovieKeyKind.Text, time, path, Text: text));

    public Movie Sound(float time, string clip) => Add(new MovieKey(MovieKeyKind.Sound, time, "", Text: clip));
}
