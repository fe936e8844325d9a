using Inkblade.Engine.Core;
using NVorbis;

namespace Inkblade.Engine.Audio;

/// <summary>
/// A sound ready for the mixer: either decoded whole (effects, voices) as interleaved stereo at the mixer's rate, or
/// kept encoded and decoded while it plays (music), which spares a long decode and tens of megabytes per piece.
/// </summary>
public sealed class AudioClip
{
    private AudioClip(string name, float[]? samples, byte[]? encoded, long frames)
    {
        Name = name;
        Samples = samples;
        Encoded = encoded;
        Frames = frames;
    }

    public string Name { get; }

    /// <summary>Length in frames at <see cref="Mixer.SampleRate"/>.</summary>
    public long Frames { get; }

    public double Seconds => Frames / (double)Mixer.SampleRate;

    public bool IsStreamed => Encoded != null;

    internal float[]? Samples { get; }

    internal byte[]? Encoded { get; }

    /// <summary>A clip from interleaved stereo samples at the mixer's rate.</summary>
    public static AudioClip FromSamples(string name, float[] interleavedStereo) =>
        new(name, interleavedStereo, null, interleavedStereo.Length / Mixer.Channels);

    /// <summary>
    /// An Ogg Vorbis clip, or null when the bytes do not decode. Streaming needs the mixer's rate; a clip at another
    /// rate is decoded whole and resampled instead.
    /// </summary>
    public static AudioClip? FromOgg(string name, byte[] bytes, bool stream)
    {
        try
        {
            if (stream)
            {
                using var probe = OggReader.Open(bytes);
                if (probe.SampleRate == Mixer.SampleRate && probe.Channels is 1 or 2 && probe.TotalSamples > 0)
                {
                    return new AudioClip(name, null, bytes, probe.TotalSamples);
                }
            }
            var samples = OggReader.DecodeWhole(bytes);
            return samples.Length == 0 ? null : FromSamples(name, samples);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warn($"cannot decode sound {name}: {e.Message}");
            return null;
        }
    }
}

/// <summary>NVorbis behind the few calls the mixer needs.</summary>
internal static class OggReader
{
    public static VorbisReader Open(byte[] bytes)
    {
        var reader = new VorbisReader(new MemoryStream(bytes, writable: false), closeOnDispose: true);
        if (reader.Channels is < 1 or > 2)
        {
            reader.Dispose();
            throw new InvalidDataException($"{reader.Channels} channels");
        }
        return reader;
    }

    /// <summary>All samples as interleaved stereo at the mixer's rate.</summary>
    public static float[] DecodeWhole(byte[] bytes)
    {
        const int Chunk = 4096;
        using var reader = Open(bytes);
        // Straight into the result, sized by the stream's own length: a list and its copy doubled what a decode
        // allocated, and short sounds are decoded while a battle runs.
        var stereo = new float[checked((int)Math.Max(0, reader.TotalSamples) * 2)];
        var mono = new float[Chunk];
        float[]? spare = null;
        var frames = 0;
        while (true)
        {
            var room = (stereo.Length / 2) - frames;
            var into = room > 0 ? stereo.AsSpan(frames * 2) : spare ??= new float[Chunk * 2];
            var read = ReadStereo(reader, mono, into, Math.Min(Chunk, room > 0 ? room : Chunk));
            if (read == 0)
            {
                break;
            }
            if (room == 0)
            {
                Array.Resize(ref stereo, Math.Max(stereo.Length * 2, (frames + read) * 2));
                spare!.AsSpan(0, read * 2).CopyTo(stereo.AsSpan(frames * 2));
            }
            frames += read;
        }
        if (frames * 2 != stereo.Length)
        {
            Array.Resize(ref stereo, frames * 2);
        }
        return reader.SampleRate == Mixer.SampleRate ? stereo : Resample(stereo, reader.SampleRate);
    }

    /// <summary>Reads up to <paramref name="frames"/> frames into <paramref name="stereo"/>; 0 at the end.</summary>
    public static int ReadStereo(VorbisReader reader, float[] scratch, Span<float> stereo, int frames)
    {
        if (reader.Channels == 2)
        {
            return reader.ReadSamples(stereo[..(frames * 2)]) / 2;
        }
        var read = reader.ReadSamples(scratch.AsSpan(0, Math.Min(frames, scratch.Length)));
        for (var i = 0; i < read; i++)
        {
            stereo[2 * i] = scratch[i];
            stereo[(2 * i) + 1] = scratch[i];
        }
        return read;
    }

    private static float[] Resample(float[] stereo, int rate)
    {
        var inFrames = stereo.Length / 2;
        var outFrames = (int)((long)inFrames * Mixer.SampleRate / rate);
        var result = new float[outFrames * 2];
        var step = rate / (double)Mixer.SampleRate;
        for (var i = 0; i < outFrames; i++)
        {
            var at = i * step;
            var j = (int)at;
            var f = (float)(at - j);
            var k = Math.Min(j + 1, inFrames - 1);
            for (var c = 0; c < 2; c++)
            {
                result[(2 * i) + c] = stereo[(2 * j) + c] + ((stereo[(2 * k) + c] - stereo[(2 * j) + c]) * f);
            }
        }
        return result;
    }
}
