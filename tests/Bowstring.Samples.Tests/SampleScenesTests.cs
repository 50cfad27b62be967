using System.Numerics;
using Bowstring.Engine.Core;

namespace Bowstring.Samples.Tests;

// Every showcase scene, run as the app runs it: registered through the one call the app makes, loaded
// by its --scene name, clicked and dragged about for a few seconds.
public sealed class SampleScenesTests
{
    public static TheoryData<string> Names => ["Demo", "ArtGallery", "AnimationSample", "EffectsSample", "UiSample", "Sandbox", "SandboxDemo"];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_sample_runs_clean_and_saves_only_under_the_samples_prefix(string name)
    {
        var store = new KeyRecordingStore();
        using var runtime = new Runtime(new RuntimeSettings { Seed = 1, Prefs = store });
        SampleScenes.Register(runtime);
        Assert.True(runtime.Start(name), $"The samples do not register \"{name}\".");

        var centre = new Vector2(640f, 360f);
        var gestures = PointerScript.Drag(centre, centre + new Vector2(-200f, -120f), 30)
            .Concat(PointerScript.Drag(new Vector2(1000f, 200f), new Vector2(1000f, 200f), 2))
            .Concat(Enumerable.Repeat(PointerScript.Idle(centre), 180));
        foreach (var pointer in gestures)
        {
            runtime.Input.Feed(pointer);
            runtime.Tick(1f / 60f);
        }

        Assert.DoesNotContain(runtime.Capture.Entries, e => e.Level == LogLevel.Error);
        Assert.All(store.Written, key => Assert.StartsWith(SampleKeys.Prefix, key, StringComparison.Ordinal));
    }
}
