namespace Bowstring.Engine.Storage;

/// <summary>
/// The file is a database SQLite can read but not a store of ours, or one that fails its checks.
/// The message is the reason as the player's error line gives it.
/// </summary>
internal sealed class PrefsFormatException(string reason) : Exception(reason);
