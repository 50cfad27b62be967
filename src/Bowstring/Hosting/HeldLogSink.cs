using Bowstring.Engine.Core;

namespace Bowstring.Hosting;

/// <summary>
/// Passes the log's lines on, except those of the thread that loads the first scene while the window
/// opens: they wait until the window is open and watched, so the log tells a start-up in the order it
/// always has (a scene's first lines mean its window is there), and the console and the log file are
/// never written from two threads at once. Lines of other threads (the store's) are not held, so a
/// start-up that dies in the window still leaves them.
/// </summary>
internal sealed class HeldLogSink(ILogSink target) : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> held = [];
    private int heldThread = -1;

    /// <summary>From now until <see cref="Release"/>, the calling thread's lines wait.</summary>
    public void HoldThisThread()
    {
        lock (held)
        {
            heldThread = Environment.CurrentManagedThreadId;
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (held)
        {
            if (Environment.CurrentManagedThreadId == heldThread)
            {
                held.Add((level, message));
                return;
            }

            target.Write(level, message);
        }
    }

    /// <summary>Writes the held lines, in their order, and holds no more. Once the holding thread is done; again does nothing.</summary>
    public void Release()
    {
        lock (held)
        {
            heldThread = -1;
            foreach (var (level, message) in held)
            {
                target.Write(level, message);
            }

            held.Clear();
        }
    }
}
