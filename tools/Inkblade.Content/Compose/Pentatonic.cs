namespace Inkblade.Content.Compose;

/// <summary>
/// The five-tone scale in one of its modes. Degrees count scale steps from the mode's tonic and run on through the
/// octaves (5 is the tonic an octave up, -1 the step below it).
/// </summary>
internal sealed class Pentatonic
{
    private static readonly int[] GongSteps = [0, 2, 4, 7, 9];
    private readonly int _mode;
    private readonly int _gongPitch;

    /// <param name="mode">0 gong, 1 shang, 2 jue, 3 zhi, 4 yu.</param>
    /// <param name="tonic">MIDI key of degree 0.</param>
    public Pentatonic(int mode, int tonic)
    {
        _mode = mode;
        _gongPitch = tonic - GongSteps[mode];
    }

    public static int ModeOf(string name) => name switch
    {
        "gong" => 0,
        "shang" => 1,
        "jue" => 2,
        "zhi" => 3,
        "yu" => 4,
        _ => throw new FormatException($"unknown mode {name}"),
    };

    public int Pitch(int degree)
    {
        var g = degree + _mode;
        var octave = (int)Math.Floor(g / 5.0);
        return _gongPitch + GongSteps[g - (octave * 5)] + (12 * octave);
    }

    /// <summary>The scale's fifth above a degree, or its fourth where the fifth is not in the scale.</summary>
    public int OpenInterval(int degree)
    {
        var root = Pitch(degree);
        for (var d = degree + 1; d < degree + 5; d++)
        {
            if (Pitch(d) - root == 7)
            {
                return 7;
            }
        }
        return 5;
    }
}
