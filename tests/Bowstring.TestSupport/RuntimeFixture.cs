using Bowstring.Engine.Core;
using Bowstring.Engine.Input;
using Bowstring.Engine.Storage;
using Xunit;

namespace Bowstring.TestSupport;

/// <summary>
/// A fresh headless runtime per test with an in-memory store, stepped frame by frame at a fixed delta,
/// with a pointer to drive and spies that write into one shared call log.
/// </summary>
public class RuntimeFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <param name="dataDirectory">The runtime's data folder; the working folder when not given.</param>
    /// <param name="wrapPrefs">A store the runtime writes through instead, over <see cref="Prefs"/> (a spy, say).</param>
    public RuntimeFixture(int seed, string? dataDirectory = null, Func<MemoryPrefsStore, IPrefsStore>? wrapPrefs = null)
    {
        Prefs = new MemoryPrefsStore();
        Runtime = new Runtime(new RuntimeSettings { Seed = seed, Prefs = wrapPrefs?.Invoke(Prefs) ?? Prefs, DataDirectory = dataDirectory });
    }

    public Runtime Runtime { get; }

    public MemoryPrefsStore Prefs { get; }

    /// <summary>Every lifecycle call the spies of this test saw, in order, as "name.Callback".</summary>
    public List<string> Calls { get; } = [];

    public IEnumerable<LogEntry> Errors => Runtime.Capture.Entries.Where(e => e.Level == LogLevel.Error);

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

    /// <summary>Hands the pointer (and keys) to the next frame, as the window does before each tick.</summary>
    public void Feed(PointerSample pointer, IReadOnlyCollection<KeyCode>? keysHeld = null) => Runtime.Input.Feed(pointer, keysHeld);

    /// <summary>Feeds each sample and steps one frame after it.</summary>
    public void Play(IEnumerable<PointerSample> samples, float delta = Frame)
    {
        foreach (var sample in samples)
        {
            Feed(sample);
            Step(1, delta);
        }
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

    public void AssertNoErrors() => Assert.DoesNotContain(Runtime.Capture.Entries, e => e.Level == LogLevel.Error);

    public virtual void Dispose()
    {
        Runtime.Dispose();
        GC.SuppressFinalize(this);
    }
}
