namespace Bowstring.Engine.Storage;

/// <summary>
/// The saved-state store: integers and strings by text key. Reads come from memory; writes are
/// buffered and reach the backing medium at <see cref="CommitFrame"/> (the runtime calls it once at
/// the end of every frame) or at once on <see cref="Save"/>.
/// </summary>
public interface IPrefsStore : IDisposable
{
    /// <summary>The stored integer, or <paramref name="defaultValue"/> when the key holds none (a string counts as none).</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>Stores an integer under the key, replacing whatever it held, of either kind.</summary>
    void SetInt(string key, int value);

    /// <summary>The stored string, or <paramref name="defaultValue"/> (empty unless given) when the key holds none (an integer counts as none).</summary>
    string GetString(string key, string defaultValue = "");

    /// <summary>Stores a string (empty is a value too) under the key, replacing whatever it held, of either kind.</summary>
    void SetString(string key, string value);

    /// <summary>True when the key holds a value of either kind.</summary>
    bool HasKey(string key);

    /// <summary>Erases every key. Takes effect for readers at once and on disk with the next commit.</summary>
    void DeleteAll();

    /// <summary>
    /// A short line for the player while progress is not being kept (the file is read-only, or commits
    /// fail); null while all is well.
    /// </summary>
    string? Notice { get; }

    /// <summary>Commits everything written so far, now.</summary>
    void Save();

    /// <summary>Commits the writes of the frame that is ending, in one transaction. Does nothing when nothing changed.</summary>
    void CommitFrame();
}
