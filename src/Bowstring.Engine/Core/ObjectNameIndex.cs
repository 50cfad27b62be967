namespace Bowstring.Engine.Core;

/// <summary>
/// The runtime's objects grouped by name, each group in creation order, so a lookup by name (asked every
/// frame by menus and the bot) reads the few objects of that name instead of walking the whole scene. It
/// holds exactly the objects of the runtime's list, in the same order, so the first match is the same one.
/// </summary>
internal sealed class ObjectNameIndex
{
    private readonly Dictionary<string, List<GameObject>> byName = new(StringComparer.Ordinal);

    /// <summary>A newly registered object: the newest of all, so it goes last in its group.</summary>
    public void Add(GameObject go) => Group(go.name).Add(go);

    public void Remove(GameObject go, string name)
    {
        if (byName.TryGetValue(name, out var group) && group.Remove(go) && group.Count == 0)
        {
            byName.Remove(name);
        }
    }

    /// <summary>An object took another name: it moves to that group, at its place by creation order.</summary>
    public void Rename(GameObject go, string oldName)
    {
        Remove(go, oldName);
        var group = Group(go.name);
        var at = group.Count;
        while (at > 0 && group[at - 1].serial > go.serial)
        {
            at--;
        }

        group.Insert(at, go);
    }

    /// <summary>The first of the objects named <paramref name="name"/> that passes <paramref name="match"/>, in creation order.</summary>
    public GameObject? First(string name, Func<GameObject, bool> match)
    {
        if (!byName.TryGetValue(name, out var group))
        {
            return null;
        }

        foreach (var go in group)
        {
            if (match(go))
            {
                return go;
            }
        }

        return null;
    }

    private List<GameObject> Group(string name)
    {
        if (!byName.TryGetValue(name, out var group))
        {
            group = [];
            byName[name] = group;
        }

        return group;
    }
}
