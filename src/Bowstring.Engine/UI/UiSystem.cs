using Bowstring.Engine.Core;

namespace Bowstring.Engine.UI;

/// <summary>
/// The UI of one runtime: its live canvases, the button the pointer is on and the one it pressed, and the
/// canvases' draw commands. Only root canvases count; what stands below them is walked in hierarchy order.
/// </summary>
internal sealed partial class UiSystem(Runtime runtime)
{
    private readonly List<Canvas> canvases = [];
    private readonly List<Canvas> roots = [];
    private readonly List<Canvas> topmost = [];
    private readonly List<(Canvas Canvas, float Depth)> byDepth = [];
    private readonly List<(GameObject Node, RectTransform? Rect)> nodes = [];
    private readonly UiEmitter emitter = new();

    /// <summary>The topmost interactable button under the pointer this frame.</summary>
    public Button? Hovered { get; private set; }

    /// <summary>The button the pointer went down on, while it is held.</summary>
    public Button? Pressed { get; private set; }

    public void Track(Canvas canvas, bool live)
    {
        if (!live)
        {
            canvases.Remove(canvas);
        }
        else if (!canvases.Contains(canvas))
        {
            canvases.Add(canvas);
        }
    }

    /// <summary>Root canvases drawn over the window, in drawing order: lower sorting order first, then older first.</summary>
    /// <remarks>Fills and returns a list this system keeps, valid until the next call of this or <see cref="WorldRoots"/>.</remarks>
    private List<Canvas> OverlayRoots()
    {
        roots.Clear();
        foreach (var c in canvases)
        {
            if (c.IsLive && c.IsOverlay && c.isRootCanvas)
            {
                roots.Add(c);
            }
        }

        roots.Sort(static (a, b) =>
        {
            var order = a.sortingOrder.CompareTo(b.sortingOrder);
            return order != 0 ? order : a.gameObject.serial.CompareTo(b.gameObject.serial);
        });
        return roots;
    }

    /// <summary>Root canvases a camera draws among the world's renderers, in no particular order.</summary>
    /// <remarks>Fills and returns the same kept list as <see cref="OverlayRoots"/>.</remarks>
    private List<Canvas> WorldRoots()
    {
        roots.Clear();
        foreach (var c in canvases)
        {
            if (c.IsLive && !c.IsOverlay && c.isRootCanvas)
            {
                roots.Add(c);
            }
        }

        return roots;
    }

    /// <summary>
    /// The active objects of a canvas, the canvas's own first, each before its children, children in
    /// sibling order: the order they are drawn in. Their rectangles are brought up to date on the way.
    /// </summary>
    /// <remarks>Fills and returns a list this system keeps (the UI is walked every frame), valid until the next walk.</remarks>
    private List<(GameObject Node, RectTransform? Rect)> Walk(Canvas canvas)
    {
        nodes.Clear();
        Visit(canvas.transform, nodes);
        return nodes;

        static void Visit(Transform t, List<(GameObject, RectTransform?)> into)
        {
            var go = t.gameObject;
            if (!go.activeSelf || go.IsDestroyed)
            {
                return;
            }

            var rect = go.Rect;
            rect?.Sync();
            into.Add((go, rect));
            foreach (var child in t.ChildList)
            {
                Visit(child, into);
            }
        }
    }
}
