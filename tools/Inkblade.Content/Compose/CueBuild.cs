/*
 * Renders either the interface cues or the voices: the score file is parsed whole and its names
 * checked before any rendering starts, then the scores are rendered in parallel, and Prune gets
 * the full name list last. A kind other than "ui" builds the voices.
 */
using Inkblade.Content.Compose.Render;

namespace Inkblade.Content.Compose;

/// <summary>Interface sounds (cues.txt) and voices (voices.txt): each rendered once, trimmed and levelled.</summary>
internal static class CueBuild
{
    public static void Build(SoundOutput output, string kind)
    {
        var (file, package, scores) = kind == "ui"
            ? ("cues.txt", "audioui", CueStyle.ParseAll(File.ReadAllText(output.Content("cues.txt")), "cues.txt"))
            : ("voices.txt", "charactervoide",
                Voices.ParseAll(File.ReadAllText(output.Content("voices.txt")), "voices.txt"));
        // Scores are written under their names from parallel threads, so two sharing a name would
        // compete for one output.
        var duplicate = scores.GroupBy(s => s.Name).FirstOrDefault(g => g.Count() > 1);
        if (duplicate != null)
        {
            throw new FormatException($"{file}: {duplicate.Key} is written twice");
        }
        Parallel.ForEach(scores, score =>
        {
            var render = output.Tools.RenderMidi(MidiFile.Write(score), reverberance: 30);
            var ring = kind == "ui" ? 1.2 : 0.6;
            var levelled = Levels.ToWindowRms(Levels.TrimTail(render, score.Seconds + ring), Levels.CueRms);
            output.Write(kind, package, score.Name, levelled,
                streamed: false);
        });
        output.Prune(package, scores.Select(s => s.Name));
    }
}
