/*
 * Sends a value's text to the current runtime's log, or formats it for the console when no runtime
 * is current.
 */
namespace Bowstring.Engine.Core;

/// <summary>Diagnostic lines of the current runtime, at three levels.</summary>
public static class Debug
{
    public static void Log(object? message) => Write(LogLevel.Message, message);

    public static void LogWarning(object? message) => Write(LogLevel.Warning, message);

    public static void LogError(object? message) => Write(LogLevel.Error, message);

    private static void Write(LogLevel level, object? message)
    {
        // A ToString that returns null is logged as "Null" too.
        var text = message?.ToString() ?? "Null";
        // Current is read once, so the runtime tested is the one written to.
        if (Runtime.Current is { } runtime)
        {
            runtime.Log.Write(level, text);
        }
        else
        {
            (level >= LogLevel.Warning ? Console.Error : Console.Out).WriteLine(LogHub.Format(level, text));
        }
    }
}
