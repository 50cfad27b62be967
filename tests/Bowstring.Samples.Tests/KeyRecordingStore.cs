/*
 * Wraps a memory store and notes the key of each SetInt and SetString before passing the call on;
 * everything else is plain forwarding.
 */
using Bowstring.Engine.Storage;

namespace Bowstring.Samples.Tests;

/// <summary>An in-memory store that remembers every key written to it, so a test can see what a scene saves.</summary>
internal sealed class KeyRecordingStore : IPrefsStore
{
    private readonly MemoryPrefsStore inner = new();

    /// <summary>
    /// A set, so repeated writes of a key count once; DeleteAll empties the inner store but leaves
    /// this record, so a key written and then deleted still shows.
    /// </summary>
    public HashSet<string> Written { get; } = [];

    public string? Notice => inner.Notice;

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

    public void SetInt(string key, int value)
    {
        Written.Add(key);
        inner.SetInt(key, value);
    }

    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        Written.Add(key);
        inner.SetString(key, value);
    }

    public bool HasKey(string key) => inner.HasKey(key);

    public void DeleteAll() => inner.DeleteAll();

    public void Save() => inner.Save();

    public void CommitFrame() => inner.CommitFrame();

    public void Dispose() => inner.Dispose();
}
