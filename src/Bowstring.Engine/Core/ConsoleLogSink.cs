namespace Bowstring.Engine.Core;

/// <summary>
/// Lines to the console: messages on standard output, warnings and errors on standard error, where a
/// terminal and a script look for what went wrong. A player at a terminal wants to hear that, not every
/// diagnostic: lines below <paramref name="minimum"/> stay out, and so do those <paramref name="logOnly"/>
/// picks (the log file keeps them all).
/// </summary>
public sealed class ConsoleLogSink(LogLevel minimum = LogLevel.Message, Func<LogLevel, string, bool>? logOnly = null) : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        if (level >= minimum && logOnly?.Invoke(level, message) != true)
        {
            (level >= LogLevel.Warning ? Console.Error : Console.Out).WriteLine(LogHub.Format(level, message));
        }
    }
}
