namespace Bowstring.Engine.Scenes;

/// <summary>
/// A scene load in progress. It completes at the end of a frame, like a plain load; with
/// <see cref="allowSceneActivation"/> false it waits at 0.9 until allowed.
/// </summary>
public sealed class AsyncOperation
{
    internal AsyncOperation(string sceneName) => SceneName = sceneName;

    internal string SceneName { get; }

    public bool isDone { get; internal set; }

    /// <summary>0 when asked, 0.9 while waiting for activation, 1 when done.</summary>
    public float progress { get; internal set; }

    public bool allowSceneActivation { get; set; } = true;

    /// <summary>Runs when the load is done.</summary>
    public event Action<AsyncOperation>? completed;

    internal void Complete()
    {
        isDone = true;
        progress = 1f;
        completed?.Invoke(this);
    }
}
