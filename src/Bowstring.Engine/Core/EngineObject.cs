using System.Numerics;

namespace Bowstring.Engine.Core;

/// <summary>
/// What game objects and components share: a name, a destroyed state, and the engine's static
/// operations that game code calls unqualified from its components (<c>Destroy</c>, <c>Instantiate</c>).
/// </summary>
public abstract class EngineObject
{
    private string objectName = "";

    public virtual string name
    {
        get => objectName;
        set
        {
            var old = objectName;
            objectName = value ?? "";
            if (!ReferenceEquals(old, objectName))
            {
                Renamed(old);
            }
        }
    }

    /// <summary>Called after the name changed, for what looks objects up by name.</summary>
    private protected virtual void Renamed(string oldName)
    {
    }

    /// <summary>
    /// True once the engine has removed the object at the end of a frame. A destroyed object is absent
    /// to every engine query; game code tests this where the platform would compare with null.
    /// </summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Removes the object (a game object with its children, or one component) at the end of this frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(EngineObject? target, float delay = 0f)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        Runtime.Require().RequestDestroy(target, delay);
    }

    /// <summary>Keeps the root of <paramref name="target"/>'s hierarchy alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject? target)
    {
        var go = target switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => null,
        };
        if (go is { IsDestroyed: false })
        {
            go.transform.root.gameObject.persistent = true;
        }
    }

    /// <summary>Builds a fresh copy of the template at the origin with its own placement.</summary>
    public static GameObject Instantiate(Prefab template) => Runtime.Require().Instantiate(template, null, null, null);

    /// <summary>Builds a fresh copy of the template as a child of <paramref name="parent"/>, keeping its local placement.</summary>
    public static GameObject Instantiate(Prefab template, Transform? parent) => Runtime.Require().Instantiate(template, null, null, parent);

    /// <summary>Builds a fresh copy of the template placed at a world position and rotation.</summary>
    public static GameObject Instantiate(Prefab template, Vector3 position, Quaternion rotation) => Runtime.Require().Instantiate(template, position, rotation, null);

    /// <summary>Builds a fresh copy of the template at a world position and rotation, under <paramref name="parent"/>.</summary>
    public static GameObject Instantiate(Prefab template, Vector3 position, Quaternion rotation, Transform? parent) => Runtime.Require().Instantiate(template, position, rotation, parent);

    public override string ToString() => $"{name} ({GetType().Name})";
}
