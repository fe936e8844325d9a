using System.Numerics;
using Inkblade.Engine.Core;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;

namespace Inkblade.Engine.Animation;

/// <summary>
/// Plays a <see cref="Movie"/> on the nodes below its own, in unscaled time. Sounds go out through
/// <see cref="PlaySound"/> (none set: the movie runs silent). A play ends by reaching its length or by a skip, which
/// puts every key at its end; either way the finished handlers run once. Switching the player off stops it silently.
/// </summary>
public sealed class MoviePlayer : Component
{
    private readonly List<Action> _finished = [];
    private Node?[] _targets = [];
    private bool[] _done = [];
    private Movie? _playing;

    public Movie? Movie { get; set; }

    /// <summary>Plays a clip by name; the movie's sound keys call it.</summary>
    public Action<string>? PlaySound { get; set; }

    /// <summary>Whether <see cref="Skip"/> may cut the movie short.</summary>
    public bool Skippable { get; set; } = true;

    public bool IsPlaying => _playing != null;

    /// <summary>Seconds since the play began.</summary>
    public float Time { get; private set; }

    public void AddOnFinished(Action handler) => _finished.Add(handler);

    public void RemoveOnFinished(Action handler) => _finished.Remove(handler);

    /// <summary>Plays the movie from its start (again, when it was playing).</summary>
    public void Play()
    {
        if (Movie == null)
        {
            Log.Warn($"movie player on '{Node.Path}' has no movie");
            return;
        }
        _playing = Movie;
        Time = 0;
        var keys = Movie.Keys;
        _targets = new Node?[keys.Count];
        _done = new bool[keys.Count];
        for (var i = 0; i < keys.Count; i++)
        {
            if (keys[i].Kind == MovieKeyKind.Sound)
            {
                continue;
            }
            _targets[i] = Node.Find(keys[i].Path);
            if (_targets[i] == null)
            {
                Log.Warn($"movie on '{Node.Path}' names no node '{keys[i].Path}'");
                _done[i] = true;
            }
        }
        Advance(0);
    }

    /// <summary>Ends a skippable movie now, at its last picture; false when there is nothing to skip.</summary>
    public bool Skip()
    {
        if (_playing == null || !Skippable)
        {
            return false;
        }
        var keys = _playing.Keys;
        for (var i = 0; i < keys.Count; i++)
        {
            if (!_done[i] && keys[i].Kind != MovieKeyKind.Sound)
            {
                Apply(keys[i], _targets[i]!, 1);
            }
            _done[i] = true;
        }
        Finish();
        return true;
    }

    /// <summary>Stops where it is, without the finished handlers.</summary>
    public void Stop() => _playing = null;

    protected override void OnDisable() => Stop();

    protected override void Update()
    {
        if (_playing != null)
        {
            Advance(GameTime.UnscaledDeltaTime);
        }
    }

    private void Advance(float dt)
    {
        var movie = _playing!;
        Time += dt;
        var keys = movie.Keys;
        for (var i = 0; i < keys.Count && keys[i].Time <= Time; i++)
        {
            if (_done[i])
            {
                continue;
            }
            var key = keys[i];
            var progress = key.Duration <= 0 ? 1 : Math.Clamp((Time - key.Time) / key.Duration, 0, 1);
            if (key.Kind == MovieKeyKind.Sound)
            {
                PlaySound?.Invoke(key.Text);
            }
            else
            {
                Apply(key, _targets[i]!, progress);
            }
            _done[i] = progress >= 1;
        }
        if (_playing == movie && Time >= movie.Length)
        {
            Finish();
        }
    }

    private void Finish()
    {
        _playing = null;
        for (var i = 0; i < _finished.Count; i++)
        {
            _finished[i]();
        }
    }

    private static void Apply(MovieKey key, Node node, float t)
    {
        switch (key.Kind)
        {
            case MovieKeyKind.Show:
                node.SetActive(true);
                break;
            case MovieKeyKind.Hide:
                node.SetActive(false);
                break;
            case MovieKeyKind.Fade:
                var alpha = key.From.X + ((key.To.X - key.From.X) * t);
                if (node.GetComponent<Panel>() is { } panel)
                {
                    panel.Alpha = alpha;
                }
                else if (node.GetComponent<Graphic>() is { } graphic)
                {
                    graphic.Alpha = alpha;
                }
                break;
            case MovieKeyKind.Move:
                node.LocalPosition = Vector3.Lerp(key.From, key.To, t);
                break;
            case MovieKeyKind.Scale:
                node.LocalScale = Vector3.Lerp(key.From, key.To, t);
                break;
            case MovieKeyKind.Text:
                if (node.GetComponent<Label>() is { } label)
                {
                    label.Text = key.Text;
                }
                break;
        }
    }
}
