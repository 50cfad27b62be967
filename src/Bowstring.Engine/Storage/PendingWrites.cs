namespace Bowstring.Engine.Storage;

/// <summary>
/// What the current frame changed, reduced to what the disk needs: an optional clear, then the last
/// value of each key written after it.
/// </summary>
internal sealed class PendingWrites
{
    private readonly Dictionary<string, PrefValue> upserts = new(StringComparer.Ordinal);

    public bool ClearsFirst { get; private set; }

    public IReadOnlyDictionary<string, PrefValue> Upserts => upserts;

    public bool IsEmpty => !ClearsFirst && upserts.Count == 0;

    public void Set(string key, PrefValue value) => upserts[key] = value;

    public void ClearAll()
    {
        // Whatever the frame wrote before the clear dies with it.
        upserts.Clear();
        ClearsFirst = true;
    }

    public void Reset()
    {
        upserts.Clear();
        ClearsFirst = false;
    }
}
