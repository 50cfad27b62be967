using System.Diagnostics;
using Bowstring.Engine.Core;
using Bowstring.Game.Bot;
using Bowstring.Game.Scenes;

namespace Bowstring.Bench;

/// <summary>
/// Frames per second of a whole level of the ladder, played headless by the autoplay bot: two
/// opponents, the boss, ragdolls, arrows, blood and the overlay, with the draw list built every frame.
/// </summary>
public static class MatchBench
{
    private const int Frames = 3600;

    public static string Run()
    {
        var samples = new List<double>();
        for (var round = 0; round < 3; round++)
        {
            using var runtime = new Runtime(new RuntimeSettings { Seed = 5 });
            PlayScene.Register(runtime);
            runtime.Start(PlayScene.Name);
            var bot = AutoplayBot.ForMatchArrows(5);
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < Frames; i++)
            {
                runtime.Input.Feed(bot.Next(1f / 60f));
                runtime.Tick(1f / 60f);
                _ = runtime.BuildDrawList();
            }

            samples.Add(Frames / watch.Elapsed.TotalSeconds);
        }

        samples.Sort();
        return $"match: a level of the ladder played by the bot, headless with the draw list: {samples[samples.Count / 2]:N0} frames/s (median of {samples.Count} runs of {Frames} frames)";
    }
}
