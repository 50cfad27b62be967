namespace Bowstring.Engine.Core;

/// <summary>
/// Lines to standard output, warnings and errors on the same stream, so one stream tells the story in order.
/// A player at a terminal wants to hear what went wrong, not every diagnostic: lines below
/// <paramref name="minimum"/> stay out (the log file keeps them all).
/// </summary>
public sealed class ConsoleLogSink(LogLevel minimum = LogLevel.Message) : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        if (level >= minimum)
        {
            Console.Out.WriteLine(LogHub.Format(level, message));
        }
    }
}
