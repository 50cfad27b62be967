namespace Bowstring.Engine.Storage;

/// <summary>
/// A store that lives and dies with the process, for tests and tools: it reads and replaces values
/// exactly as <see cref="SqlitePrefsStore"/> does, and its commits have nothing to write.
/// Not thread-safe; the game touches it from its one update thread.
/// </summary>
public sealed class MemoryPrefsStore : IPrefsStore
{
    private readonly PrefsCache cache;

    public MemoryPrefsStore()
        : this(new PrefsCache(), null)
    {
    }

    /// <summary>A store that starts from <paramref name="values"/> and shows <paramref name="notice"/>: a copy of a file it may not write.</summary>
    internal MemoryPrefsStore(PrefsCache values, string? notice)
    {
        cache = values;
        Notice = notice;
    }

    public string? Notice { get; }

    public int GetInt(string key, int defaultValue = 0) => cache.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => cache.Set(key, PrefValue.Of(value));

    public string GetString(string key, string defaultValue = "") => cache.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        cache.Set(key, PrefValue.Of(value));
    }

    public bool HasKey(string key) => cache.HasKey(key);

    public void DeleteAll() => cache.Clear();

    public void Save()
    {
    }

    public void CommitFrame()
    {
    }

    public void Dispose()
    {
    }
}
