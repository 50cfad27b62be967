using Bowstring.Bench;

// Each benchmark prints its figures; pass names to pick some, none runs all. The window ones ("startup",
// "busiest", "soak") need a display: bench/window.sh gives them a private Xvfb.
var benches = new Dictionary<string, Func<string>>(StringComparer.OrdinalIgnoreCase)
{
    ["frames"] = SceneFrameBench.Run,
    ["prefs"] = PrefsCommitBench.Run,
    ["physics"] = PhysicsStepBench.Run,
    ["match"] = MatchBench.Run,
    ["garbage"] = FrameGarbageBench.Run,
    ["startup"] = StartupBench.Run,
    ["headless"] = HeadlessBench.Run,
    ["busiest"] = BusiestFrameBench.Run,
    ["busiest-tick"] = BusiestTickBench.Run,
    ["soak"] = SoakBench.Run,
};

var chosen = args.Length == 0 ? [.. benches.Keys] : args;
foreach (var name in chosen)
{
    if (!benches.TryGetValue(name, out var run))
    {
        Console.Error.WriteLine($"Unknown benchmark '{name}'. Known: {string.Join(", ", benches.Keys)}.");
        return 2;
    }

    Console.WriteLine(run());
}

return 0;
