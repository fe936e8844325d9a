using Inkblade.Engine.Audio;

namespace Inkblade.Content.Compose.Render;

/// <summary>Levels as the game plays them: the encoded file decoded by the game's own clip loader and rendered by
/// its mixer at full volume, in blocks as a host would pull them. A streamed piece is played looping a little past
/// its end, to see the seam.</summary>
internal static class GameLevels
{
    private const int SeamWindow = 4410;

    /// <param name="Loudness">RMS of a whole streamed piece, of the loudest 0.3 s of a short sound.</param>
    /// <param name="Seam">For a loop, the largest step between neighbouring samples where it comes round, and
    /// the largest within 0.1 s either side of it: a clean seam is no larger than its surroundings.</param>
    internal readonly record struct Reading(double Loudness, double Peak, (double At, double Around)? Seam);

    public static Reading Measure(string name, byte[] ogg, bool stream)
    {
        var clip = AudioClip.FromOgg(name, ogg, stream) ?? throw new InvalidDataException($"{name} does not decode");
        using var mixer = new Mixer(decodeInBackground: false);
        new AudioSource(mixer) { Clip = clip, Loop = stream }.Play();
        var frames = clip.Frames + (stream ? SeamWindow : 0);
        var output = new float[frames * Mixer.Channels];
        var block = new float[2048];
        for (var at = 0; at < output.Length; at += block.Length)
        {
            mixer.FillStreams();
            mixer.Render(block);
            block.AsSpan(0, Math.Min(block.Length, output.Length - at)).CopyTo(output.AsSpan(at));
        }
        var once = output.AsSpan(0, (int)clip.Frames * Mixer.Channels);
        if (!stream)
        {
            return new Reading(Levels.LoudestWindowRms(output), Levels.Peak(once), null);
        }
        var seam = (int)clip.Frames;
        return new Reading(Levels.Rms(once), Levels.Peak(once),
            (LargestStep(output, seam - 32, seam + 32), LargestStep(output, seam - SeamWindow, seam + SeamWindow)));
    }

    private static double LargestStep(float[] stereo, int fromFrame, int toFrame)
    {
        var largest = 0f;
        for (var f = Math.Max(1, fromFrame); f < Math.Min(toFrame, stereo.Length / 2); f++)
        {
            for (var c = 0; c < 2; c++)
            {
                largest = Math.Max(largest, Math.Abs(stereo[(2 * f) + c] - stereo[(2 * (f - 1)) + c]));
            }
        }
        return largest;
    }
}
