namespace Bowstring.Engine.UI;

/// <summary>A list of actions run in the order they were added, such as a button's click.</summary>
public sealed class UIEvent
{
    private readonly List<Action> listeners = [];

    public int listenerCount => listeners.Count;

    public void AddListener(Action call)
    {
        ArgumentNullException.ThrowIfNull(call);
        listeners.Add(call);
    }

    /// <summary>Removes the last registration of <paramref name="call"/>, if any.</summary>
    public void RemoveListener(Action call)
    {
        var at = listeners.LastIndexOf(call);
        if (at >= 0)
        {
            listeners.RemoveAt(at);
        }
    }

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>
    /// Runs every listener that was registered when the call began; listeners added or removed by a
    /// listener take effect from the next call. An exception stops the run and reaches the caller.
    /// </summary>
    public void Invoke()
    {
        foreach (var call in listeners.ToArray())
        {
            call();
        }
    }

    internal Action[] Snapshot() => [.. listeners];
}
