using Inkblade.Engine.Core;

namespace Inkblade.Content.Compose.Synth;

/// <summary>A mono buffer at 44.1 kHz with the few shapes the sound recipes are drawn with.</summary>
internal sealed class Wave(double seconds)
{
    public const int Rate = 44100;

    public float[] Samples { get; } = new float[(int)(seconds * Rate)];

    public int Length => Samples.Length;

    public static double Time(int i) => i / (double)Rate;

    /// <summary>Adds another wave from a moment on, scaled.</summary>
    public void Mix(Wave other, double at = 0, double gain = 1)
    {
        var offset = (int)(at * Rate);
        for (var i = 0; i < other.Length && offset + i < Length; i++)
        {
            Samples[offset + i] += (float)(other.Samples[i] * gain);
        }
    }

    /// <summary>Fades the last stretch to silence, so that a sound cut short ends without a click.</summary>
    public Wave FadeEnd(double seconds)
    {
        var frames = Math.Min(Length, (int)(seconds * Rate));
        for (var i = 0; i < frames; i++)
        {
            Samples[Length - 1 - i] *= i / (float)frames;
        }
        return this;
    }

    /// <summary>Two channels: the right one a few milliseconds late, which widens without changing the tone.</summary>
    public float[] ToStereo(double widthMilliseconds = 7)
    {
        var delay = (int)(widthMilliseconds * Rate / 1000);
        var stereo = new float[(Length + delay) * 2];
        for (var i = 0; i < Length + delay; i++)
        {
            stereo[2 * i] = i < Length ? Samples[i] : 0;
            stereo[(2 * i) + 1] = i >= delay ? Samples[i - delay] * 0.92f : 0;
        }
        return stereo;
    }
}

/// <summary>Sound sources and shapers. Noise comes from the one seeded random source.</summary>
internal static class Dsp
{
    public static double White() => (GameRandom.Value * 2) - 1;

    /// <summary>Noise through a band-pass whose centre glides from one frequency to another: a swish.</summary>
    public static Wave Swish(double seconds, double fromHz, double toHz, double q, Func<double, double> envelope)
    {
        var wave = new Wave(seconds);
        var filter = new Biquad();
        for (var i = 0; i < wave.Length; i++)
        {
            var t = Wave.Time(i) / seconds;
            if (i % 32 == 0)
            {
                filter.SetBandPass(fromHz * Math.Pow(toHz / fromHz, t), q);
            }
            wave.Samples[i] = (float)(filter.Process(White()) * envelope(t));
        }
        return wave;
    }

    /// <summary>Noise through a low-pass (a rumble, a thud's body, rain's bed).</summary>
    public static Wave Rumble(double seconds, double cutoffHz, Func<double, double> envelope)
    {
        var wave = new Wave(seconds);
        var filter = new Biquad();
        filter.SetLowPass(cutoffHz, 0.8);
        for (var i = 0; i < wave.Length; i++)
        {
            wave.Samples[i] = (float)(filter.Process(White()) * envelope(Wave.Time(i) / seconds));
        }
        return wave;
    }

    /// <summary>A sine whose pitch glides exponentially, under a decay (a drum's body, a chirp).</summary>
    public static Wave Tone(double seconds, double fromHz, double toHz, double decaySeconds, double attack = 0.002)
    {
        var wave = new Wave(seconds);
        double phase = 0;
        for (var i = 0; i < wave.Length; i++)
        {
            var time = Wave.Time(i);
            var hz = fromHz * Math.Pow(toHz / fromHz, time / seconds);
            phase += 2 * Math.PI * hz / Wave.Rate;
            wave.Samples[i] = (float)(Math.Sin(phase) * Math.Min(1, time / attack) * Math.Exp(-time / decaySeconds));
        }
        return wave.FadeEnd(0.02);
    }

    /// <summary>Partials that are not whole multiples, each dying at its own rate: metal, bells, a blade's ring.
    /// </summary>
    public static Wave Ring(double seconds, double baseHz, double[] ratios, double decaySeconds)
    {
        var wave = new Wave(seconds);
        for (var k = 0; k < ratios.Length; k++)
        {
            var hz = baseHz * ratios[k];
            var decay = decaySeconds / (1 + (0.5 * k));
            var gain = 1.0 / (1 + k);
            var phase = GameRandom.Value * 2 * Math.PI;
            for (var i = 0; i < wave.Length; i++)
            {
                var time = Wave.Time(i);
                wave.Samples[i] += (float)(gain * Math.Sin(phase + (2 * Math.PI * hz * time)) *
                    Math.Min(1, time / 0.001) * Math.Exp(-time / decay));
            }
        }
        return wave.FadeEnd(0.05);
    }

    /// <summary>A short burst of clicks: crackle, grit, a crunch, at about <paramref name="perSecond"/>.</summary>
    public static Wave Crackle(double seconds, double perSecond, double highPassHz, Func<double, double> envelope)
    {
        var wave = new Wave(seconds);
        var filter = new Biquad();
        filter.SetHighPass(highPassHz, 0.7);
        var chance = perSecond / Wave.Rate;
        double level = 0;
        for (var i = 0; i < wave.Length; i++)
        {
            if (GameRandom.Value < chance)
            {
                level = 0.3 + (0.7 * GameRandom.Value);
            }
            level *= 0.994;
            wave.Samples[i] = (float)(filter.Process(White() * level) * envelope(Wave.Time(i) / seconds));
        }
        return wave;
    }

    /// <summary>Rises quickly and dies away: the common shape of a hit.</summary>
    public static Func<double, double> Strike(double attack, double decay) =>
        t => Math.Min(1, t / attack) * Math.Exp(-t / decay);

    /// <summary>Swells to a peak at <paramref name="peak"/> (0-1) and falls: a swing, a gust.</summary>
    public static Func<double, double> Swell(double peak) =>
        t => t < peak ? Math.Pow(t / peak, 2) : Math.Pow(1 - ((t - peak) / (1 - peak)), 1.5);
}

/// <summary>A second-order filter (the usual cookbook forms), its coefficients changeable while it runs.</summary>
internal sealed class Biquad
{
    private double _b0, _b1, _b2, _a1, _a2, _x1, _x2, _y1, _y2;

    public void SetBandPass(double hz, double q)
    {
        var (w, alpha) = Prepare(hz, q);
        Set(alpha, 0, -alpha, 1 + alpha, -2 * Math.Cos(w), 1 - alpha);
    }

    public void SetLowPass(double hz, double q)
    {
        var (w, alpha) = Prepare(hz, q);
        var c = Math.Cos(w);
        Set((1 - c) / 2, 1 - c, (1 - c) / 2, 1 + alpha, -2 * c, 1 - alpha);
    }

    public void SetHighPass(double hz, double q)
    {
        var (w, alpha) = Prepare(hz, q);
        var c = Math.Cos(w);
        Set((1 + c) / 2, -(1 + c), (1 + c) / 2, 1 + alpha, -2 * c, 1 - alpha);
    }

    public double Process(double x)
    {
        var y = (_b0 * x) + (_b1 * _x1) + (_b2 * _x2) - (_a1 * _y1) - (_a2 * _y2);
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }

    private static (double W, double Alpha) Prepare(double hz, double q)
    {
        var w = 2 * Math.PI * Math.Clamp(hz, 20, 20000) / Wave.Rate;
        return (w, Math.Sin(w) / (2 * q));
    }

    private void Set(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = a1 / a0;
        _a2 = a2 / a0;
    }
}
