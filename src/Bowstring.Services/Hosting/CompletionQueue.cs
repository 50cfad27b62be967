using Bowstring.Engine.Core;

namespace Bowstring.Services.Hosting;

/// <summary>
/// Where the services leave their answers for the main thread. An answer runs in the Update phase of a
/// later frame than the one that posted it, once its delay of real time is over, so no caller ever hears
/// back inside its own call, and a paused game (time scale 0) still hears from the network.
/// </summary>
public sealed class CompletionQueue
{
    private readonly List<Pending> pending = [];
    private ServicePump? pump;
    private long nextOrder;

    /// <summary>How many answers are still on their way.</summary>
    public int Count => pending.Count;

    /// <summary>Runs <paramref name="completion"/> on the main thread after <paramref name="delaySeconds"/> of real time, never in this frame.</summary>
    public void Post(float delaySeconds, Action completion)
    {
        ArgumentNullException.ThrowIfNull(completion);
        EnsurePump();
        var delay = float.IsFinite(delaySeconds) ? Math.Max(0f, delaySeconds) : 0f;
        pending.Add(new Pending(Time.realtimeSinceStartup + delay, Time.frameCount, nextOrder++, completion));
    }

    internal void RunDue(int frame, double now)
    {
        // Most frames nothing is due: look without allocating, so a quiet frame makes no garbage.
        if (AnyDue(frame, now))
        {
            RunEveryDue(frame, now);
        }
    }

    // Apart from the look above: the closure over frame and now below is made on entry to whichever
    // method holds it, so kept here it is made only in frames that have something due.
    private void RunEveryDue(int frame, double now)
    {
        var due = pending.Where(p => IsDue(p, frame, now)).OrderBy(p => p.Due).ThenBy(p => p.Order).ToList();

        pending.RemoveAll(due.Contains);
        foreach (var item in due)
        {
            try
            {
                item.Completion();
            }
            catch (Exception e)
            {
                // The caller's continuation failed, not the service: say so and keep the other answers coming.
                Debug.LogError($"A service completion threw: {e}");
            }
        }
    }

    /// <summary>The pump is an ordinary persistent object, so the answers ride the engine's own frame.</summary>
    private void EnsurePump()
    {
        if (pump is { IsDestroyed: false })
        {
            return;
        }

        var host = new GameObject("LocalServices");
        EngineObject.DontDestroyOnLoad(host);
        pump = host.AddComponent<ServicePump>();
        pump.Queue = this;
    }

    private bool AnyDue(int frame, double now)
    {
        foreach (var p in pending)
        {
            if (IsDue(p, frame, now))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsDue(Pending p, int frame, double now) => p.PostedFrame < frame && p.Due <= now;

    private sealed record Pending(double Due, int PostedFrame, long Order, Action Completion);
}
