using System.Collections;

namespace Bowstring.Engine.Core;

/// <summary>
/// A running timed sequence. Yield <c>null</c> to wait a frame, <see cref="WaitForSeconds"/> for game
/// time, <see cref="WaitForSecondsRealtime"/> for real time, <see cref="WaitUntil"/> for a condition,
/// another <see cref="IEnumerator"/> to run it to its end first, or a <see cref="Coroutine"/> to wait for it.
/// </summary>
public sealed class Coroutine
{
    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    internal Behaviour Owner { get; }

    internal Stack<IEnumerator> Stack { get; } = new();

    internal CoroutineWait Wait { get; set; }

    /// <summary>Frame, game time or real time the wait ends at, by the kind of wait.</summary>
    internal double WaitUntilValue { get; set; }

    /// <summary>The frame of the last yield: nothing resumes in the frame it yielded.</summary>
    internal int YieldFrame { get; set; }

    internal Func<bool>? Condition { get; set; }

    internal Coroutine? Awaited { get; set; }

    /// <summary>True once the sequence ran to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }
}
