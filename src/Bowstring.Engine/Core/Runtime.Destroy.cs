/*
 * Destroys objects and components in two stages: RequestDestroy queues a target with a due time,
 * and ProcessDestroys, a late phase of the frame, hands those due to DestroyNow. That method
 * splits into DestroyTree for an object with its descendants and DestroyComponent for a single
 * component, and both end components through FinishComponent. Destruction only sets IsDestroyed
 * and anyDestroyed; the runtime's lists keep the dead entries until CompactLists runs at the end
 * of ProcessDestroys, so code walking those lists by index mid-frame is not shifted.
 */
namespace Bowstring.Engine.Core;

public sealed partial class Runtime
{
    private readonly List<(EngineObject Target, double Due)> destroyRequests = [];

    internal void RequestDestroy(EngineObject target, float delay)
    {
        if (target is Transform)
        {
            Log.Write(LogLevel.Error, $"Destroying the transform of '{target.name}' is not allowed; destroy its game object instead.");
            return;
        }

        // A zero or negative delay sorts before any clock value, so the next destroy step takes
        // it. A delay of 2 asked at time 10 waits for the first step at time 12 or later.
        var due = delay > 0f ? Time.Time + delay : double.NegativeInfinity;
        destroyRequests.Add((target, due));
    }

    /// <summary>The destroy step of the frame: every request that is due, and whatever their OnDestroy asks for too.</summary>
    private void ProcessDestroys()
    {
        // A request made by an OnDestroy below is due this same step, so loop until none is left.
        while (true)
        {
            var due = ListPool<EngineObject>.Rent();
            // Walking backwards lets RemoveAt leave the unvisited indexes alone. Requests A, B, C
            // are gathered as C, B, A, and the Reverse below restores the order they were made in.
            for (var i = destroyRequests.Count - 1; i >= 0; i--)
            {
                if (destroyRequests[i].Due <= Time.Time)
                {
                    due.Add(destroyRequests[i].Target);
                    destroyRequests.RemoveAt(i);
                }
            }

            if (due.Count == 0)
            {
                ListPool<EngineObject>.Return(due);
                break;
            }

            due.Reverse();
            foreach (var target in due)
            {
                DestroyNow(target);
            }

            ListPool<EngineObject>.Return(due);
        }

        if (anyDestroyed)
        {
            CompactLists();
        }
    }

    internal void DestroyNow(EngineObject target)
    {
        // A target may be requested twice, or die earlier in the step with its parent's tree; the
        // repeat ends here.
        if (target.IsDestroyed)
        {
            return;
        }

        switch (target)
        {
            case GameObject go:
                DestroyTree(go);
                break;
            case Component c:
                DestroyComponent(c);
                break;
        }
    }

    private void DestroyTree(GameObject go)
    {
        var tree = ListPool<GameObject>.Rent();
        CollectTree(go, tree);

        // First every disable, then every destroy, so OnDestroy never sees a half-disabled sibling still running.
        foreach (var node in tree)
        {
            // Behaviours on an inactive node had their OnDisable when it was deactivated.
            if (!node.activeInHierarchy)
            {
                continue;
            }

            foreach (var c in node.Components)
            {
                if (c is Behaviour { awoken: true, enabled: true, IsDestroyed: false } b)
                {
                    Guard(b, static x => x.RunOnDisable());
                    Guard(b, static x => x.OnEngineActiveChanged(false));
                }
            }
        }

        // OnDestroy may add components; those added meanwhile are not finished here.
        var snapshot = ListPool<Component>.Rent();
        foreach (var node in tree)
        {
            snapshot.Clear();
            snapshot.AddRange(node.Components);
            foreach (var c in snapshot)
            {
                FinishComponent(c);
            }
        }

        ListPool<Component>.Return(snapshot);

        go.transform.DetachFromParent();
        foreach (var node in tree)
        {
            // Marked only after the callbacks, so an OnDestroy still sees its object as not
            // destroyed.
            node.IsDestroyed = true;
            Coroutines.StopHostedBy(node);
            MadePhysics?.OnObjectDestroyed(node);
        }

        ListPool<GameObject>.Return(tree);
        anyDestroyed = true;
    }

    private void DestroyComponent(Component c)
    {
        if (c is Behaviour { awoken: true, IsLive: true } b)
        {
            Guard(b, static x => x.RunOnDisable());
            Guard(b, static x => x.OnEngineActiveChanged(false));
        }

        FinishComponent(c);
        // Detached last, so OnDestroy can still find the component on its object.
        c.gameObject.DetachComponent(c);
        anyDestroyed = true;
    }

    private void FinishComponent(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        if (c is Behaviour b)
        {
            // A behaviour that never woke gets no OnDestroy.
            if (b.awoken)
            {
                Guard(b, static x => x.RunOnDestroy());
            }

            DelayedCalls.Cancel(b, null);
            // Stopped after OnDestroy, so coroutines started there end too.
            Coroutines.StopAll(b);
        }

        if (c.awoken)
        {
            Guard(c, static x => x.OnEngineDestroy());
        }

        c.IsDestroyed = true;
    }

    /// <summary>
    /// Parents come before their children, depth first: A with children B (holding C) and D gives
    /// A, B, C, D.
    /// </summary>
    private static void CollectTree(GameObject go, List<GameObject> into)
    {
        into.Add(go);
        foreach (var child in go.transform.ChildList)
        {
            CollectTree(child.gameObject, into);
        }
    }

    private void CompactLists()
    {
        anyDestroyed = false;
        // Names must go first, while the destroyed objects can still be found in the list.
        foreach (var go in objects)
        {
            if (go.IsDestroyed)
            {
                objectNames.Remove(go, go.name);
            }
        }

        objects.RemoveAll(static o => o.IsDestroyed);
        fixedUpdaters.RemoveAll(static b => b.IsDestroyed);
        updaters.RemoveAll(static b => b.IsDestroyed);
        lateUpdaters.RemoveAll(static b => b.IsDestroyed);
        pendingStarts.RemoveAll(static b => b.IsDestroyed);
    }
}
