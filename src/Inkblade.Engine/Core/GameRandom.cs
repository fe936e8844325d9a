namespace Inkblade.Engine.Core;

/// <summary>The one source of random numbers, so that a seed reproduces a run. Upper bounds are exclusive.</summary>
public static class GameRandom
{
    private static Random _random = new();

    public static void Seed(int seed) => _random = new Random(seed);

    /// <summary>An integer in [min, max); gives min when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + ((float)_random.NextDouble() * (max - min));

    public static float Value => (float)_random.NextDouble();
}
