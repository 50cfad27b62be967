using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;
using Bowstring.Game.State;

namespace Bowstring.Game.Tests.Support;

/// <summary>A fresh runtime and app-start flags per test, stepped frame by frame at a fixed delta.</summary>
[Collection(GameCollection.Name)]
public class GameFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    public GameFixture()
    {
        SharedFlags.ResetAll();
        Prefs = new MemoryPrefsStore();
        Runtime = new Runtime(new RuntimeSettings { Seed = 4321, Prefs = Prefs });
    }

    public Runtime Runtime { get; }

    public MemoryPrefsStore Prefs { get; }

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

    public IEnumerable<LogEntry> Errors => Runtime.Capture.Entries.Where(e => e.Level == LogLevel.Error);

    public virtual void Dispose()
    {
        Runtime.Dispose();
        SharedFlags.ResetAll();
        GC.SuppressFinalize(this);
    }
}
