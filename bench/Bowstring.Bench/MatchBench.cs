using System.Diagnostics;
using Bowstring.Engine.Core;
using Bowstring.Game.Autoplay;
using Bowstring.Game.Match;
using Bowstring.Game.Scenes;
using Bowstring.Game.State;

namespace Bowstring.Bench;

/// <summary>
/// Frames per second of the level ladder played headless by the autoplay bot, level after level (it
/// presses the win panel's next level as a person would, after reading it), with the draw list built every
/// frame as a window's frame builds it: opponents, the boss, ragdolls, arrows, blood and the overlay. Beside
/// it: how many levels were played, the share of frames a win or game-over panel stood on the field, and
/// the bytes each frame allocated.
/// </summary>
public static class MatchBench
{
    private const int Frames = 10800;
    private const int Rounds = 3;
    private const float Step = 1f / 60f;

    public static string Run()
    {
        var samples = new List<double>();
        var allocated = new long[Frames];
        int levels = 0, onPanels = 0;
        for (var round = 0; round < Rounds; round++)
        {
            using var runtime = new Runtime(new RuntimeSettings { Seed = 5 });
            runtime.SetScreenSize(1280, 720);
            PlayScene.Register(runtime);
            runtime.Start(PlayScene.Name);
            var bot = AutoplayBot.ForMatchArrows(5);
            var firstLevel = SavedValues.Read(PrefKeys.LevelNo, 0);
            onPanels = 0;
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < Frames; i++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                runtime.Input.Feed(bot.Next(Step));
                runtime.Tick(Step);
                _ = runtime.BuildDrawList();
                allocated[i] = GC.GetAllocatedBytesForCurrentThread() - before;
                if (GameManager.winpa is { activeInHierarchy: true } || GameManager.gameoverpanels is { activeInHierarchy: true })
                {
                    onPanels++;
                }
            }

            samples.Add(Frames / watch.Elapsed.TotalSeconds);
            levels = SavedValues.Read(PrefKeys.LevelNo, 0) - firstLevel;
        }

        samples.Sort();
        var bytes = AllocationFigures.Of(allocated);
        return $"match: the ladder played level after level by the bot, headless with the draw list: {samples[samples.Count / 2]:N0} frames/s (median of {Rounds} runs of {Frames} frames; "
            + $"{levels} levels won, a panel up {(double)onPanels / Frames:P0} of frames); allocated per frame median {bytes.Median:N0} B, mean {bytes.Mean:N0} B, max {bytes.Max:N0} B";
    }
}
