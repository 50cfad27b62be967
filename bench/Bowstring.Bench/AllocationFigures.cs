namespace Bowstring.Bench;

/// <summary>The spread of one measure taken every frame: median, 90th percentile, mean and the worst frame.</summary>
public readonly record struct AllocationFigures(long Median, long Percentile90, double Mean, long Max)
{
    public static AllocationFigures Of(long[] perFrame)
    {
        var sorted = (long[])perFrame.Clone();
        Array.Sort(sorted);
        return new AllocationFigures(sorted[sorted.Length / 2], sorted[sorted.Length * 9 / 10], perFrame.Average(), sorted[^1]);
    }
}
