using System.Diagnostics;
using System.Globalization;

namespace Inkblade.Content.Compose.Render;

/// <summary>
/// The authoring-time tools: the synthesiser that plays MIDI through a General MIDI SoundFont, the Vorbis encoder
/// and sox for measuring. Each call works in its own scratch folder.
/// </summary>
internal sealed class Toolchain(string scratch)
{
    private const string DefaultSoundFont = "/usr/share/sounds/sf2/FluidR3_GM.sf2";
    private int _counter;

    public static string SoundFont => Environment.GetEnvironmentVariable("INKBLADE_SOUNDFONT") ?? DefaultSoundFont;

    /// <summary>Says what is missing, or null when every tool is there.</summary>
    public static string? Missing()
    {
        if (!File.Exists(SoundFont))
        {
            return $"SoundFont {SoundFont} not found (apt-get install fluid-soundfont-gm, or set INKBLADE_SOUNDFONT)";
        }
        foreach (var tool in new[] { "fluidsynth", "oggenc", "sox" })
        {
            if (!OnPath(tool))
            {
                return $"{tool} not found (apt-get install fluidsynth vorbis-tools sox)";
            }
        }
        return null;
    }

    /// <summary>
    /// Plays a MIDI file dry and adds sox's room afterwards. The synthesiser's own reverb and chorus wobble on
    /// clocks of their own, so a piece rendered twice with them would not repeat exactly; dry and then sox's
    /// reverb, it repeats to the sample. <paramref name="reverberance"/> is sox's percentage.
    /// </summary>
    public float[] RenderMidi(byte[] midi, int reverberance)
    {
        var mid = Scratch(".mid");
        var dry = Scratch(".wav");
        var wet = Scratch(".wav");
        File.WriteAllBytes(mid, midi);
        var said = Run("fluidsynth", "-ni", "-q", "-C", "0", "-R", "0", "-g", "0.6", "-r", "44100", "-O", "float", "-T",
            "wav", "-F", dry, SoundFont, mid);
        if (!File.Exists(dry))
        {
            // It can end without an error and without a file, e.g. when the SoundFont did not load.
            throw new InvalidOperationException($"fluidsynth wrote nothing: {said.Trim()}");
        }
        Run("sox", "-V1", dry, "-e", "floating-point", wet, "reverb",
            reverberance.ToString(CultureInfo.InvariantCulture), "50", "85", "100", "12", "-3");
        var samples = WavFile.Read(wet);
        foreach (var file in new[] { mid, dry, wet })
        {
            File.Delete(file);
        }
        return samples;
    }

    /// <summary>sox's room around a sound, with a tail of silence added first for the room to ring into.</summary>
    public float[] Reverb(float[] stereo, int reverberance)
    {
        var dry = Scratch(".wav");
        var wet = Scratch(".wav");
        WavFile.Write16(dry, stereo);
        Run("sox", "-V1", dry, "-e", "floating-point", wet, "pad", "0", "1", "reverb",
            reverberance.ToString(CultureInfo.InvariantCulture), "50", "60", "100", "8", "-4");
        var samples = WavFile.Read(wet);
        File.Delete(dry);
        File.Delete(wet);
        return samples;
    }

    /// <summary>Vorbis at quality 3 with a fixed stream serial: the same samples give the same bytes.</summary>
    public byte[] EncodeOgg(float[] stereo)
    {
        var wav = Scratch(".wav");
        var ogg = Scratch(".ogg");
        WavFile.Write16(wav, stereo);
        Run("oggenc", "-Q", "-q3", "-s", "1", "-o", ogg, wav);
        var bytes = File.ReadAllBytes(ogg);
        File.Delete(wav);
        File.Delete(ogg);
        return bytes;
    }

    /// <summary>sox's own reading of an encoded file: RMS and peak level in dBFS.</summary>
    public (double Rms, double Peak) Measure(byte[] ogg)
    {
        var path = Scratch(".ogg");
        File.WriteAllBytes(path, ogg);
        var text = Run("sox", path, "-n", "stats");
        File.Delete(path);
        double Field(string label)
        {
            var line = text.Split('\n').First(l => l.StartsWith(label, StringComparison.Ordinal));
            var cells = line[label.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            return double.Parse(cells[0], CultureInfo.InvariantCulture);
        }
        return (Field("RMS lev dB"), Field("Pk lev dB"));
    }

    private string Scratch(string extension) =>
        Path.Combine(scratch, $"s{Interlocked.Increment(ref _counter)}{extension}");

    private static string Run(string tool, params string[] arguments)
    {
        var start = new ProcessStartInfo(tool)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in arguments)
        {
            start.ArgumentList.Add(a);
        }
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"cannot start {tool}");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{tool} failed ({process.ExitCode}): {stderr.Trim()}");
        }
        return stdout.Result + stderr;
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Any(dir => File.Exists(Path.Combine(dir, tool)));
}
