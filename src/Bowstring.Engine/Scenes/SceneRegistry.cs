using Bowstring.Engine.Core;

namespace Bowstring.Engine.Scenes;

/// <summary>
/// The scenes a runtime knows, by name, each with a builder that makes its objects. Loading replaces
/// every object that is not persistent; it takes effect at the end of the frame that asked for it, so
/// whatever the asking handler writes afterwards still reaches the new scene.
/// </summary>
public sealed class SceneRegistry
{
    private readonly Runtime runtime;
    private readonly Dictionary<string, Action> builders = new(StringComparer.Ordinal);
    private readonly List<string> order = [];
    private string? requested;
    private AsyncOperation? pendingAsync;

    internal SceneRegistry(Runtime runtime) => this.runtime = runtime;

    /// <summary>The scene that is loaded now (empty before the first load).</summary>
    public Scene Active { get; private set; }

    /// <summary>The registered scene names, in registration order.</summary>
    public IReadOnlyList<string> Names => order;

    public bool Contains(string name) => builders.ContainsKey(name);

    /// <summary>Adds (or replaces) the builder of a scene. Names may hold slashes ("LoadingBars/scene2").</summary>
    public void Register(string name, Action build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (builders.TryAdd(name, build))
        {
            order.Add(name);
        }
        else
        {
            builders[name] = build;
        }
    }

    /// <summary>Loads the first scene now, outside any frame. False, with one error line, for an unknown name.</summary>
    public bool LoadNow(string name)
    {
        if (!CheckKnown(name))
        {
            return false;
        }

        Swap(name);
        return true;
    }

    internal void Request(string name)
    {
        if (CheckKnown(name))
        {
            requested = name;
        }
    }

    internal AsyncOperation RequestAsync(string name)
    {
        var op = new AsyncOperation(name);
        if (!CheckKnown(name))
        {
            op.Complete();
            return op;
        }

        pendingAsync = op;
        return op;
    }

    /// <summary>The end-of-frame step: carries out the load asked for during the frame, if any.</summary>
    internal void ProcessRequest()
    {
        if (pendingAsync is { } op)
        {
            if (op.allowSceneActivation)
            {
                pendingAsync = null;
                requested ??= op.SceneName;
                Swap(requested);
                requested = null;
                op.Complete();
                return;
            }

            op.progress = 0.9f;
        }

        if (requested is { } name)
        {
            requested = null;
            Swap(name);
        }
    }

    private bool CheckKnown(string name)
    {
        if (builders.ContainsKey(name))
        {
            return true;
        }

        runtime.Log.Write(LogLevel.Error, $"Scene '{name}' couldn't be loaded: no scene of that name is registered.");
        return false;
    }

    private void Swap(string name)
    {
        runtime.UnloadScene();
        Active = new Scene(name, order.IndexOf(name));
        runtime.BeginBatch();
        try
        {
            runtime.Guard(null, builders[name]);
        }
        finally
        {
            runtime.EndBatch();
        }
    }
}
