namespace Bowstring.Engine.Core;

/// <summary>Fans every log line out to all its sinks, in the order they were added.</summary>
public sealed class LogHub : ILogSink
{
    private readonly List<ILogSink> sinks = [];

    public LogHub AddSink(ILogSink sink)
    {
        sinks.Add(sink);
        return this;
    }

    public void Write(LogLevel level, string message)
    {
        foreach (var sink in sinks)
        {
            sink.Write(level, message);
        }
    }

    /// <summary>The line as the console and the log file show it: messages bare, the other levels tagged.</summary>
    public static string Format(LogLevel level, string message) => level switch
    {
        LogLevel.Warning => "warning: " + message,
        LogLevel.Error => "error: " + message,
        _ => message,
    };
}
