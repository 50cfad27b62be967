namespace Bowstring.Engine.Storage;

/// <summary>
/// The store's file is healthy but cannot be used as it stands: held by another program, unreadable
/// or read-only through its permissions, or a folder in its place. Nothing was moved or written. The
/// message is the line the player reads; <see cref="CanRunOnCopy"/> says the saved values can still be
/// read, so the game can run on a copy in memory that is never written back.
/// </summary>
public sealed class PrefsStoreUnavailableException(string message, bool canRunOnCopy, string notice)
    : IOException(message)
{
    public bool CanRunOnCopy { get; } = canRunOnCopy;

    /// <summary>The short line the game shows the player when it runs on a copy.</summary>
    public string Notice { get; } = notice;
}
