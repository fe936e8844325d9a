/*
 * Builds fighting sounds in code by layering short synthesised waves from Dsp. A caller picks a
 * recipe by its key and calls it with a pitch factor; the recipe makes its layers, and Join lays
 * them into one buffer at their start times and gains. Chime and Warble are sources built here on
 * top of the Dsp ones. Noise, ring phases and wobble rates come from the shared GameRandom, so a
 * result depends on the draws made before it as well as on the factor.
 */
using Inkblade.Engine.Core;
using static Inkblade.Content.Compose.Synth.Dsp;

namespace Inkblade.Content.Compose.Synth;

/// <summary>The fighting sounds, one recipe per kind of move or blow; <c>p</c> is a pitch factor that tells the
/// variants of one kind apart.</summary>
internal static class BattleSounds
{
    /// <summary>
    /// Multiples of the base pitch, in an order that matters: Ring makes each later entry weaker
    /// and shorter. For the sword at factor 1, the first sounds at 1850 Hz with gain 1 and decay
    /// 0.35 s, the last at 7215 Hz with gain 0.2 and decay about 0.12 s.
    /// </summary>
    private static readonly double[] SteelRing = [1, 1.47, 2.09, 2.76, 3.9];

    /// <summary>
    /// Each entry is a function, so its waves are made afresh on each call and two calls with the
    /// same factor can differ in their noise. The factor scales frequencies, not lengths: 1.1 moves
    /// the sword's ring from 1850 to 2035 Hz and leaves its timing alone. Frequencies written
    /// without the factor, such as the low end of the thumps, stay put across variants.
    /// </summary>
    public static readonly Dictionary<string, Func<double, Wave>> Recipes = new()
    {
        ["swing"] = p => Join(1.0, (Swish(0.35, 500 * p, 2500 * p, 1.5, Swell(0.6)), 0, 1)),
        ["sword"] = p => Join(1.2,
            (Swish(0.3, 1200 * p, 5000 * p, 2.5, Swell(0.55)), 0, 1),
            (Ring(0.9, 1850 * p, SteelRing, 0.35), 0.2, 0.3)),
        ["blade"] = p => Join(1.2,
            (Swish(0.4, 500 * p, 2200 * p, 1.8, Swell(0.6)), 0, 1),
            (Ring(0.7, 900 * p, [1, 1.33, 2.2, 3.1], 0.25), 0.28, 0.3),
            (Tone(0.25, 140 * p, 60, 0.06), 0.3, 0.6)),
        ["pole"] = p => Join(1.2,
            (Swish(0.3, 300 * p, 1100 * p, 1.2, Swell(0.5)), 0, 0.8),
            (Swish(0.3, 350 * p, 1300 * p, 1.2, Swell(0.5)), 0.22, 1),
            (Tone(0.15, 420 * p, 300 * p, 0.04), 0.48, 0.6),
            (Ring(0.4, 620 * p, [1, 2.3, 3.7], 0.06), 0.48, 0.4)),
        ["brush"] = p => Join(1.0,
            (Swish(0.4, 2500 * p, 6000 * p, 1.2, Swell(0.4)), 0, 0.8),
            (Rumble(0.3, 1400 * p, Strike(0.004, 0.06)), 0.35, 1),
            (Crackle(0.3, 300, 2000, Strike(0.01, 0.1)), 0.36, 0.3)),
        ["needle"] = p => Join(0.8,
            (Swish(0.18, 3000 * p, 8000 * p, 4, Swell(0.7)), 0, 1),
            (Ring(0.35, 4200 * p, [1, 1.9, 2.7], 0.05), 0.16, 0.35)),
        ["fist"] = p => Join(0.8,
            (Swish(0.15, 400 * p, 1500 * p, 1.5, Swell(0.7)), 0, 0.8),
            (Tone(0.3, 120 * p, 55, 0.08), 0.13, 1),
            (Rumble(0.1, 3000, Strike(0.001, 0.02)), 0.13, 0.6)),
        ["palm"] = p => Join(1.0,
            (Swish(0.3, 300 * p, 900 * p, 1.0, Swell(0.8)), 0, 0.8),
            (Tone(0.5, 90 * p, 40, 0.15), 0.28, 1),
            (Rumble(0.4, 450 * p, Strike(0.002, 0.1)), 0.28, 0.8)),
        ["inner"] = p => Join(1.6,
            (Rumble(0.8, 600 * p, Swell(0.85)), 0, 0.8),
            (Ring(1.0, 660 * p, [1, 1.5, 2, 3], 0.4), 0.62, 0.25),
            (Tone(0.7, 80 * p, 40, 0.2), 0.68, 1)),
        ["heal"] = p => Join(1.8,
            (Chime(880 * p, [1, 9.0 / 8, 5.0 / 4, 3.0 / 2, 5.0 / 3, 2], 0.08), 0, 1),
            (Swish(1.2, 3000, 7000, 0.8, Swell(0.3)), 0, 0.15)),
        ["bleed"] = p => Join(1.0,
            (Swish(0.25, 800 * p, 2500 * p, 1.5, Swell(0.5)), 0, 0.8),
            (Rumble(0.3, 700 * p, Strike(0.01, 0.08)), 0.2, 1),
            (Tone(0.08, 900 * p, 500 * p, 0.03), 0.45, 0.4),
            (Tone(0.08, 850 * p, 480 * p, 0.03), 0.62, 0.3),
            (Tone(0.08, 950 * p, 520 * p, 0.03), 0.8, 0.25)),
        ["bind"] = p => Join(1.4,
            (Ring(1.2, 2600 * p, [1, 1.41, 1.73, 2.23], 0.3), 0, 0.5),
            (Crackle(0.8, 400, 4000, Swell(0.2)), 0, 0.8),
            (Tone(0.6, 200 * p, 100, 0.2), 0, 0.6)),
        ["shatter"] = p => Join(1.0,
            (Crackle(0.3, 3000, 800, Strike(0.001, 0.1)), 0, 1),
            (Ring(0.7, 700 * p, [1, 1.6, 2.4, 3.3], 0.15), 0, 0.4),
            (Tone(0.4, 180 * p, 60, 0.1), 0, 0.8)),
        ["confuse"] = p => Join(1.4,
            (Warble(1.2, 620 * p, 400 * p), 0, 1),
            (Warble(1.2, 655 * p, 430 * p), 0.05, 0.7)),
        ["drain"] = p => Join(1.3,
            (Swish(1.0, 3000 * p, 300 * p, 1.2, Swell(0.2)), 0, 0.8),
            (Tone(1.0, 900 * p, 200 * p, 0.5, attack: 0.05), 0, 0.5)),
        ["blow"] = p => Join(0.7,
            (Swish(0.2, 600 * p, 2000 * p, 1.4, Swell(0.6)), 0, 0.8),
            (Tone(0.2, 150 * p, 70, 0.06), 0.18, 1)),
        ["hit-cut"] = p => Join(0.6,
            (Rumble(0.08, 6000, Strike(0.001, 0.015)), 0, 0.8),
            (Swish(0.2, 3000 * p, 1500 * p, 2, Strike(0.002, 0.05)), 0, 0.8),
            (Ring(0.4, 1500 * p, [1, 1.5, 2.3], 0.08), 0, 0.3),
            (Tone(0.2, 160 * p, 70, 0.05), 0, 0.8)),
        ["hit-heavy"] = p => Join(0.6,
            (Tone(0.4, 110 * p, 45, 0.12), 0, 1),
            (Rumble(0.3, 1500 * p, Strike(0.001, 0.06)), 0, 0.8),
            (Crackle(0.2, 2000, 1500, Strike(0.001, 0.05)), 0, 0.4)),
        ["hit-blunt"] = p => Join(0.5,
            (Tone(0.3, 140 * p, 60, 0.07), 0, 1),
            (Rumble(0.15, 2500 * p, Strike(0.001, 0.03)), 0, 0.8)),
        ["hit-inner"] = p => Join(0.8,
            (Tone(0.6, 80 * p, 35, 0.2), 0, 1),
            (Rumble(0.5, 500 * p, Strike(0.003, 0.12)), 0, 0.8),
            (Ring(0.6, 500 * p, [1, 1.5, 2], 0.2), 0, 0.2)),
        ["hit-palm"] = p => Join(0.6,
            (Tone(0.4, 100 * p, 50, 0.1), 0, 1),
            (Rumble(0.3, 900 * p, Strike(0.002, 0.08)), 0, 0.9)),
        ["hit-plain"] = p => Join(0.5,
            (Tone(0.25, 150 * p, 70, 0.06), 0, 1),
            (Rumble(0.12, 3000 * p, Strike(0.001, 0.02)), 0, 0.7)),
    };

    /// <summary>Layers laid into one wave: (layer, start in seconds, gain).</summary>
    public static Wave Join(double seconds, params (Wave Layer, double At, double Gain)[] layers)
    {
        // The length given here is final. Mix drops whatever runs past it, as in "inner", where a
        // 1.0 s ring starting at 0.62 s loses its last 0.02 s.
        var wave = new Wave(seconds);
        foreach (var (layer, at, gain) in layers)
        {
            // Layers are summed without a limit, so overlapping ones can go beyond 1 and the gains
            // have to be chosen together.
            wave.Mix(layer, at, gain);
        }
        // The fade covers the last 80 ms of the whole wave, which hides a layer cut off by the end
        // but also softens anything placed there.
        return wave.FadeEnd(0.08);
    }

    /// <summary>A rising run of bell-like tones.</summary>
    public static Wave Chime(double baseHz, double[] steps, double spacing)
    {
        // The buffer is fixed at 1.8 s and each tone lasts 1.2 s, so tones ring out in full only
        // if the last starts by 0.6 s. Six steps 0.08 s apart put it at 0.4 s.
        var wave = new Wave(1.8);
        for (var k = 0; k < steps.Length; k++)
        {
            // The partials sit slightly off 2 and 3 times the pitch, which keeps them from fusing
            // into a plain harmonic tone. Tones overlap, as the spacing is shorter than their
            // length.
            wave.Mix(Ring(1.2, baseHz * steps[k], [1, 2.01, 3.02], 0.5), k * spacing, 0.6);
        }
        return wave;
    }

    /// <summary>A tone that wobbles as it falls: a dizzy, unsure sound.</summary>
    private static Wave Warble(double seconds, double fromHz, double toHz)
    {
        var wave = new Wave(seconds);
        double phase = 0;
        // Drawn once per call, so the two warbles layered in "confuse" wobble at different speeds
        // and drift against each other.
        var rate = 6 + (2 * GameRandom.Value);
        for (var i = 0; i < wave.Length; i++)
        {
            var t = Wave.Time(i);
            // The glide is even in ratio, not in hertz: from 620 to 400 Hz the midpoint is about
            // 498 Hz, and the wobble then moves it 8 percent either way, roughly 458 to 538 Hz.
            var hz = fromHz * Math.Pow(toHz / fromHz, t / seconds) * (1 + (0.08 * Math.Sin(2 * Math.PI * rate * t)));
            // Phase is summed step by step because the pitch changes at each sample; computing it
            // from the current pitch times the time would bend the pitch wrongly.
            phase += 2 * Math.PI * hz / Wave.Rate;
            // Swell expects a position from 0 to 1, hence the division; beyond 1 it would raise a
            // negative number to the power 1.5 and give NaN.
            wave.Samples[i] = (float)(Math.Sin(phase) * Swell(0.3)(t / seconds));
        }
        return wave;
    }
}
