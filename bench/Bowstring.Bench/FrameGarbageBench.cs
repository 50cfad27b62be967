using Bowstring.Engine.Core;
using Bowstring.Game.Bot;
using Bowstring.Game.Scenes;

namespace Bowstring.Bench;

/// <summary>
/// Bytes allocated per frame of a level of the ladder played headless by the autoplay bot, counted
/// apart for the frame itself and for building its draw list. The first frames (scene load, first
/// Starts, texture-free warm-up of every pool) are left out, so the figure is the match's steady state;
/// frames that build a new opponent or loose an arrow stay in, which is why the mean sits above the median.
/// </summary>
public static class FrameGarbageBench
{
    private const int WarmUpFrames = 600;
    private const int MeasuredFrames = 3600;
    private const float Step = 1f / 60f;

    public static string Run()
    {
        var figures = Measure(seed: 5, WarmUpFrames, MeasuredFrames);
        return $"garbage: a level of the ladder played by the bot, {MeasuredFrames} frames after {WarmUpFrames} of warm-up, bytes allocated per frame: "
            + $"Tick median {figures.TickMedian:N0}, mean {figures.TickMean:N0}, max {figures.TickMax:N0}; "
            + $"draw list median {figures.DrawMedian:N0}, mean {figures.DrawMean:N0}, max {figures.DrawMax:N0}";
    }

    /// <summary>Plays the level and counts each frame's allocations on this thread, Tick and draw list apart.</summary>
    public static FrameGarbage Measure(int seed, int warmUpFrames, int measuredFrames)
    {
        using var runtime = new Runtime(new RuntimeSettings { Seed = seed });
        runtime.SetScreenSize(1280, 720);
        PlayScene.Register(runtime);
        runtime.Start(PlayScene.Name);
        var bot = AutoplayBot.ForMatchArrows(seed);
        var tick = new long[measuredFrames];
        var draw = new long[measuredFrames];
        for (var frame = -warmUpFrames; frame < measuredFrames; frame++)
        {
            runtime.Input.Feed(bot.Next(Step));
            var before = GC.GetAllocatedBytesForCurrentThread();
            runtime.Tick(Step);
            var afterTick = GC.GetAllocatedBytesForCurrentThread();
            _ = runtime.BuildDrawList();
            var afterDraw = GC.GetAllocatedBytesForCurrentThread();
            if (frame >= 0)
            {
                tick[frame] = afterTick - before;
                draw[frame] = afterDraw - afterTick;
            }
        }

        return new FrameGarbage(Median(tick), tick.Average(), tick.Max(), Median(draw), draw.Average(), draw.Max());
    }

    private static long Median(long[] values)
    {
        var sorted = (long[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
