using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;

namespace Bowstring.Engine.Tests.Support;

/// <summary>A fresh headless runtime per test, stepped frame by frame at a fixed delta.</summary>
public class EngineFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    public EngineFixture()
    {
        Prefs = new MemoryPrefsStore();
        Runtime = new Runtime(new RuntimeSettings { Seed = 1234, Prefs = Prefs });
    }

    public Runtime Runtime { get; }

    public MemoryPrefsStore Prefs { get; }

    /// <summary>Every lifecycle call the spies of this test saw, in order, as "name.Callback".</summary>
    public List<string> Calls { get; } = [];

    public void Step(int frames = 1, float delta = Frame)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Tick(delta);
        }
    }

    /// <summary>Steps until the condition holds; fails the test after <paramref name="maxFrames"/>.</summary>
    public int Until(Func<bool> condition, int maxFrames = 600, float delta = Frame)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return i;
            }

            Runtime.Tick(delta);
        }

        Assert.Fail($"Condition not met within {maxFrames} frames.");
        return maxFrames;
    }

    public Spy MakeSpy(string name, bool active = true) => MakeSpy<Spy>(name, active);

    public T MakeSpy<T>(string name, bool active = true) where T : Spy, new()
    {
        // Wired inside a batch, as a scene builder would, so the spy hears its own Awake.
        Runtime.BeginBatch();
        var go = new GameObject(name);
        go.SetActive(active);
        var spy = go.AddComponent<T>();
        spy.Log = Calls;
        Runtime.EndBatch();
        return spy;
    }

    public void AssertNoErrors() =>
        Assert.DoesNotContain(Runtime.Capture.Entries, e => e.Level == LogLevel.Error);

    public virtual void Dispose()
    {
        Runtime.Dispose();
        GC.SuppressFinalize(this);
    }
}
