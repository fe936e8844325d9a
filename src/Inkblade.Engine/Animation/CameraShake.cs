using System.Numerics;
using Inkblade.Engine.Core;
using Inkblade.Engine.Scene;

namespace Inkblade.Engine.Animation;

/// <summary>How a shake moves: its size in canvas units, its speed in swings a second and how long it lasts.</summary>
public readonly record struct ShakePreset(float Amplitude, float Frequency, float Duration, float Rotation = 0);

/// <summary>
/// Shakes a root node for a moment, dying away: the offset is added on top of wherever other code puts the node and
/// taken off again at the end. The swing is a fixed pattern, so a shake draws nothing from the game's random numbers.
/// </summary>
public sealed class CameraShake : Component
{
    /// <summary>0: a critical blow; 1: a light knock; 2: a heavy, longer quake.</summary>
    public static readonly IReadOnlyList<ShakePreset> DefaultPresets =
    [
        new(18f, 24f, 0.35f, 0.6f),
        new(7f, 30f, 0.2f),
        new(30f, 16f, 0.7f, 1.2f),
    ];

    private Vector3 _base;
    private float _baseRotation;
    private Vector3 _applied;
    private float _appliedRotation;
    private ShakePreset _preset;
    private float _elapsed;

    public IReadOnlyList<ShakePreset> Presets { get; set; } = DefaultPresets;

    /// <summary>The node shaken; this one when not set.</summary>
    public Node? Target { get; set; }

    public bool IsShaking { get; private set; }

    private Node Shaken => Target ?? Node;

    /// <summary>Starts the preset of that number, afresh when a shake runs; an unknown number is logged.</summary>
    public void Shake(int preset)
    {
        if (preset < 0 || preset >= Presets.Count)
        {
            Log.Warn($"camera shake on '{Node.Path}' has no preset {preset}");
            return;
        }
        Shake(Presets[preset]);
    }

    public void Shake(ShakePreset preset)
    {
        _preset = preset;
        _elapsed = 0;
        IsShaking = preset.Duration > 0;
    }

    /// <summary>Ends the shake at once, putting the node back.</summary>
    public void Stop()
    {
        IsShaking = false;
        Apply(Vector3.Zero, 0);
    }

    protected override void OnDisable() => Stop();

    protected override void LateUpdate()
    {
        if (!IsShaking)
        {
            return;
        }
        _elapsed += GameTime.UnscaledDeltaTime;
        if (_elapsed >= _preset.Duration)
        {
            Stop();
            return;
        }
        var left = 1 - (_elapsed / _preset.Duration);
        var strength = left * left;
        var phase = MathF.Tau * _preset.Frequency * _elapsed;
        var offset = new Vector3(MathF.Sin(phase), MathF.Sin((phase * 1.31f) + 1.7f), 0)
            * (_preset.Amplitude * strength);
        Apply(offset, _preset.Rotation * strength * MathF.Sin((phase * 0.87f) + 0.4f));
    }

    private void Apply(Vector3 offset, float rotation)
    {
        var node = Shaken;
        // The node's place without the shake, followed when other code moved it meanwhile, so it comes back exactly.
        if (node.LocalPosition != _base + _applied)
        {
            _base = node.LocalPosition - _applied;
        }
        if (node.LocalRotation != _baseRotation + _appliedRotation)
        {
            _baseRotation = node.LocalRotation - _appliedRotation;
        }
        node.LocalPosition = _base + offset;
        node.LocalRotation = _baseRotation + rotation;
        _applied = offset;
        _appliedRotation = rotation;
    }
}
