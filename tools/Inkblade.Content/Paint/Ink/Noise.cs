/*
 * Computes smooth, repeatable noise from coordinates alone. Hash fixes a value at each lattice
 * point, Value blends the four around a position, and Fbm sums Value at doubling frequencies.
 */
using static Inkblade.Content.Paint.Ink.Palette;

namespace Inkblade.Content.Paint.Ink;

/// <summary>Value noise on an integer lattice; a period makes it tile.</summary>
public static class Noise
{
    private static float Hash(int x, int y)
    {
        var h = (uint)((x * 374761393) + (y * 668265263));
        h = (h ^ (h >> 13)) * 1274126177;
        return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
    }

    public static float Value(float x, float y = 0, int period = 1 << 16)
    {
        // period must be a power of two, as period - 1 serves as a bit mask: with 8, cell -1
        // becomes 7 and cell 8 becomes 0.
        int i = (int)MathF.Floor(x), j = (int)MathF.Floor(y), m = period - 1;
        float u = Step(0, 1, x - i), v = Step(0, 1, y - j);
        var top = Lerp(Hash(i & m, j & m), Hash((i + 1) & m, j & m), u);
        var bottom = Lerp(Hash(i & m, (j + 1) & m), Hash((i + 1) & m, (j + 1) & m), u);
        return Lerp(top, bottom, v);
    }

    public static float Fbm(float x, float y = 0, int octaves = 4, int period = 1 << 16, float gain = .5f)
    {
        float sum = 0, amplitude = 1, norm = 0;
        for (var o = 0; o < octaves; o++)
        {
            sum += amplitude * Value(x, y, period);
            norm += amplitude;
            x *= 2;
            y *= 2;
            // The period doubles along with the coordinates, so the sum still repeats at the
            // period the caller gave.
            period *= 2;
            amplitude *= gain;
        }
        // Dividing by the summed amplitudes keeps the result in 0 to 1. octaves must be at least
        // 1, or this is 0 / 0.
        return sum / norm;
    }
}
