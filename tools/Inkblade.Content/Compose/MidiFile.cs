/*
 * Builds the bytes of the file in memory: a header, a tempo track, then one track per part of the
 * score. PartTrack lays out a part's notes for all passes at absolute ticks, sorts them and writes
 * the gaps between them; Tick is its one conversion from beats. WriteBig writes the fixed-width
 * fields, WriteVar the variable-length delta times.
 */
namespace Inkblade.Content.Compose;

/// <summary>Writes a score as a standard MIDI file (format 1), optionally played several passes in a row.</summary>
internal static class MidiFile
{
    public const int DrumChannel = 9;
    private const int TicksPerBeat = 480;

    public static byte[] Write(Score score, int passes = 1)
    {
        var tracks = new List<byte[]> { TempoTrack(score) };
        tracks.AddRange(score.Parts.Select(p => PartTrack(p, score.Beats, passes)));
        using var file = new MemoryStream();
        file.Write("MThd"u8);
        WriteBig(file, 6, 4);
        WriteBig(file, 1, 2);
        WriteBig(file, tracks.Count, 2);
        WriteBig(file, TicksPerBeat, 2);
        foreach (var track in tracks)
        {
            file.Write("MTrk"u8);
            WriteBig(file, track.Length, 4);
            file.Write(track);
        }
        return file.ToArray();
    }

    private static byte[] TempoTrack(Score score)
    {
        // The tempo event holds microseconds per beat, so 75 beats a minute becomes 800,000; the
        // value has to fit the three bytes written below.
        var microseconds = (int)Math.Round(60_000_000 / score.BeatsPerMinute);
        using var track = new MemoryStream();
        WriteVar(track, 0);
        track.Write([0xFF, 0x51, 0x03]);
        WriteBig(track, microseconds, 3);
        WriteVar(track, 0);
        track.Write([0xFF, 0x2F, 0x00]);
        return track.ToArray();
    }

    private static byte[] PartTrack(Part part, double passBeats, int passes)
    {
        // Events as (tick, order, bytes): note-offs sort before note-ons at the same tick.
        var events = new List<(long Tick, int Order, byte[] Data)>();
        var ch = part.Channel;
        if (ch != DrumChannel)
        {
            events.Add((0, 0, [(byte)(0xC0 | ch), (byte)part.Program]));
        }
        events.Add((0, 1, [(byte)(0xB0 | ch), 7, (byte)part.Volume]));
        events.Add((0, 1, [(byte)(0xB0 | ch), 10, (byte)part.Pan]));
        for (var pass = 0; pass < passes; pass++)
        {
            var offset = pass * passBeats;
            foreach (var n in part.Notes)
            {
                var on = Tick(offset + n.Start);
                // A note lasts at least one tick. Since offs sort ahead of ons, a note rounded to
                // no length would be ended before it began and keep sounding.
                var off = Math.Max(on + 1, Tick(offset + n.Start + n.Length));
                events.Add((on, 3, [(byte)(0x90 | ch), (byte)n.Pitch, (byte)n.Velocity]));
                events.Add((off, 1, [(byte)(0x80 | ch), (byte)n.Pitch, 0]));
            }
        }
        using var track = new MemoryStream();
        long last = 0;
        foreach (var e in events.OrderBy(e => e.Tick).ThenBy(e => e.Order))
        {
            WriteVar(track, e.Tick - last);
            track.Write(e.Data);
            last = e.Tick;
        }
        // Pads the track to the end of the last pass, so a closing rest still counts: two passes
        // of 96 beats end at tick 92,160. The delta is 0 when the last note-off already lies there
        // or beyond.
        WriteVar(track, Math.Max(0, Tick(passBeats * passes) - last));
        track.Write([0xFF, 0x2F, 0x00]);
        return track.ToArray();
    }

    private static long Tick(double beats) => (long)Math.Round(beats * TicksPerBeat);

    private static void WriteBig(Stream s, int value, int bytes)
    {
        for (var i = bytes - 1; i >= 0; i--)
        {
            s.WriteByte((byte)(value >> (8 * i)));
        }
    }

    private static void WriteVar(Stream s, long value)
    {
        // Five bytes hold 35 bits. Groups of seven bits are stored lowest first and written back
        // to front, with the high bit set on all but the final byte: 480 becomes 0x83 0x60.
        Span<byte> buffer = stackalloc byte[5];
        var n = 0;
        buffer[n++] = (byte)(value & 0x7F);
        while ((value >>= 7) > 0)
        {
            buffer[n++] = (byte)(0x80 | (value & 0x7F));
        }
        for (var i = n - 1; i >= 0; i--)
        {
            s.WriteByte(buffer[i]);
        }
    }
}
