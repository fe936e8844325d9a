namespace Inkblade.Engine.Audio;

/// <summary>
/// A place in the scene that plays one clip at a time: music, a talk line's sound, a fighter's voice.
/// Main thread only; the mixer picks up changes at its next block.
/// </summary>
public sealed class AudioSource
{
    private readonly Mixer _mixer;
    private readonly Voice _voice = new();
    private AudioClip? _clip;
    private float _volume = 1f;
    private bool _loop;

    public AudioSource(Mixer? mixer = null) => _mixer = mixer ?? Mixer.Shared;

    /// <summary>The clip to play; changing it stops the one that plays.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (!ReferenceEquals(_clip, value))
            {
                Stop();
                _clip = value;
            }
        }
    }

    /// <summary>0 to 1; applies at once to a playing clip.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            _voice.Volume = _volume;
        }
    }

    /// <summary>Applies at once to a playing clip: switching it off lets the clip run out.</summary>
    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            _voice.SetLoop(value);
        }
    }

    /// <summary>0 flat, 1 positioned. Kept for the data that sets it; the game has no listener position, so every
    /// sound is mixed flat.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>A disabled source does not start.</summary>
    public bool Enabled { get; set; } = true;

    public bool IsPlaying => _voice.Active;

    /// <summary>Starts the clip from its beginning; nothing without a clip or while disabled.</summary>
    public void Play()
    {
        if (_clip == null || !Enabled)
        {
            Stop();
            return;
        }
        _mixer.Start(_voice, _clip, _loop, _volume);
    }

    public void Stop() => _mixer.Stop(_voice);
}
