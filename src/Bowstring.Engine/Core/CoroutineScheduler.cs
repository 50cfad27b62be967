/*
 * Drives iterator-based sequences through their waits. Start runs a new sequence synchronously up
 * to its first wait; each RunDue pass then resumes those whose wait has ended. Advance steps the
 * innermost iterator on the sequence's stack, and Suspend turns what it yielded into the wait that
 * IsReady later tests. Stopping only sets IsDone, and the entry stays listed until RunDue sweeps
 * it out, so sequences can be stopped while the list is being walked.
 */
using System.Collections;

namespace Bowstring.Engine.Core;

/// <summary>
/// Runs the timed sequences of one runtime. A sequence belongs to the object of the component that
/// started it: it stops when that object is deactivated or destroyed, not when the component is only disabled.
/// </summary>
internal sealed class CoroutineScheduler
{
    private readonly Runtime runtime;
    private readonly List<Coroutine> running = [];

    public CoroutineScheduler(Runtime runtime) => this.runtime = runtime;

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        if (owner.IsDestroyed || !owner.gameObject.activeInHierarchy)
        {
            runtime.Log.Write(LogLevel.Error, $"Coroutine couldn't be started because the game object '{owner.name}' is inactive!");
            // The handle comes back already done, so a sequence that yields it is not held
            // forever.
            co.IsDone = true;
            return co;
        }

        // Listed before its first step, so a StopAll made from inside that step finds it.
        running.Add(co);
        Advance(co);
        return co;
    }

    public void Stop(Coroutine? co)
    {
        if (co is not null)
        {
            co.IsDone = true;
        }
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var co in running)
        {
            if (co.Owner == owner)
            {
                co.IsDone = true;
            }
        }
    }

    public void StopHostedBy(GameObject go)
    {
        foreach (var co in running)
        {
            if (co.Owner.gameObject == go)
            {
                co.IsDone = true;
            }
        }
    }

    /// <summary>Resumes every sequence whose wait is over, once each; those started meanwhile wait for the next frame.</summary>
    public void RunDue()
    {
        // Start only appends and the sweep comes after the loop, so these indexes stay valid while
        // resumed code starts sequences; a foreach would throw.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var co = running[i];
            // The frame test comes before the wait: a zero-second wait yielded in frame 10 is
            // already due by time, yet resumes in frame 11 at the earliest.
            if (!co.IsDone && runtime.Time.FrameCount > co.YieldFrame && IsReady(co))
            {
                Advance(co);
            }
        }

        running.RemoveAll(c => c.IsDone);
    }

    /// <summary>
    /// The 1e-6 tolerance absorbs clock rounding: a wait until 2.0 ends at 1.9999995.
    /// </summary>
    private bool IsReady(Coroutine co) => co.Wait switch
    {
        CoroutineWait.NextFrame => runtime.Time.FrameCount > co.WaitUntilValue,
        CoroutineWait.GameTime => runtime.Time.Time >= co.WaitUntilValue - 1e-6,
        CoroutineWait.RealTime => runtime.Time.RealtimeSinceStartup >= co.WaitUntilValue - 1e-6,
        CoroutineWait.Condition => Check(co),
        CoroutineWait.OtherCoroutine => co.Awaited is null || co.Awaited.IsDone,
        _ => true,
    };

    private bool Check(Coroutine co)
    {
        try
        {
            return co.Condition?.Invoke() ?? true;
        }
        catch (Exception e)
        {
            runtime.LogException(co.Owner, e);
            // Ending the sequence here means a throwing condition is logged once, not every frame.
            co.IsDone = true;
            return false;
        }
    }

    private void Advance(Coroutine co)
    {
        // When A yields iterator B, B is pushed and runs at once; when B ends it is popped and A
        // continues in the same call.
        while (!co.IsDone && co.Stack.Count > 0)
        {
            var top = co.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                runtime.LogException(co.Owner, e);
                // An exception in a nested iterator ends the whole sequence; the outer ones never
                // see it.
                co.IsDone = true;
                return;
            }

            // The step may have stopped its own sequence, in which case its yielded value is
            // dropped.
            if (co.IsDone)
            {
                return;
            }

            if (!moved)
            {
                co.Stack.Pop();
                continue;
            }

            if (Suspend(co, top.Current))
            {
                return;
            }
        }

        co.IsDone = true;
    }

    /// <summary>Records what the sequence yielded; false when it yielded a nested sequence to run at once.</summary>
    private bool Suspend(Coroutine co, object? yielded)
    {
        var time = runtime.Time;
        co.YieldFrame = time.FrameCount;
        switch (yielded)
        {
            case IEnumerator nested:
                co.Stack.Push(nested);
                return false;
            case WaitForSeconds w:
                co.Wait = CoroutineWait.GameTime;
                co.WaitUntilValue = time.Time + w.seconds;
                return true;
            case WaitForSecondsRealtime w:
                co.Wait = CoroutineWait.RealTime;
                co.WaitUntilValue = time.RealtimeSinceStartup + w.seconds;
                return true;
            case WaitUntil w:
                co.Wait = CoroutineWait.Condition;
                co.Condition = w.condition;
                return true;
            case Coroutine other:
                co.Wait = CoroutineWait.OtherCoroutine;
                co.Awaited = other;
                return true;
            // Null and unrecognised values wait one frame.
            default:
                co.Wait = CoroutineWait.NextFrame;
                co.WaitUntilValue = time.FrameCount;
                return true;
        }
    }
}
