using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;

namespace Bowstring.Engine.Core;

/// <summary>
/// An object of the scene: a name, a tag, a layer, an active switch, a <see cref="Transform"/> and
/// the components attached to it. A new object is a root of the current runtime's scene.
/// </summary>
public sealed partial class GameObject : EngineObject
{
    private readonly List<Component> components = [];
    private bool activeSelfValue = true;
    private string tagValue = Untagged;
    private int layerValue;

    public const string Untagged = "Untagged";

    public GameObject(string name = "GameObject")
    {
        runtime = Runtime.Require();
        this.name = name;
        transform = new Transform();
        AttachComponent(transform);
        runtime.Register(this);
    }

    internal Runtime runtime { get; }

    /// <summary>Survives scene loads (set on roots by <see cref="EngineObject.DontDestroyOnLoad"/>).</summary>
    internal bool persistent;

    /// <summary>Creation order, for stable draw order and scene walks.</summary>
    internal long serial;

    /// <summary>In the runtime's list (and its index by name) since the end of the constructor.</summary>
    internal bool registered;

    public Transform transform { get; }

    private protected override void Renamed(string oldName)
    {
        if (registered)
        {
            runtime.OnRenamed(this, oldName);
        }
    }

    public GameObject gameObject => this;

    public string tag
    {
        get => tagValue;
        set => tagValue = string.IsNullOrEmpty(value) ? Untagged : value;
    }

    /// <summary>The physics and drawing layer, 0 to 31.</summary>
    public int layer
    {
        get => layerValue;
        set
        {
            if (value is < 0 or > 31)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is a number from 0 to 31.");
            }

            if (layerValue != value)
            {
                layerValue = value;
                runtime.MadePhysics?.OnLayerChanged(this);
            }
        }
    }

    public bool activeSelf => activeSelfValue;

    /// <summary>Active itself and under active parents all the way up.</summary>
    public bool activeInHierarchy
    {
        get
        {
            if (IsDestroyed)
            {
                return false;
            }

            for (var t = transform; t is not null; t = t.parent)
            {
                if (!t.gameObject.activeSelfValue)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>Switches the object on or off. Children follow in the hierarchy; callbacks run at once.</summary>
    public void SetActive(bool value)
    {
        if (activeSelfValue == value || IsDestroyed)
        {
            return;
        }

        var parentActive = transform.parent is null || transform.parent.gameObject.activeInHierarchy;
        activeSelfValue = value;
        if (parentActive)
        {
            runtime.OnHierarchyActiveChanged(this, value);
        }
    }

    public bool CompareTag(string value) => tagValue == value;

    /// <summary>Finds an active object by name, or by a path of names from a root ("Canvas/Panel/Button").</summary>
    public static GameObject? Find(string name) => Runtime.Require().Find(name);

    /// <summary>The first active object with the tag.</summary>
    public static GameObject? FindWithTag(string tag) => Runtime.Require().FindWithTag(tag);

    /// <summary>Every active object with the tag, in creation order.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag) => Runtime.Require().FindAllWithTag(tag);

    // The list itself, not an interface: engine loops over it run every frame and must not box an enumerator.
    internal List<Component> Components => components;

    /// <summary>Renderers attached, destroyed ones included until they are taken off: the draw walk skips objects with none.</summary>
    internal int RendererCount { get; private set; }

    private RectTransform? firstRect;

    /// <summary>
    /// What <c>GetComponent&lt;RectTransform&gt;()</c> answers, without the walk of the components: layout asks it
    /// of every parent, up to the canvas, for every rectangle it works out.
    /// </summary>
    internal RectTransform? Rect => firstRect is { IsDestroyed: false } rect ? rect : GetComponent<RectTransform>();

    internal void DetachComponent(Component component)
    {
        if (!components.Remove(component))
        {
            return;
        }

        if (component is Renderer)
        {
            RendererCount--;
        }
        else if (component == firstRect)
        {
            firstRect = GetComponent<RectTransform>();
        }
    }
}
