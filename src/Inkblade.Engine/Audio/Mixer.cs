using Inkblade.Engine.Core;

namespace Inkblade.Engine.Audio;

/// <summary>
/// Sums every sounding clip into interleaved stereo floats at 44.1 kHz. The host pulls blocks with
/// <see cref="Render"/> from whatever thread feeds its device; the game starts and stops sounds on the main thread.
/// Render allocates nothing and never decodes: streamed music is decoded ahead on the mixer's own thread.
/// </summary>
public sealed class Mixer : IDisposable
{
    public const int SampleRate = 44100;
    public const int Channels = 2;
    private const int MaxVoices = 64;
    private const int OneShotVoices = 32;
    private const int PrefillFrames = SampleRate / 4;

    private readonly Lock _gate = new();
    private readonly Voice[] _active = new Voice[MaxVoices];
    private readonly Voice[] _oneShots = new Voice[OneShotVoices];
    private readonly Lock _streamGate = new();
    private readonly Lock _fillGate = new();
    private readonly List<AudioStream> _streams = [];
    private readonly List<AudioStream> _feed = [];
    private readonly bool _decodeInBackground;
    private readonly AutoResetEvent _wake = new(false);
    private Thread? _decoder;
    private volatile bool _disposed;
    private int _count;
    private long _started;
    private long _underrunFrames;
    private float _volume = 1f;
    private float _oneShotVolume = 1f;

    /// <param name="decodeInBackground">False leaves streamed clips to explicit <see cref="FillStreams"/> calls,
    /// so that a test or measurement renders the same samples every time.</param>
    public Mixer(bool decodeInBackground = true)
    {
        _decodeInBackground = decodeInBackground;
        for (var i = 0; i < OneShotVoices; i++)
        {
            _oneShots[i] = new Voice();
        }
    }

    /// <summary>The mixer that sources use unless given another; the host may replace it.</summary>
    public static Mixer Shared { get; set; } = new();

    /// <summary>Master level, 0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The interface toolkit's own level, applied on top of each one-shot's volume.</summary>
    public float OneShotVolume
    {
        get => _oneShotVolume;
        set => _oneShotVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Clips sounding now, one-shots included.</summary>
    public int Playing
    {
        get
        {
            lock (_gate)
            {
                return _count;
            }
        }
    }

    /// <summary>Frames a stream could not supply in time since the mixer was made.</summary>
    public long UnderrunFrames
    {
        get
        {
            lock (_gate)
            {
                return _underrunFrames;
            }
        }
    }

    /// <summary>Plays a clip once on a spare voice of the mixer's, at volume × <see cref="OneShotVolume"/>. When all
    /// are busy the oldest one-shot gives way, so a host that renders nothing never fills the mixer up.</summary>
    public void PlayOneShot(AudioClip clip, float volume)
    {
        Voice spare;
        lock (_gate)
        {
            spare = Array.Find(_oneShots, v => !v.Active) ?? OldestOneShot()!;
        }
        Start(spare, clip, false, Math.Clamp(volume, 0f, 1f) * _oneShotVolume);
    }

    /// <summary>Stops every sound.</summary>
    public void StopAll()
    {
        lock (_gate)
        {
            while (_count > 0)
            {
                Deactivate(_count - 1);
            }
        }
    }

    /// <summary>
    /// Fills <paramref name="output"/> (interleaved stereo) with the mix of this block, clamped to [-1, 1].
    /// A finished clip leaves the mix inside the block in which it ends.
    /// </summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        var frames = output.Length / Channels;
        lock (_gate)
        {
            for (var i = _count - 1; i >= 0; i--)
            {
                if (!Mix(_active[i], output, frames))
                {
                    Deactivate(i);
                }
            }
        }
        var master = _volume;
        for (var i = 0; i < output.Length; i++)
        {
            output[i] = Math.Clamp(output[i] * master, -1f, 1f);
        }
        if (_decoder != null)
        {
            _wake.Set();
        }
    }

    /// <summary>Decodes ahead for every playing stream. The mixer's thread calls this; so may a test.</summary>
    public void FillStreams()
    {
        lock (_fillGate)
        {
            lock (_streamGate)
            {
                _feed.Clear();
                _feed.AddRange(_streams);
            }
            var closed = false;
            foreach (var stream in _feed)
            {
                if (stream.IsClosed)
                {
                    stream.Release();
                    closed = true;
                }
                else
                {
                    stream.Fill();
                }
            }
            if (closed)
            {
                lock (_streamGate)
                {
                    _streams.RemoveAll(s => s.IsClosed);
                }
            }
        }
    }

    public void Dispose()
    {
        _disposed = true;
        StopAll();
        _wake.Set();
        _decoder?.Join();
        FillStreams();
        _wake.Dispose();
    }

    internal void Start(Voice voice, AudioClip clip, bool loop, float volume)
    {
        Stop(voice);
        AudioStream? stream = null;
        if (clip.IsStreamed)
        {
            stream = new AudioStream(clip, loop);
            // A short start on the calling thread, so the first block has sound; the decoder does the rest.
            stream.Fill(PrefillFrames);
            lock (_streamGate)
            {
                _streams.Add(stream);
            }
            EnsureDecoder();
        }
        lock (_gate)
        {
            if (_count == MaxVoices && OldestOneShot() is { } oldest)
            {
                Deactivate(Array.IndexOf(_active, oldest, 0, _count));
            }
            if (_count == MaxVoices)
            {
                stream?.Close();
                Log.Warn($"too many sounds at once, {clip.Name} dropped");
                return;
            }
            voice.Clip = clip;
            voice.Stream = stream;
            voice.Position = 0;
            voice.Volume = volume;
            voice.Applied = volume;
            voice.Loop = loop;
            voice.FadingOut = false;
            voice.Started = ++_started;
            voice.Active = true;
            _active[_count++] = voice;
        }
    }

    internal void Stop(Voice voice)
    {
        lock (_gate)
        {
            var at = Array.IndexOf(_active, voice, 0, _count);
            if (at < 0)
            {
                return;
            }
            var tail = voice.Applied > 0 ? Array.Find(_oneShots, v => !v.Active) : null;
            if (tail == null)
            {
                Deactivate(at);
                return;
            }
            // The source is free at once; a spare voice plays the sound out over one block.
            tail.Clip = voice.Clip;
            tail.Stream = voice.Stream;
            tail.Position = voice.Position;
            tail.Loop = voice.Loop;
            tail.Applied = voice.Applied;
            tail.Volume = 0;
            tail.FadingOut = true;
            tail.Active = true;
            _active[at] = tail;
            voice.Stream = null;
            voice.Active = false;
        }
    }

    private bool Mix(Voice voice, Span<float> output, int frames) =>
        MixBlock(voice, output, frames) && !voice.FadingOut;

    private bool MixBlock(Voice voice, Span<float> output, int frames)
    {
        var from = voice.Applied;
        var to = voice.Volume;
        voice.Applied = to;
        if (voice.Stream is { } stream)
        {
            var taken = stream.MixInto(output, frames, from, to);
            if (taken == frames)
            {
                return true;
            }
            if (stream.IsDrained)
            {
                return false;
            }
            _underrunFrames += frames - taken;
            return true;
        }
        var pcm = voice.Clip!.Samples!;
        var length = voice.Clip.Frames;
        var step = frames > 0 ? (to - from) / frames : 0f;
        var position = voice.Position;
        var done = 0;
        while (done < frames)
        {
            if (position >= length)
            {
                if (!voice.Loop || length == 0)
                {
                    return false;
                }
                position = 0;
            }
            var n = (int)Math.Min(frames - done, length - position);
            for (var k = 0; k < n; k++)
            {
                var gain = from + (step * (done + k));
                var at = (int)(position + k) * 2;
                output[2 * (done + k)] += pcm[at] * gain;
                output[(2 * (done + k)) + 1] += pcm[at + 1] * gain;
            }
            position += n;
            done += n;
        }
        voice.Position = position;
        return position < length || voice.Loop;
    }

    /// <summary>The sounding one-shot that started first, under the lock.</summary>
    private Voice? OldestOneShot()
    {
        Voice? oldest = null;
        foreach (var voice in _oneShots)
        {
            if (voice.Active && (oldest == null || voice.Started < oldest.Started))
            {
                oldest = voice;
            }
        }
        return oldest;
    }

    private void Deactivate(int at)
    {
        var voice = _active[at];
        voice.Active = false;
        voice.Stream?.Close();
        voice.Stream = null;
        _active[at] = _active[--_count];
        _active[_count] = null!;
    }

    private void EnsureDecoder()
    {
        if (!_decodeInBackground || _decoder != null || _disposed)
        {
            return;
        }
        _decoder = new Thread(DecodeLoop) { IsBackground = true, Name = "sound decoder" };
        _decoder.Start();
    }

    private void DecodeLoop()
    {
        while (!_disposed)
        {
            FillStreams();
            _wake.WaitOne(20);
        }
    }
}
