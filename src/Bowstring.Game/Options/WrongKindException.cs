using System.Text.Json;

namespace Bowstring.Game.Options;

/// <summary>A settings field holds a value of another kind than its own; the message says which and where.</summary>
internal sealed class WrongKindException(string message, bool insideWindow) : JsonException(message)
{
    /// <summary>The field is one of the window's, so the window's placement goes with it.</summary>
    public bool InsideWindow { get; } = insideWindow;
}
