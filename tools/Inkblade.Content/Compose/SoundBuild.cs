using System.Globalization;
using Inkblade.Content.Compose.Render;
using Inkblade.Engine.Storage;

namespace Inkblade.Content.Compose;

/// <summary>
/// `build sound [music|ui|voices|effects|scene]`: composes and renders every sound of the game from content/music
/// into the five audio packages, and prints each file's length and levels as sox reads them. With no kind named it
/// builds all. A file whose bytes come out the same is left untouched.
/// </summary>
internal static class SoundBuild
{
    private static readonly string[] Kinds = ["music", "ui", "voices", "effects", "scene"];

    public static int Run(string[] arguments)
    {
        var unknown = arguments.Where(a => !Kinds.Contains(a)).ToList();
        if (unknown.Count > 0)
        {
            Console.Error.WriteLine($"unknown sound kind {unknown[0]}; kinds: {string.Join(", ", Kinds)}");
            return 2;
        }
        if (Toolchain.Missing() is { } missing)
        {
            Console.Error.WriteLine(missing);
            return 1;
        }
        var root = FindRoot();
        var scratch = Directory.CreateTempSubdirectory("inkblade-sound-").FullName;
        try
        {
            var build = new SoundOutput(root, new Toolchain(scratch));
            var kinds = arguments.Length == 0 ? Kinds : arguments;
            foreach (var kind in kinds)
            {
                switch (kind)
                {
                    case "music":
                        MusicBuild.Build(build);
                        break;
                    case "ui":
                    case "voices":
                        CueBuild.Build(build, kind);
                        break;
                    default:
                        SynthBuild.Build(build, kind);
                        break;
                }
            }
            build.PrintSummary();
            return 0;
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Inkblade.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException("run inside the repository (no Inkblade.slnx above here)");
    }
}

/// <summary>Where a sound build writes, and what it measured.</summary>
internal sealed class SoundOutput(string root, Toolchain tools)
{
    private const double MaxDecodedPeak = -1;
    private readonly List<string> _lines = [];
    private readonly List<(string Kind, double Loudness, double Peak)> _levels = [];

    public string Root { get; } = root;

    public Toolchain Tools { get; } = tools;

    public string Content(string name) => Path.Combine(Root, "content", "music", name);

    /// <summary>Encodes, measures and writes one sound into a package, and prints one line: sox's RMS and peak,
    /// then the game mixer's loudness and peak (<see cref="GameLevels"/>), and for music its seam.</summary>
    public void Write(string kind, string package, string name, float[] stereo, bool streamed)
    {
        var ogg = Tools.EncodeOgg(stereo);
        var (rms, peak) = Tools.Measure(ogg);
        if (peak > MaxDecodedPeak)
        {
            // The encoder overshoots on sharp high sounds; take the excess off and encode once more.
            var gain = (float)Math.Pow(10, (MaxDecodedPeak - 0.5 - peak) / 20);
            ogg = Tools.EncodeOgg(stereo.Select(s => s * gain).ToArray());
            (rms, peak) = Tools.Measure(ogg);
        }
        var (loudness, gamePeak, seam) = GameLevels.Measure(name, ogg, streamed);
        var note = seam is var (at, around)
            ? string.Create(CultureInfo.InvariantCulture, $"  seam step {at:0.0000}, around it {around:0.0000}")
            : "";
        var path = Path.Combine(Root, "assets", "Package", package, name + ".ogg");
        var changed = !File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(ogg);
        if (changed)
        {
            SafeFile.WriteAllBytes(path, ogg);
        }
        var line = string.Create(CultureInfo.InvariantCulture,
            $"{kind,-8} {package + "/" + name,-34} {stereo.Length / 88200.0,6:0.00} s  RMS {rms,6:0.0} dB  " +
            $"peak {peak,5:0.0} dB | game {loudness,6:0.0} dB peak {gamePeak,5:0.0} dB | {ogg.Length / 1024,5} KB" +
            $"{(changed ? "  written" : "")}{note}");
        lock (_lines)
        {
            _lines.Add(line);
            _levels.Add((kind, loudness, Math.Max(peak, gamePeak)));
            Console.WriteLine(line);
        }
    }

    /// <summary>Removes the package's sounds that the build no longer makes.</summary>
    public void Prune(string package, IEnumerable<string> made)
    {
        var keep = made.Select(n => n + ".ogg").ToHashSet(StringComparer.Ordinal);
        var folder = Path.Combine(Root, "assets", "Package", package);
        if (!Directory.Exists(folder))
        {
            return;
        }
        foreach (var file in Directory.EnumerateFiles(folder, "*.ogg"))
        {
            if (!keep.Contains(Path.GetFileName(file)))
            {
                File.Delete(file);
                Console.WriteLine($"removed {package}/{Path.GetFileName(file)}");
            }
        }
    }

    public void PrintSummary()
    {
        foreach (var group in _levels.GroupBy(l => l.Kind))
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{group.Key,-8} {group.Count(),3} files  loudness {group.Min(l => l.Loudness):0.0} to " +
                $"{group.Max(l => l.Loudness):0.0} dB  highest peak {group.Max(l => l.Peak):0.0} dB"));
        }
    }
}
