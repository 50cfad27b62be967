namespace Bowstring.Bench;

/// <summary>What each measured frame of the game took, phase by phase, and what it drew.</summary>
internal sealed class GameFrameTimes
{
    public List<double> Total { get; } = [];

    public List<double> Tick { get; } = [];

    public List<double> DrawList { get; } = [];

    public List<double> Paint { get; } = [];

    public List<double> End { get; } = [];

    public List<double> Commands { get; } = [];

    public List<long> Allocated { get; } = [];

    public List<int> Flying { get; } = [];

    public List<int> Stuck { get; } = [];

    /// <summary>Measured frames with a win or game-over panel up: the moment was lost.</summary>
    public int OutOfFight { get; set; }

    /// <summary>CPU milliseconds of the whole process (the GL driver's threads too) over the measured frames.</summary>
    public double CpuMilliseconds { get; set; }

    public void Add(double tick, double drawList, double paint, double end, int commands, long allocated)
    {
        Tick.Add(tick);
        DrawList.Add(drawList);
        Paint.Add(paint);
        End.Add(end);
        Total.Add(tick + drawList + paint + end);
        Commands.Add(commands);
        Allocated.Add(allocated);
    }
}
