using System.Numerics;
using Bowstring.Engine.Core;

namespace Bowstring.Engine.UI;

internal sealed partial class UiSystem
{
    /// <summary>
    /// One frame of the pointer on the canvases: the button under it is found, a press remembers its
    /// button, and a release on that same button clicks it. The pointer stays the world's too.
    /// </summary>
    /// <remarks>
    /// In a frame nobody draws and the pointer neither goes down nor comes up, what is under it is wanted
    /// by nothing (only a drawn button shows its hover); the rectangles are brought up to date all the
    /// same, as the hit test's walk does, since what reads them next frame may not.
    /// </remarks>
    public void ProcessPointer()
    {
        var input = runtime.Input;
        if (!runtime.FrameDrawn && !input.PointerDown && !input.PointerUp)
        {
            Hovered = null;
            SyncRects();
            if (!input.PointerHeld)
            {
                Pressed = null;
            }

            return;
        }

        Hovered = canvases.Count == 0 ? null : ButtonAt(input.PointerPosition);
        if (input.PointerDown)
        {
            Pressed = Hovered;
        }

        if (input.PointerUp)
        {
            var pressed = Pressed;
            Pressed = null;
            if (pressed is { IsLive: true, interactable: true } && pressed == Hovered)
            {
                Click(pressed);
            }
        }
        else if (!input.PointerHeld)
        {
            Pressed = null;
        }
    }

    /// <summary>The button a pointer at <paramref name="screenPoint"/> would press, or null.</summary>
    internal Button? ButtonAt(Vector2 screenPoint)
    {
        using var pass = LayoutPass.Begin();
        foreach (var canvas in TopmostFirst())
        {
            var space = canvas.Space;
            var nodes = Walk(canvas);
            for (var i = nodes.Count - 1; i >= 0; i--)
            {
                var (node, rect) = nodes[i];
                if (rect is null || !CatchesPointer(node) || !rect.Contains(screenPoint, space))
                {
                    continue;
                }

                var button = OwningButton(node, canvas);
                if (button is null)
                {
                    return null;
                }

                if (button.interactable)
                {
                    return button;
                }
            }
        }

        return null;
    }

    /// <summary>What the hit test's walk does to the rectangles, without the hit test.</summary>
    private void SyncRects()
    {
        using var pass = LayoutPass.Begin();
        foreach (var canvas in canvases)
        {
            if (canvas.IsLive && canvas.isRootCanvas)
            {
                _ = Walk(canvas);
            }
        }
    }

    private void Click(Button button)
    {
        foreach (var listener in button.onClick.Snapshot())
        {
            runtime.Guard(button, listener);
        }
    }

    /// <summary>Overlay canvases from the top down, then the cameras' canvases from the top down (higher order, then nearer).</summary>
    /// <remarks>Fills and returns a list this system keeps, valid until the next call.</remarks>
    private List<Canvas> TopmostFirst()
    {
        topmost.Clear();
        topmost.AddRange(OverlayRoots());
        topmost.Reverse();
        byDepth.Clear();
        foreach (var c in WorldRoots())
        {
            byDepth.Add((c, c.Space.Camera is { } camera ? camera.WorldToScreenPoint(c.transform.position).Z : 0f));
        }

        byDepth.Sort(static (a, b) =>
        {
            var order = b.Canvas.sortingOrder.CompareTo(a.Canvas.sortingOrder);
            if (order != 0)
            {
                return order;
            }

            order = a.Depth.CompareTo(b.Depth);
            return order != 0 ? order : b.Canvas.gameObject.serial.CompareTo(a.Canvas.gameObject.serial);
        });
        foreach (var (canvas, _) in byDepth)
        {
            topmost.Add(canvas);
        }

        return topmost;
    }

    private static bool CatchesPointer(GameObject node)
    {
        foreach (var c in node.Components)
        {
            if ((c is Button { IsLive: true }) || (c is Graphic { IsLive: true, raycastTarget: true }))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The nearest live button at or above <paramref name="node"/>, not looking past the canvas.</summary>
    private static Button? OwningButton(GameObject node, Canvas canvas)
    {
        for (var t = node.transform; t is not null; t = t.parent)
        {
            foreach (var c in t.gameObject.Components)
            {
                if (c is Button { IsLive: true } button)
                {
                    return button;
                }
            }

            if (t == canvas.transform)
            {
                break;
            }
        }

        return null;
    }
}
