using Inkblade.Engine.Core;
using Inkblade.Engine.Scene;

namespace Inkblade.Engine.Tweens;

public enum TweenStyle
{
    Once,
    Loop,
    PingPong,
}

public enum Ease
{
    Linear,
    EaseIn,
    EaseOut,
    EaseInOut,
}

/// <summary>
/// The tween family: enabling the component plays it; each frame samples an eased factor; a play that reaches its
/// end raises the finished handlers (in the order added) and disables the component.
/// </summary>
public abstract class Tween : Component
{
    private readonly List<Action> _finished = [];
    private float _factor;
    private float _direction = 1;
    private bool _startPending = true;

    public float Duration { get; set; } = 1f;

    public float Delay { get; set; }

    public TweenStyle Style { get; set; } = TweenStyle.Once;

    public Ease Ease { get; set; } = Ease.Linear;

    /// <summary>Runs on unscaled time (menus that must move while the game is paused).</summary>
    public bool IgnoreTimeScale { get; set; }

    /// <summary>Current raw factor, 0..1.</summary>
    public float Factor => _factor;

    public bool Forward => _direction > 0;

    /// <summary>Adds a finished handler.</summary>
    public void AddOnFinished(Action handler) => _finished.Add(handler);

    public void RemoveOnFinished(Action handler) => _finished.Remove(handler);

    public void ClearOnFinished() => _finished.Clear();

    /// <summary>Plays towards the end (forward) or back to the start.</summary>
    public void Play(bool forward = true)
    {
        _direction = forward ? 1 : -1;
        _startPending = true;
        if (Enabled)
        {
            Begin();
        }
        Enabled = true;
    }

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    /// <summary>Puts the tween at its start and samples it there.</summary>
    public void ResetToBeginning()
    {
        _factor = _direction > 0 ? 0 : 1;
        _elapsedDelay = 0;
        Sample(EaseOf(_factor), false);
    }

    /// <summary>Samples at a raw factor without playing.</summary>
    public void SampleAt(float factor)
    {
        _factor = Math.Clamp(factor, 0, 1);
        Sample(EaseOf(_factor), false);
    }

    private float _elapsedDelay;

    protected override void OnEnable()
    {
        if (_startPending)
        {
            Begin();
        }
    }

    protected override void Update()
    {
        var dt = IgnoreTimeScale ? GameTime.UnscaledDeltaTime : GameTime.DeltaTime;
        if (_elapsedDelay < Delay)
        {
            _elapsedDelay += dt;
            return;
        }
        _factor += (Duration <= 0 ? 1 : dt / Duration) * _direction;
        var done = false;
        switch (Style)
        {
            case TweenStyle.Once:
                if (_factor >= 1 || _factor <= 0)
                {
                    _factor = Math.Clamp(_factor, 0, 1);
                    done = true;
                }
                break;
            case TweenStyle.Loop:
                if (_factor > 1)
                {
                    _factor -= MathF.Floor(_factor);
                }
                else if (_factor < 0)
                {
                    _factor += 1 + MathF.Floor(-_factor);
                }
                break;
            case TweenStyle.PingPong:
                if (_factor > 1)
                {
                    _factor = 2 - _factor;
                    _direction = -_direction;
                }
                else if (_factor < 0)
                {
                    _factor = -_factor;
                    _direction = -_direction;
                }
                break;
        }
        Sample(EaseOf(_factor), done);
        if (done)
        {
            _startPending = true;
            Enabled = false;
            foreach (var handler in _finished.ToArray())
            {
                handler();
            }
        }
    }

    /// <summary>Applies the eased factor to the target. <paramref name="finished"/> is set on the last sample.</summary>
    protected abstract void Sample(float factor, bool finished);

    private void Begin()
    {
        _startPending = false;
        _elapsedDelay = 0;
        _factor = _direction > 0 ? 0 : 1;
    }

    private float EaseOf(float t) => Ease switch
    {
        Ease.EaseIn => t * t,
        Ease.EaseOut => 1 - ((1 - t) * (1 - t)),
        Ease.EaseInOut => t < 0.5f ? 2 * t * t : 1 - (2 * (1 - t) * (1 - t)),
        _ => t,
    };
}
