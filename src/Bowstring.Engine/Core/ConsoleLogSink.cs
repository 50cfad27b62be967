namespace Bowstring.Engine.Core;

/// <summary>
/// Lines to standard output, warnings and errors on the same stream, so one stream tells the story in order.
/// A player at a terminal wants to hear what went wrong, not every diagnostic: lines below
/// <paramref name="minimum"/> stay out, and so do those <paramref name="logOnly"/> picks (the log file
/// keeps them all).
/// </summary>
public sealed class ConsoleLogSink(LogLevel minimum = LogLevel.Message, Func<LogLevel, string, bool>? logOnly = null) : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        if (level >= minimum && logOnly?.Invoke(level, message) != true)
        {
            Console.Out.WriteLine(LogHub.Format(level, message));
        }
    }
}
