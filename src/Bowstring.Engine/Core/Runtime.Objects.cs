using System.Numerics;
using Bowstring.Engine.Rendering;

namespace Bowstring.Engine.Core;

public sealed partial class Runtime
{
    private readonly List<GameObject> objects = [];
    private readonly ObjectNameIndex objectNames = new();
    private readonly List<Behaviour> fixedUpdaters = [];
    private readonly List<Behaviour> updaters = [];
    private readonly List<Behaviour> lateUpdaters = [];
    private readonly List<Behaviour> pendingStarts = [];
    private readonly List<Component> batchComponents = [];
    private long nextSerial;
    private int batchDepth;
    private bool anyDestroyed;

    /// <summary>Every live object, in creation order.</summary>
    internal IReadOnlyList<GameObject> Objects => objects;

    /// <summary>The live root objects, in creation order.</summary>
    public IEnumerable<GameObject> RootObjects => objects.Where(o => o.transform.parent is null && !o.IsDestroyed);

    /// <summary>
    /// Live components of a kind on active objects, for engine systems that walk them (renderers, cameras),
    /// added to <paramref name="into"/> in creation order. A list, not an iterator: they are walked every frame.
    /// </summary>
    internal void CollectLive<T>(List<T> into) where T : Component
    {
        // Most objects (the whole UI) hold no renderer: they are passed over without a look at their parents or components.
        var renderersOnly = typeof(Renderer).IsAssignableFrom(typeof(T));
        foreach (var go in objects)
        {
            if (renderersOnly && go.RendererCount == 0)
            {
                continue;
            }

            if (go.IsDestroyed || !go.activeInHierarchy)
            {
                continue;
            }

            foreach (var c in go.Components)
            {
                if (c is T match && !c.IsDestroyed && c.awoken)
                {
                    into.Add(match);
                }
            }
        }
    }

    internal void Register(GameObject go)
    {
        go.serial = nextSerial++;
        objects.Add(go);
        objectNames.Add(go);
        go.registered = true;
        go.transform.awoken = true;
    }

    internal GameObject Instantiate(Prefab template, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        BeginBatch();
        GameObject root;
        try
        {
            root = template.Build();
            if (parent is not null)
            {
                root.transform.SetParent(parent, false);
            }

            if (position is { } p)
            {
                root.transform.position = p;
            }

            if (rotation is { } r)
            {
                root.transform.rotation = r;
            }
        }
        finally
        {
            EndBatch();
        }

        return root;
    }

    /// <summary>Holds back Awake and OnEnable of new components until the matching <see cref="EndBatch"/>, so builders can wire references first.</summary>
    internal void BeginBatch() => batchDepth++;

    internal void EndBatch()
    {
        if (--batchDepth > 0)
        {
            return;
        }

        // Waking a component may build more objects; those join the end of this same list.
        for (var i = 0; i < batchComponents.Count; i++)
        {
            var c = batchComponents[i];
            c.awakePending = false;
            if (!c.IsDestroyed && c.gameObject.activeInHierarchy)
            {
                Wake(c);
            }
        }

        batchComponents.Clear();
    }

    internal void OnComponentAdded(Component component)
    {
        if (component is Behaviour b)
        {
            b.callbacks = BehaviourCallbackTable.For(b.GetType());
            if ((b.callbacks & BehaviourCallbacks.FixedUpdate) != 0)
            {
                fixedUpdaters.Add(b);
            }

            if ((b.callbacks & BehaviourCallbacks.Update) != 0)
            {
                updaters.Add(b);
            }

            if ((b.callbacks & BehaviourCallbacks.LateUpdate) != 0)
            {
                lateUpdaters.Add(b);
            }

            if ((b.callbacks & BehaviourCallbacks.OnGUI) != 0)
            {
                guiBehaviours.Add(b);
            }
        }

        if (batchDepth > 0)
        {
            component.awakePending = true;
            batchComponents.Add(component);
        }
        else if (component.gameObject.activeInHierarchy)
        {
            Wake(component);
        }
    }

    /// <summary>Awake, then OnEnable when enabled, then a Start queued; for a component whose object is active.</summary>
    private void Wake(Component component)
    {
        if (component.awoken)
        {
            return;
        }

        component.awoken = true;
        Guard(component, static x => x.OnEngineAwake());
        if (component is not Behaviour b)
        {
            return;
        }

        Guard(b, static x => x.RunAwake());
        if (b.IsLive)
        {
            Guard(b, static x => x.OnEngineActiveChanged(true));
            Guard(b, static x => x.RunOnEnable());
            QueueStart(b);
        }
    }

    internal void OnHierarchyActiveChanged(GameObject go, bool active)
    {
        if (active)
        {
            Activate(go, true);
        }
        else
        {
            Deactivate(go, true);
        }
    }

    // The object whose switch or parent changed is walked even though its own switch may already read
    // the new value; below it, children that are switched off themselves are left as they are.
    private void Activate(GameObject go, bool changed)
    {
        if ((!changed && !go.activeSelf) || go.IsDestroyed)
        {
            return;
        }

        // Snapshots, so callbacks may add or remove components and children; rented, so a switch allocates nothing.
        var components = ListPool<Component>.Rent();
        components.AddRange(go.Components);
        foreach (var c in components)
        {
            if (c.IsDestroyed || c.awakePending)
            {
                continue;
            }

            if (!c.awoken)
            {
                Wake(c);
            }
            else if (c is Behaviour b && b.enabled)
            {
                Guard(b, static x => x.OnEngineActiveChanged(true));
                Guard(b, static x => x.RunOnEnable());
                QueueStart(b);
            }
        }

        ListPool<Component>.Return(components);
        var children = ListPool<Transform>.Rent();
        children.AddRange(go.transform.ChildList);
        foreach (var child in children)
        {
            Activate(child.gameObject, false);
        }

        ListPool<Transform>.Return(children);
    }

    private void Deactivate(GameObject go, bool changed)
    {
        if ((!changed && !go.activeSelf) || go.IsDestroyed)
        {
            return;
        }

        var components = ListPool<Component>.Rent();
        components.AddRange(go.Components);
        foreach (var c in components)
        {
            if (c is Behaviour b && b.awoken && b.enabled && !b.IsDestroyed)
            {
                Guard(b, static x => x.RunOnDisable());
                Guard(b, static x => x.OnEngineActiveChanged(false));
            }
        }

        ListPool<Component>.Return(components);
        Coroutines.StopHostedBy(go);
        var children = ListPool<Transform>.Rent();
        children.AddRange(go.transform.ChildList);
        foreach (var child in children)
        {
            Deactivate(child.gameObject, false);
        }

        ListPool<Transform>.Return(children);
    }

    internal void OnBehaviourLiveChanged(Behaviour b, bool live)
    {
        if (live)
        {
            Guard(b, static x => x.OnEngineActiveChanged(true));
            Guard(b, static x => x.RunOnEnable());
            QueueStart(b);
        }
        else
        {
            Guard(b, static x => x.RunOnDisable());
            Guard(b, static x => x.OnEngineActiveChanged(false));
        }
    }

    private void QueueStart(Behaviour b)
    {
        if (!b.started && !b.startQueued)
        {
            b.startQueued = true;
            pendingStarts.Add(b);
        }
    }

    internal GameObject? Find(string name)
    {
        if (name.Contains('/'))
        {
            var path = name.TrimStart('/');
            var slash = path.IndexOf('/');
            var rootName = slash < 0 ? path : path[..slash];
            foreach (var go in objects)
            {
                if (go.transform.parent is null && go.name == rootName && go.activeInHierarchy)
                {
                    var found = slash < 0 ? go.transform : go.transform.Find(path[(slash + 1)..]);
                    if (found is not null && found.gameObject.activeInHierarchy)
                    {
                        return found.gameObject;
                    }
                }
            }

            return null;
        }

        return objectNames.First(name, static o => o.activeInHierarchy);
    }

    /// <summary>A registered object took another name.</summary>
    internal void OnRenamed(GameObject go, string oldName) => objectNames.Rename(go, oldName);

    internal GameObject? FindWithTag(string tag) => objects.Find(o => o.CompareTag(tag) && o.activeInHierarchy);

    internal GameObject[] FindAllWithTag(string tag) => [.. objects.Where(o => o.CompareTag(tag) && o.activeInHierarchy)];

    /// <summary>Runs one callback; an exception is logged with its stack and the frame goes on, as a player would want.</summary>
    internal void Guard(Component? context, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            LogException(context, e);
        }
    }

    /// <summary>As <see cref="Guard(Component?, Action)"/>, for a callback that takes its component: a static lambda then makes no garbage per call.</summary>
    internal void Guard<T>(T context, Action<T> action) where T : Component
    {
        try
        {
            action(context);
        }
        catch (Exception e)
        {
            LogException(context, e);
        }
    }

    internal void LogException(Component? context, Exception e)
    {
        if (e is System.Reflection.TargetInvocationException { InnerException: { } inner })
        {
            e = inner;
        }

        var where = context is null ? "" : $" in {context.GetType().Name} on '{context.name}'";
        Log.Write(LogLevel.Error, $"{e.GetType().Name}{where}: {e.Message}\n{e.StackTrace}");
    }
}
