/*
 * Builds the sounds of weather, objects and crowds from the noise and tone sources in Dsp, joined
 * by the Join method of BattleSounds. A caller picks a recipe by key and passes a pitch factor, as
 * with the fighting sounds. Struck or brief sounds are mostly plain layers, while continuing ones
 * such as rain, water and wind are also passed through Faded for a slow start and end. The private
 * methods make textures that one Dsp call cannot, such as random droplets, creaks and hoofbeats.
 * They draw on the shared GameRandom, so adding or reordering draws changes the sounds made
 * afterwards.
 */
using Inkblade.Engine.Core;
using static Inkblade.Content.Compose.Synth.BattleSounds;
using static Inkblade.Content.Compose.Synth.Dsp;

namespace Inkblade.Content.Compose.Synth;

/// <summary>The sounds of places and things that talk lines name: weather, doors, bells, crowds.</summary>
internal static class SceneSounds
{
    /// <summary>
    /// The first entry lies an octave below the nominal pitch, and Ring makes it the loudest and
    /// longest. With a base of 180 Hz it sounds at 90 Hz and decays over 2.2 s, while the last, at
    /// 738 Hz, has an eighth of the gain and decays over about 0.5 s.
    /// </summary>
    private static readonly double[] TempleBell = [0.5, 1, 1.19, 1.56, 2.0, 2.66, 3.01, 4.1];

    /// <summary>
    /// Lambdas given to Scatter run once for each grain, so a random pitch inside them differs from
    /// drop to drop. In "drum", each WarDrum call likewise makes a new stroke with its own noise.
    /// </summary>
    public static readonly Dictionary<string, Func<double, Wave>> Recipes = new()
    {
        ["rain"] = p => Faded(Join(4,
            (Swish(4, 2500 * p, 3500 * p, 0.5, _ => 1), 0, 0.5),
            (Scatter(4, 70, () => Tone(0.03, (2000 + (2000 * GameRandom.Value)) * p, 1400 * p, 0.008)), 0, 0.5)),
            0.4, 1.0),
        ["door"] = p => Join(1.6,
            (Creak(0.9, 70 * p, 160 * p), 0, 0.8),
            (Tone(0.35, 120 * p, 70, 0.08), 0.95, 1),
            (Rumble(0.25, 1200, Strike(0.002, 0.05)), 0.95, 0.7)),
        ["draw"] = p => Join(2.2,
            (Swish(0.6, 2000 * p, 6000 * p, 3, Swell(0.8)), 0, 0.7),
            (Crackle(0.6, 900, 5000, Swell(0.8)), 0, 0.2),
            (Ring(1.6, 1300 * p, [1, 1.47, 2.09, 2.76, 3.9], 0.6), 0.55, 0.5)),
        ["bell"] = p => Join(4.5,
            (Ring(4.5, 180 * p, TempleBell, 2.2), 0, 1),
            (Rumble(0.1, 800, Strike(0.001, 0.03)), 0, 0.5)),
        ["water"] = p => Faded(Join(3.5,
            (Stream(3.5, 700 * p), 0, 0.6),
            (Scatter(3.5, 14, () => Tone(0.05, (380 + (500 * GameRandom.Value)) * p, 1100 * p, 0.02)), 0, 0.4)),
            0.4, 0.8),
        ["pour"] = p => Join(2.2,
            (Swish(1.5, 500 * p, 1600 * p, 3, Swell(0.2)), 0, 0.8),
            (Scatter(1.5, 10, () => Tone(0.06, 300 * p, 500 * p, 0.02)), 0, 0.5),
            (Ring(0.5, 1800 * p, [1, 2.3, 3.1], 0.06), 1.7, 0.4)),
        ["crowd"] = p => Faded(Babble(4, 9, p), 0.6, 1.0),
        ["thunder"] = p => Join(4.5,
            (Crackle(0.4, 2500, 600, Strike(0.001, 0.15)), 0, 0.35),
            (Rumble(4.5, 160 * p, Rolling), 0, 1.6)),
        ["fire"] = p => Faded(Join(3.5,
            (Rumble(3.5, 500 * p, _ => 1), 0, 1),
            (Crackle(3.5, 24, 1500, _ => 1), 0, 0.35)), 0.5, 0.8),
        ["wind"] = p => Faded(Join(4,
            (Gust(4, 300 * p, 900 * p), 0, 1),
            (Gust(4, 500 * p, 1300 * p), 0.3, 0.5)), 0.6, 1.0),
        ["paper"] = p => Join(1.0,
            (Crackle(0.8, 700, 3000 * p, Swell(0.4)), 0, 1),
            (Swish(0.8, 2000 * p, 4000 * p, 0.8, Swell(0.5)), 0, 0.3)),
        ["coins"] = p => Join(1.0,
            (Ring(0.5, 3200 * p, [1, 2.2, 3.4], 0.12), 0, 0.6),
            (Ring(0.5, 4100 * p, [1, 2.2, 3.4], 0.1), 0.12, 0.5),
            (Ring(0.5, 3600 * p, [1, 2.2, 3.4], 0.1), 0.19, 0.5),
            (Ring(0.5, 2900 * p, [1, 2.2, 3.4], 0.15), 0.33, 0.4)),
        ["hooves"] = p => Faded(Gallop(3, p), 0.3, 0.8),
        ["drum"] = p => Join(2.2,
            (WarDrum(p), 0, 1),
            (WarDrum(p), 0.6, 0.8),
            (WarDrum(p), 1.2, 0.9),
            (WarDrum(p), 1.45, 1)),
        ["hawk"] = p => Join(2.0, (Screech(0.75, p), 0, 1), (Screech(0.6, p * 0.96), 0.9, 0.7)),
        ["ink"] = p => Join(1.2,
            (Rumble(0.6, 2000 * p, Strike(0.01, 0.15)), 0, 1),
            (Tone(0.08, 700 * p, 400 * p, 0.03), 0.3, 0.3),
            (Tone(0.08, 650 * p, 380 * p, 0.03), 0.55, 0.25)),
        ["slash"] = p => Join(1.5,
            (Swish(0.4, 900 * p, 5500 * p, 2, Swell(0.5)), 0, 1),
            (Ring(1.0, 1600 * p, [1, 1.47, 2.09, 2.76, 3.9], 0.4), 0.3, 0.35)),
        ["smoke"] = p => Join(1.6, (Swish(1.4, 400 * p, 1500 * p, 0.7, Swell(0.3)), 0, 1)),
    };

    /// <summary>Fades in and out over the given seconds, for sounds cut from something that goes on.</summary>
    private static Wave Faded(Wave wave, double fadeIn, double fadeOut)
    {
        // Taken from the buffer, so the fade-out ends with the real last sample whatever length
        // was asked for.
        var seconds = wave.Length / (double)Wave.Rate;
        for (var i = 0; i < wave.Length; i++)
        {
            var t = Wave.Time(i);
            // The smaller of the two ramps wins, capped at 1. For rain, 4 s with fades of 0.4 and
            // 1.0 s, the factor is 0.5 at 0.2 s, 1 from 0.4 to 3.0 s, and 0.5 again at 3.5 s. The
            // samples are changed in place.
            wave.Samples[i] *= (float)Math.Min(1, Math.Min(t / fadeIn, (seconds - t) / fadeOut));
        }
        return wave;
    }

    /// <summary>
    /// Strews short grains at random moments, about perSecond of them each second, calling make for
    /// each one.
    /// </summary>
    private static Wave Scatter(double seconds, double perSecond, Func<Wave> make)
    {
        var wave = new Wave(seconds);
        // Taking the logarithm of a random number gives irregular, exponentially spread gaps, as
        // of independent drops, where a fixed step would sound like a machine. The factor 0.999
        // keeps the argument above zero, so a gap is at most about 6.9 / perSecond: 0.69 s at 10 a
        // second. The first grain falls at time 0.
        for (var t = 0.0; t < seconds; t += -Math.Log(1 - (GameRandom.Value * 0.999)) / perSecond)
        {
            wave.Mix(make(), t, 0.3 + (0.7 * GameRandom.Value));
        }
        return wave;
    }

    /// <summary>Stick and slip: clicks whose rate wanders, rung through a wooden resonance.</summary>
    private static Wave Creak(double seconds, double fromHz, double toHz)
    {
        var wave = new Wave(seconds);
        var body = new Biquad();
        body.SetBandPass(900, 4);
        // Starting at 0 makes the first sample a click, which sets the chain of later clicks
        // going.
        double next = 0;
        for (var i = 0; i < wave.Length; i++)
        {
            var t = Wave.Time(i);
            var pulse = 0.0;
            if (t >= next)
            {
                pulse = 1;
                // The click rate climbs from fromHz to toHz at the middle and comes back. For the
                // door it peaks at 160 Hz, a gap of 6.25 ms that the random factor spreads over 5
                // to 7.5 ms.
                var hz = fromHz + ((toHz - fromHz) * Math.Sin(Math.PI * t / seconds));
                next = t + (1 / hz * (0.8 + (0.4 * GameRandom.Value)));
            }
            // The filter must run on the silent samples too, since its ringing between clicks is
            // the wooden tone. One click leaves it at only about 0.016 at first, hence the factor
            // 3.
            wave.Samples[i] = (float)(body.Process(pulse) * Swell(0.4)(t / seconds) * 3);
        }
        return wave;
    }

    /// <summary>
    /// Noise through a band-pass whose centre wanders at random; it has no envelope, so the recipe
    /// has to fade it.
    /// </summary>
    private static Wave Stream(double seconds, double hz)
    {
        var wave = new Wave(seconds);
        var filter = new Biquad();
        double drift = 0;
        for (var i = 0; i < wave.Length; i++)
        {
            // The filter is retuned about every 1.5 ms, not at each sample, to save work. The
            // first pass also sets it up: before that its coefficients are zero and it would give
            // silence.
            if (i % 64 == 0)
            {
                // Each step adds to the last, so the pitch strolls instead of jumping. The limits
                // hold a 700 Hz stream between 350 and 1050 Hz.
                drift = Math.Clamp(drift + (White() * 0.05), -0.5, 0.5);
                filter.SetBandPass(hz * (1 + drift), 1.5);
            }
            wave.Samples[i] = (float)filter.Process(White());
        }
        return wave;
    }

    /// <summary>Many murmuring bands, each swelling at its own syllable rate: a crowd without a single word.</summary>
    private static Wave Babble(double seconds, int voices, double p)
    {
        var wave = new Wave(seconds);
        for (var v = 0; v < voices; v++)
        {
            var centre = (250 + (700 * GameRandom.Value)) * p;
            var rate = 2.5 + (3 * GameRandom.Value);
            // Up to 10 radians is more than a full turn, so the voices start at unrelated points
            // of their cycles.
            var phase = GameRandom.Value * 10;
            // Swish passes its envelope a position from 0 to 1, and multiplying by seconds turns
            // it back into time. Negative halves of the sine are cut to 0, so a voice rests half
            // the time and swells once every 1.1 to 2.5 s, depending on its rate.
            var layer = Swish(seconds, centre, centre * (0.8 + (0.4 * GameRandom.Value)), 3,
                t => Math.Pow(Math.Max(0, Math.Sin((t * seconds * rate) + phase)), 2));
            wave.Mix(layer, 0, 0.5);
        }
        return wave;
    }

    /// <summary>
    /// The envelope of thunder over a position from 0 to 1. It rises in the first twentieth, 0.225
    /// s of 4.5, then dies to about a tenth, while the sine shakes it between 0.4 and 1 of its
    /// height nearly four times.
    /// </summary>
    private static double Rolling(double t) =>
        Math.Min(1, t / 0.05) * Math.Exp(-t * 2.2) * (0.7 + (0.3 * Math.Sin(t * 23)));

    /// <summary>
    /// The half sine makes the layer start and end in silence. The second factor falls to 0.2 near
    /// the middle, so one call gives two gusts with a lull between them.
    /// </summary>
    private static Wave Gust(double seconds, double lowHz, double highHz) => Swish(seconds, lowHz, highHz, 2,
        t => Math.Sin(Math.PI * t) * (0.6 + (0.4 * Math.Sin(t * 9))));

    private static Wave Gallop(double seconds, double p)
    {
        var wave = new Wave(seconds);
        // Stopping 0.3 s short lets the last hoof, 0.2 s into a stride, begin before the buffer
        // ends. Over 3 s this gives seven strides, the last at 2.52 s.
        for (var stride = 0.0; stride < seconds - 0.3; stride += 0.42)
        {
            foreach (var (at, gain) in new[] { (0.0, 0.7), (0.09, 0.8), (0.2, 1.0) })
            {
                // Each hoof is a fresh joined thud and click. Join fades its last 80 ms, more than
                // half of the 0.15 s, which keeps the beats short.
                wave.Mix(Join(0.15, (Tone(0.12, 190 * p, 90, 0.03), 0, 1),
                    (Rumble(0.08, 1500, Strike(0.001, 0.015)), 0, 0.6)), stride + at, gain);
            }
        }
        return wave;
    }

    /// <summary>
    /// One stroke lasts 0.8 s. The last in "drum" starts at 1.45 s and so loses 0.05 s at the end,
    /// within the fade of the outer Join.
    /// </summary>
    private static Wave WarDrum(double p) => Join(0.8,
        (Tone(0.8, 75 * p, 50, 0.3), 0, 1),
        (Rumble(0.5, 300, Strike(0.002, 0.12)), 0, 0.7));

    /// <summary>A bird of prey's call: a thin tone that rises, hangs and falls, with a rasp.</summary>
    private static Wave Screech(double seconds, double p)
    {
        var wave = new Wave(seconds);
        double phase = 0;
        for (var i = 0; i < wave.Length; i++)
        {
            var t = Wave.Time(i) / seconds;
            // The pitch goes from 2200 Hz up to 3100 at about 0.36 of the length, is back at 2200
            // by 0.71, and holds there because of the cap. The last factor adds a 2 percent
            // flutter at about 140 Hz, counted in samples and so the same for calls of different
            // length.
            var hz = (2200 + (900 * Math.Sin(Math.PI * Math.Min(1, t * 1.4)))) * p * (1 + (0.02 * Math.Sin(i * 0.02)));
            phase += 2 * Math.PI * hz / Wave.Rate;
            // New noise at each sample scales the loudness between 0.7 and 1.3, which roughens the
            // tone without moving its pitch.
            var rasp = 1 + (0.3 * White());
            wave.Samples[i] = (float)(Math.Sin(phase) * rasp * Swell(0.2)(t));
        }
        return wave;
    }
}
