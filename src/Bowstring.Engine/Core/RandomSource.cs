namespace Bowstring.Engine.Core;

/// <summary>
/// The runtime's one stream of random numbers. Seeded, it gives the same draws in the same order on
/// every run, which is what lets a test or a soak fix every roll of a match.
/// </summary>
public sealed class RandomSource
{
    private Random random;

    public RandomSource(int? seed) => random = Create(seed);

    /// <summary>Starts the stream again from <paramref name="seed"/> (a fresh unpredictable stream when null).</summary>
    public void Reseed(int? seed) => random = Create(seed);

    /// <summary>An integer in [<paramref name="min"/>, <paramref name="maxExclusive"/>); <paramref name="min"/> when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);

    /// <summary>A float in [<paramref name="min"/>, <paramref name="maxInclusive"/>], both ends reachable.</summary>
    public float Range(float min, float maxInclusive)
    {
        if (maxInclusive <= min)
        {
            return min;
        }

        // Draw on a closed lattice so the upper end can come up, as the inclusive bound promises.
        const int steps = 1 << 24;
        var t = random.Next(steps + 1) / (float)steps;
        return Math.Min(maxInclusive, min + ((maxInclusive - min) * t));
    }

    /// <summary>A float in [0, 1].</summary>
    public float Value => Range(0f, 1f);

    private static Random Create(int? seed) => seed is { } s ? new Random(s) : new Random();
}
