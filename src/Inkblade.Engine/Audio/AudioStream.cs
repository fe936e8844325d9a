using NVorbis;

namespace Inkblade.Engine.Audio;

/// <summary>
/// One playing stream: the decoder side fills a ring, the render side drains it. A loop restarts on a fresh reader
/// over the same bytes, because rewinding an open reader does not give the first samples back reliably.
/// One writer thread and one reader thread; the indices are the only shared state.
/// </summary>
internal sealed class AudioStream
{
    private const int RingFrames = Mixer.SampleRate * 3 / 2;
    private const int ChunkFrames = 2048;

    private readonly byte[] _bytes;
    private readonly float[] _ring = new float[RingFrames * Mixer.Channels];
    private readonly float[] _chunk = new float[ChunkFrames * Mixer.Channels];
    private readonly float[] _mono = new float[ChunkFrames];
    private VorbisReader? _reader;
    private long _written;
    private long _read;
    private volatile bool _loop;
    private volatile bool _ended;
    private volatile bool _closed;

    public AudioStream(AudioClip clip, bool loop)
    {
        _bytes = clip.Encoded ?? throw new ArgumentException("clip is not streamed", nameof(clip));
        _loop = loop;
        _reader = OggReader.Open(_bytes);
    }

    public bool Loop
    {
        get => _loop;
        set => _loop = value;
    }

    public bool IsClosed => _closed;

    /// <summary>All samples played and no more to come.</summary>
    public bool IsDrained => _ended && Volatile.Read(ref _read) == Volatile.Read(ref _written);

    /// <summary>Frames decoded and not yet played.</summary>
    public int Buffered => (int)(Volatile.Read(ref _written) - Volatile.Read(ref _read));

    public void Close() => _closed = true;

    /// <summary>Decoder side: tops the ring up, to at most <paramref name="upTo"/> buffered frames. Returns false
    /// once the stream is finished or closed.</summary>
    public bool Fill(int upTo = RingFrames)
    {
        while (!_closed && !_ended)
        {
            var free = Math.Min(RingFrames, upTo) - Buffered;
            if (free < ChunkFrames)
            {
                return true;
            }
            var frames = _reader == null ? 0 : OggReader.ReadStereo(_reader, _mono, _chunk, ChunkFrames);
            if (frames == 0)
            {
                _reader?.Dispose();
                _reader = null;
                if (!_loop)
                {
                    _ended = true;
                    return false;
                }
                _reader = OggReader.Open(_bytes);
                continue;
            }
            Write(frames);
        }
        return false;
    }

    /// <summary>Decoder side: frees the reader once nothing will read any more.</summary>
    public void Release()
    {
        _reader?.Dispose();
        _reader = null;
    }

    /// <summary>
    /// Render side: adds up to <paramref name="frames"/> frames into <paramref name="output"/> with a volume ramp;
    /// returns the frames taken (fewer on an underrun or at the end).
    /// </summary>
    public int MixInto(Span<float> output, int frames, float from, float to)
    {
        var read = Volatile.Read(ref _read);
        var available = (int)(Volatile.Read(ref _written) - read);
        var take = Math.Min(frames, available);
        var step = frames > 0 ? (to - from) / frames : 0f;
        for (var i = 0; i < take; i++)
        {
            var at = (int)((read + i) % RingFrames) * 2;
            var gain = from + (step * i);
            output[2 * i] += _ring[at] * gain;
            output[(2 * i) + 1] += _ring[at + 1] * gain;
        }
        Volatile.Write(ref _read, read + take);
        return take;
    }

    private void Write(int frames)
    {
        var written = Volatile.Read(ref _written);
        for (var i = 0; i < frames; i++)
        {
            var at = (int)((written + i) % RingFrames) * 2;
            _ring[at] = _chunk[2 * i];
            _ring[at + 1] = _chunk[(2 * i) + 1];
        }
        Volatile.Write(ref _written, written + frames);
    }
}
