/*
 * Converts between wave files on disk and the interleaved stereo float arrays used in memory. Read
 * walks the file chunk by chunk, remembers the sample layout from the format chunk, and hands the
 * first data chunk to Decode, which returns frames of left and right. Write16 goes the other way
 * with a fixed 44-byte header followed by the samples. Nothing is kept between calls, and the
 * sample rate in a file being read is skipped, not returned.
 */
namespace Inkblade.Content.Compose.Render;

/// <summary>Reads and writes the plain RIFF wave files that pass between the render tools.</summary>
internal static class WavFile
{
    /// <summary>Interleaved stereo floats from a 16-bit or 32-bit float file of one or two channels.</summary>
    public static float[] Read(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        if (new string(reader.ReadChars(4)) != "RIFF")
        {
            throw new InvalidDataException($"{path}: not a wave file");
        }
        reader.ReadInt32();
        reader.ReadChars(4);
        int channels = 0, bits = 0, format = 0;
        while (reader.BaseStream.Position < reader.BaseStream.Length)
        {
            var id = new string(reader.ReadChars(4));
            var size = reader.ReadInt32();
            if (id == "fmt ")
            {
                // These fields must be known before the data chunk is reached, because Decode
                // divides by the sample width and channel count.
                format = reader.ReadInt16();
                channels = reader.ReadInt16();
                reader.ReadInt32();
                reader.ReadInt32();
                reader.ReadInt16();
                bits = reader.ReadInt16();
                // The fields above take 16 bytes, so this skips any extension: a 40-byte chunk
                // leaves 24 to pass over.
                reader.BaseStream.Seek(size - 16, SeekOrigin.Current);
            }
            else if (id == "data")
            {
                // Format 3 is IEEE float. The extensible tag 0xFFFE reads as -2 in a signed short,
                // and is taken as float only at 32 bits.
                return Decode(reader.ReadBytes(size), channels, bits, format == 3 || (format == -2 && bits == 32));
            }
            else
            {
                // Chunks are padded to an even length that the size leaves out, so a 5-byte chunk
                // moves on by 6.
                reader.BaseStream.Seek(size + (size & 1), SeekOrigin.Current);
            }
        }
        throw new InvalidDataException($"{path}: no data");
    }

    /// <summary>Writes 16-bit stereo at 44.1 kHz, rounding to the nearest step.</summary>
    public static void Write16(string path, ReadOnlySpan<float> stereo)
    {
        using var writer = new BinaryWriter(File.Create(path));
        // The span counts single floats, not frames, so two bytes each already covers both
        // channels.
        var bytes = stereo.Length * 2;
        writer.Write("RIFF"u8);
        writer.Write(36 + bytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)2);
        writer.Write(44100);
        writer.Write(44100 * 4);
        writer.Write((short)4);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(bytes);
        foreach (var s in stereo)
        {
            // Clamping before the cast keeps loud samples from wrapping round: 1.2 gives 39321 and
            // is stored as 32767.
            writer.Write((short)Math.Clamp(Math.Round(s * 32767.0), -32768, 32767));
        }
    }

    private static float[] Decode(byte[] data, int channels, int bits, bool isFloat)
    {
        var width = bits / 8;
        // Integer division drops an incomplete frame at the end of the data.
        var frames = data.Length / (width * channels);
        var stereo = new float[frames * 2];
        for (var f = 0; f < frames; f++)
        {
            for (var c = 0; c < 2; c++)
            {
                // A mono file has channels - 1 = 0, so both outputs read the same sample; with
                // more than two channels the first two are kept. In 16-bit stereo, frame 3 on the
                // right starts at byte (6 + 1) * 2 = 14.
                var at = ((f * channels) + Math.Min(c, channels - 1)) * width;
                stereo[(2 * f) + c] = isFloat ? BitConverter.ToSingle(data, at)
                    : bits == 16 ? BitConverter.ToInt16(data, at) / 32768f
                    : throw new InvalidDataException($"{bits}-bit samples");
            }
        }
        return stereo;
    }
}
