/*
 * Reduces a set of samples to three order statistics by sorting a copy and indexing into it.
 */
using System.Globalization;

namespace Bowstring.Bench;

/// <summary>Median, 90th and 99th percentile of a run of samples.</summary>
public readonly record struct Percentiles(double Median, double P90, double P99)
{
    public static Percentiles Of(IReadOnlyCollection<double> samples)
    {
        var sorted = samples.Order().ToArray();
        // Takes the nearest sample without interpolating: of four samples the median is sorted[2],
        // the upper middle one. An empty set gives index -1 and throws.
        double At(double share) => sorted[Math.Min(sorted.Length - 1, (int)(share * sorted.Length))];
        return new Percentiles(At(0.5), At(0.9), At(0.99));
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"median {Median:F2}, p90 {P90:F2}, p99 {P99:F2}");
}
