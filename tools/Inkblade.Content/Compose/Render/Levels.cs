namespace Inkblade.Content.Compose.Render;

/// <summary>Cutting and levelling of rendered sound, so that every piece and every cue sits at an even loudness.
/// Levels are in dBFS of interleaved stereo floats.</summary>
internal static class Levels
{
    public const double MusicRms = -20;
    public const double CueRms = -16;
    /// <summary>Kept well below full scale: the encoder's error adds a little to every peak.</summary>
    public const double PeakCeiling = -4;
    private const int WindowFrames = 44100 * 3 / 10;
    private const int FadeFrames = 4410;

    /// <summary>The second of two rendered passes: it starts under the first pass's tails, exactly as the loop
    /// does when it comes round, so the seam is seamless.</summary>
    public static float[] SecondPass(float[] render, long passFrames)
    {
        var start = (int)(passFrames * 2);
        if (render.Length < start * 2)
        {
            throw new InvalidOperationException("render is shorter than two passes");
        }
        return render[start..(start * 2)];
    }

    /// <summary>Cuts the silence after the last sound, and any ring beyond <paramref name="maxSeconds"/>, and fades
    /// the end.</summary>
    public static float[] TrimTail(float[] stereo, double maxSeconds, double thresholdDb = -62)
    {
        var threshold = (float)Math.Pow(10, thresholdDb / 20);
        var last = stereo.Length - 1;
        while (last > 0 && Math.Abs(stereo[last]) < threshold)
        {
            last--;
        }
        var frames = Math.Min(Math.Min(stereo.Length / 2, (last / 2) + 1 + FadeFrames), (int)(maxSeconds * 44100));
        var result = stereo[..(frames * 2)];
        for (var f = Math.Max(0, frames - FadeFrames); f < frames; f++)
        {
            var g = (frames - f) / (float)FadeFrames;
            result[2 * f] *= g;
            result[(2 * f) + 1] *= g;
        }
        return result;
    }

    /// <summary>Scales a whole piece to an RMS level, or lower if its peak would pass the ceiling.</summary>
    public static float[] ToRms(float[] stereo, double targetDb) =>
        Scale(stereo, Math.Min(Gain(targetDb, Rms(stereo)), Gain(PeakCeiling, Peak(stereo))));

    /// <summary>Scales a short sound so that its loudest 0.3 s reaches a level: short cues are judged by their body,
    /// not by their silence. A sharp attack (wood, drums) may go up to 6 dB past the ceiling and is then rounded
    /// off under it, rather than holding the whole sound down.</summary>
    public static float[] ToWindowRms(float[] stereo, double targetDb)
    {
        var gain = Math.Min(Gain(targetDb, LoudestWindowRms(stereo)), 2 * Gain(PeakCeiling, Peak(stereo)));
        var scaled = Scale(stereo, gain);
        var ceiling = (float)Math.Pow(10, PeakCeiling / 20);
        if (Peak(scaled) > PeakCeiling)
        {
            var knee = ceiling / 2;
            for (var i = 0; i < scaled.Length; i++)
            {
                var a = Math.Abs(scaled[i]);
                if (a > knee)
                {
                    var over = MathF.Tanh((a - knee) / (ceiling - knee));
                    scaled[i] = Math.Sign(scaled[i]) * (knee + ((ceiling - knee) * over));
                }
            }
        }
        return scaled;
    }

    public static double Peak(ReadOnlySpan<float> stereo)
    {
        var peak = 0f;
        foreach (var s in stereo)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }
        return ToDb(peak);
    }

    public static double Rms(ReadOnlySpan<float> stereo)
    {
        double sum = 0;
        foreach (var s in stereo)
        {
            sum += s * (double)s;
        }
        return ToDb(Math.Sqrt(sum / Math.Max(1, stereo.Length)));
    }

    public static double LoudestWindowRms(float[] stereo)
    {
        var window = Math.Min(WindowFrames * 2, stereo.Length);
        var best = double.NegativeInfinity;
        for (var start = 0; start + window <= stereo.Length; start += 4410 * 2)
        {
            best = Math.Max(best, Rms(stereo.AsSpan(start, window)));
        }
        return best;
    }

    private static double Gain(double targetDb, double currentDb) => Math.Pow(10, (targetDb - currentDb) / 20);

    private static double ToDb(double amplitude) => amplitude <= 0 ? -200 : 20 * Math.Log10(amplitude);

    private static float[] Scale(float[] stereo, double gain)
    {
        var result = new float[stereo.Length];
        for (var i = 0; i < stereo.Length; i++)
        {
            result[i] = (float)(stereo[i] * gain);
        }
        return result;
    }
}
