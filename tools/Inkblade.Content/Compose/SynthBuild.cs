/*
 * Turns each line of a sound list into one packaged sound, in two passes. The first runs in file
 * order: it checks the line, seeds the shared random generator from the sound's name and runs the
 * recipe into memory. The second adds reverb, trims and levels the results, and writes them in
 * parallel. Recipes stay in the first pass because a seed must be followed directly by the recipe
 * it belongs to. Pruning comes last, with the full list of names.
 */
using System.Globalization;
using Inkblade.Content.Compose.Render;
using Inkblade.Content.Compose.Synth;
using Inkblade.Engine.Core;

namespace Inkblade.Content.Compose;

/// <summary>Effect sounds (effects.txt) and talk-line sounds (scene.txt), drawn from noise and tones in code and
/// given a little room by sox.</summary>
internal static class SynthBuild
{
    public static void Build(SoundOutput output, string kind)
    {
        var (file, package, room) = kind == "effects"
            ? ("effects.txt", "audioeffect", 20)
            : ("scene.txt", "audio", 35);
        var recipes = BattleSounds.Recipes.Concat(SceneSounds.Recipes).ToDictionary();
        var sounds = new List<(string Name, float[] Stereo)>();
        var number = 0;
        foreach (var raw in File.ReadAllLines(output.Content(file)))
        {
            number++;
            var line = raw.Split('#')[0].Trim();
            if (line.Length == 0)
            {
                continue;
            }
            var eq = line.IndexOf('=');
            // Without an equals sign there are no cells, so the count check rejects the line
            // before eq, then -1, is used to cut the name.
            var cells = eq < 0 ? [] : line[(eq + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (cells.Length != 2 || !recipes.TryGetValue(cells[0], out var recipe) ||
                !int.TryParse(cells[1], CultureInfo.InvariantCulture, out var variant))
            {
                throw new FormatException($"content/music/{file}:{number}: expected Name = recipe variant, " +
                    "with a recipe named at the top of the file");
            }
            var name = line[..eq].Trim();
            if (sounds.Any(s => s.Name == name))
            {
                throw new FormatException($"content/music/{file}:{number}: {name} is written twice");
            }
            // Each sound has its own seed, so adding a line changes no other sound.
            GameRandom.Seed(StableHash(name));
            // Variants 0 to 6 give seven pitches from 0.85 to 1.15, and 7 repeats 0: variant 1
            // gives 1.0, variant 2 gives 1.15, variant 3 gives 0.95.
            var pitch = 1 + (0.05 * (((variant * 3) % 7) - 3));
            sounds.Add((name, Peaked(recipe(pitch).ToStereo())));
        }
        Parallel.ForEach(sounds, sound =>
        {
            var wet = output.Tools.Reverb(sound.Stereo, room);
            // Two channels at 44,100 samples a second make 88,200 values a second.
            var length = sound.Stereo.Length / 88200.0;
            output.Write(kind, package, sound.Name,
                Levels.ToWindowRms(Levels.TrimTail(wet, length + 0.8), Levels.CueRms), streamed: false);
        });
        output.Prune(package, sounds.Select(s => s.Name));
    }

    private static int StableHash(string name)
    {
        // FNV-1a on an unsigned value that wraps on overflow; string.GetHashCode would differ from
        // run to run.
        var hash = 2166136261;
        foreach (var c in name)
        {
            hash = (hash ^ c) * 16777619;
        }
        return (int)(hash & 0x7FFFFFFF);
    }

    /// <summary>Brought to half of full scale, so that nothing clips on its way through the tools.</summary>
    private static float[] Peaked(float[] stereo)
    {
        var peak = stereo.Max(Math.Abs);
        // Silence is returned as it is, since scaling it would divide by zero.
        return peak <= 0 ? stereo : stereo.Select(s => s * 0.5f / peak).ToArray();
    }
}
