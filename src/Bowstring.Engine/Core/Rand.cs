namespace Bowstring.Engine.Core;

/// <summary>Uniform random numbers from the current runtime's seeded stream.</summary>
public static class Rand
{
    /// <summary>An integer in [<paramref name="min"/>, <paramref name="maxExclusive"/>).</summary>
    public static int Range(int min, int maxExclusive) => Runtime.Require().Random.Range(min, maxExclusive);

    /// <summary>A float in [<paramref name="min"/>, <paramref name="maxInclusive"/>].</summary>
    public static float Range(float min, float maxInclusive) => Runtime.Require().Random.Range(min, maxInclusive);

    /// <summary>A float in [0, 1].</summary>
    public static float value => Runtime.Require().Random.Value;
}
