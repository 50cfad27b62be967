using System.Globalization;

namespace Bowstring.Bench;

/// <summary>
/// The resident memory of the game in its window while the bot plays (<c>--autoplay</c>, from level to
/// level, sprites painted as play meets them), sampled once a second, beside a bare Raylib-cs window running
/// idle at the same time on the same display. Ten minutes by default; <c>BOWSTRING_SOAK_SECONDS</c> sets
/// another length. Goal: 300 MB or less throughout.
/// </summary>
public static class SoakBench
{
    private const int DefaultSeconds = 600;

    public static string Run()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null)
        {
            return "soak: needs a display; run it through bench/window.sh";
        }

        var seconds = int.TryParse(Environment.GetEnvironmentVariable("BOWSTRING_SOAK_SECONDS"), CultureInfo.InvariantCulture, out var asked) && asked > 0 ? asked : DefaultSeconds;
        using var folders = new BenchFolders();
        var game = new List<double>();
        var bare = new List<double>();
        using (var bareWindow = ChildProcess.Start(ChildProcess.BareWindow, folders, "idle", (seconds + 30).ToString(CultureInfo.InvariantCulture)))
        using (var app = ChildProcess.Start(ChildProcess.Game, folders, "--autoplay", "--seed", "1", "--scene", "Play", "--data-dir", folders.Data("soak")))
        {
            for (var second = 0; second < seconds; second++)
            {
                Thread.Sleep(1000);
                game.Add(app.ResidentMegabytes());
                bare.Add(bareWindow.ResidentMegabytes());
            }
        }

        var minute = Math.Min(60, game.Count);
        var peak = game.Max();
        return string.Join(Environment.NewLine,
            string.Create(CultureInfo.InvariantCulture, $"soak: resident memory of {seconds} s of windowed play by the bot, sampled once a second beside an idle bare window (goal: 300 MB or less throughout)"),
            string.Create(CultureInfo.InvariantCulture, $"  game: peak {peak:F0} MB (in the first two minutes {game.Take(120).Max():F0}), median {Median(game):F0}, last minute's median {Median(game.Skip(game.Count - minute).ToList()):F0}"),
            string.Create(CultureInfo.InvariantCulture, $"  bare window: peak {bare.Max():F0} MB; game's peak against it: {peak / bare.Max():F2}×"));
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Where(double.IsFinite).Order().ToList();
        return sorted.Count == 0 ? double.NaN : sorted[sorted.Count / 2];
    }
}
