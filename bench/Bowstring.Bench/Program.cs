using Bowstring.Bench;

// Each benchmark prints one line; pass names to pick some ("frames", "prefs", "physics", "match", "garbage"), none runs all.
var benches = new Dictionary<string, Func<string>>(StringComparer.OrdinalIgnoreCase)
{
    ["frames"] = SceneFrameBench.Run,
    ["prefs"] = PrefsCommitBench.Run,
    ["physics"] = PhysicsStepBench.Run,
    ["match"] = MatchBench.Run,
    ["garbage"] = FrameGarbageBench.Run,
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
