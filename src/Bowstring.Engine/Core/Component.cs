namespace Bowstring.Engine.Core;

/// <summary>
/// A part attached to a game object. Components are made only by <see cref="GameObject.AddComponent{T}"/>
/// and live until they or their object are destroyed. <see cref="Behaviour"/> adds the callbacks and
/// documents when each one runs.
/// </summary>
public abstract class Component : EngineObject
{
    private GameObject? owner;

    /// <summary>The object this component is attached to.</summary>
    public GameObject gameObject => owner ?? NotAttached();

    public Transform transform => gameObject.transform;

    // Out of line, so that the getter, read everywhere every frame, stays small enough to inline.
    private GameObject NotAttached() => throw new InvalidOperationException($"{GetType().Name} is not attached to a game object.");

    public override string name
    {
        get => owner?.name ?? "";
        set => gameObject.name = value;
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    /// <summary>True once the engine has woken this component (its Awake has run).</summary>
    internal bool awoken;

    /// <summary>Set while the component was made inside a batch (a template or a scene being built) that has not ended yet.</summary>
    internal bool awakePending;

    internal Runtime Runtime => gameObject.runtime;

    internal void Attach(GameObject go) => owner = go;

    public bool CompareTag(string value) => gameObject.CompareTag(value);

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();

    /// <inheritdoc cref="GameObject.GetComponents{T}(List{T})"/>
    public void GetComponents<T>(List<T> results) where T : class => gameObject.GetComponents(results);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    /// <inheritdoc cref="GameObject.GetComponentsInChildren{T}(List{T}, bool)"/>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren(results, includeInactive);

    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    /// <summary>Engine components wake here (before a behaviour's own Awake would run).</summary>
    internal virtual void OnEngineAwake()
    {
    }

    /// <summary>Engine components let go of what they hold in engine systems here, after OnDestroy.</summary>
    internal virtual void OnEngineDestroy()
    {
    }

    /// <summary>Engine components hear every change of their effective activity here (enabled and active in the hierarchy).</summary>
    internal virtual void OnEngineActiveChanged(bool active)
    {
    }
}
