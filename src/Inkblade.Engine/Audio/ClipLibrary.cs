using Inkblade.Engine.Assets;

namespace Inkblade.Engine.Audio;

/// <summary>
/// The clips of one package by name ("Sys01" is the file "Sys01.ogg"), decoded on first use and kept. A missing or
/// undecodable file is remembered as missing. In a library of whole clips, one longer than a second first plays
/// streamed while a worker decodes it whole: decoding a spoken line at once stalled the frame it started in, and
/// streaming it at every play would build a decoder each time. Whole clips are kept up to a budget of samples, the
/// least recently played dropped past it (a voice still sounding keeps its own), so that a run through every spoken
/// line does not keep them all.
/// </summary>
public sealed class ClipLibrary(AssetPackage package, bool stream)
{
    public const string Extension = ".ogg";

    /// <summary>Frames up to which a clip is decoded whole at once: a second, some 9 ms of decoding.</summary>
    internal const long WholeFrames = Mixer.SampleRate;

    private readonly Dictionary<string, AudioClip?> _clips = new(StringComparer.Ordinal);
    private readonly LinkedList<string> _recent = new();
    private long _held;

    /// <summary>Bytes of decoded samples kept: some 90 seconds of stereo.</summary>
    internal long Budget { get; init; } = 32L << 20;

    public AssetPackage Package { get; } = package;

    public AudioClip? Get(string name)
    {
        lock (_clips)
        {
            if (_clips.TryGetValue(name, out var known))
            {
                if (known is { Samples: not null })
                {
                    _recent.Remove(name);
                    _recent.AddFirst(name);
                }
                return known;
            }
        }
        var bytes = Package.ReadBytes(name + Extension);
        var clip = bytes == null ? null : AudioClip.FromOgg(name, bytes, stream: true);
        if (!stream && clip is { IsStreamed: true })
        {
            if (clip.Frames <= WholeFrames)
            {
                clip = AudioClip.FromOgg(name, bytes!, stream: false);
            }
            else
            {
                DecodeLater(name, bytes!, clip);
            }
        }
        lock (_clips)
        {
            if (!_clips.TryAdd(name, clip))
            {
                return _clips[name];
            }
            Keep(name, clip);
            return clip;
        }
    }

    private void Keep(string name, AudioClip? clip)
    {
        if (clip?.Samples is not { } samples)
        {
            return;
        }
        _recent.AddFirst(name);
        _held += samples.Length * sizeof(float);
        while (_held > Budget && _recent.Last is { } oldest && oldest.Value != name)
        {
            _held -= (_clips[oldest.Value]?.Samples?.Length ?? 0) * sizeof(float);
            _clips.Remove(oldest.Value);
            _recent.RemoveLast();
        }
    }

    private void DecodeLater(string name, byte[] bytes, AudioClip streamed) =>
        Task.Run(() => AudioClip.FromOgg(name, bytes, stream: false)).ContinueWith(whole =>
        {
            lock (_clips)
            {
                _clips[name] = whole.Result ?? streamed;
                Keep(name, whole.Result);
            }
        }, TaskScheduler.Default);
}
