namespace Bowstring.Engine.Core;

/// <summary>The three levels of diagnostic lines.</summary>
public enum LogLevel
{
    Message,
    Warning,
    Error,
}
