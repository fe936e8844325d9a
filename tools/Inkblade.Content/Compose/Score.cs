namespace Inkblade.Content.Compose;

/// <summary>A note in beats from the start of the score; pitch as a MIDI key, velocity 1-127.</summary>
internal readonly record struct Note(double Start, double Length, int Pitch, int Velocity);

/// <summary>One instrument on one MIDI channel (channel 9 is the percussion kit).</summary>
internal sealed class Part(string name, int channel, int program)
{
    public string Name { get; } = name;
    public int Channel { get; } = channel;
    public int Program { get; } = program;
    public int Volume { get; init; } = 100;
    public int Pan { get; init; } = 64;
    public List<Note> Notes { get; } = [];

    public void Add(double start, double length, int pitch, int velocity) =>
        Notes.Add(new Note(start, length, pitch, Math.Clamp(velocity, 1, 127)));
}

/// <summary>A piece or cue as notes on instruments, at one tempo.</summary>
internal sealed class Score(string name, double beatsPerMinute, double beats)
{
    public string Name { get; } = name;
    public double BeatsPerMinute { get; } = beatsPerMinute;

    /// <summary>Length of one pass; a looping piece repeats exactly after it.</summary>
    public double Beats { get; } = beats;

    public List<Part> Parts { get; } = [];

    public double Seconds => Beats * 60 / BeatsPerMinute;

    public Part AddPart(string name, int program, int volume = 100, int pan = 64)
    {
        var channel = Parts.Count(p => p.Channel != MidiFile.DrumChannel);
        if (channel >= MidiFile.DrumChannel)
        {
            channel++;
        }
        var part = new Part(name, channel, program) { Volume = volume, Pan = pan };
        Parts.Add(part);
        return part;
    }

    public Part AddDrums(string name, int volume = 100, int pan = 64)
    {
        var part = new Part(name, MidiFile.DrumChannel, 0) { Volume = volume, Pan = pan };
        Parts.Add(part);
        return part;
    }
}
