using Inkblade.Content.Compose.Render;

namespace Inkblade.Content.Compose;

/// <summary>Composes every piece of pieces.txt, renders two passes and keeps the second, levelled.</summary>
internal static class MusicBuild
{
    public const string Package = "bgm";

    public static void Build(SoundOutput output)
    {
        var file = output.Content("pieces.txt");
        var styles = PieceStyle.ParseAll(File.ReadAllText(file), "content/music/pieces.txt");
        // Composing draws from the one seeded random source, so it runs in order; rendering runs side by side.
        var scores = styles.Select(PieceComposer.Compose).ToList();
        Parallel.ForEach(scores, score =>
        {
            var passFrames = (long)Math.Round(score.Seconds * 44100);
            var render = output.Tools.RenderMidi(MidiFile.Write(score, passes: 2), reverberance: 45);
            var loop = Levels.ToRms(Levels.SecondPass(render, passFrames), Levels.MusicRms);
            output.Write("music", Package, score.Name, loop, streamed: true);
        });
        output.Prune(Package, styles.Select(s => s.Name));
    }
}
