namespace Bowstring.Engine.Core;

/// <summary>Messages to standard output, warnings and errors too, so one stream tells the whole story in order.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message) => Console.Out.WriteLine(LogHub.Format(level, message));
}
