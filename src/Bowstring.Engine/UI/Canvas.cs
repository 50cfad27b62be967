using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;

namespace Bowstring.Engine.UI;

/// <summary>
/// The root of a UI: the objects below it with a <see cref="Graphic"/> are drawn, and its
/// <see cref="Button"/>s take the pointer, in hierarchy order (a parent before its children, earlier
/// siblings before later ones, so later siblings are on top).
/// <para>
/// Overlay canvases are drawn after everything the cameras draw, lower <see cref="sortingOrder"/> first,
/// then in the order they were made. A screen canvas sizes and places its own object: its rectangle is the
/// window divided by <see cref="scaleFactor"/> (reference pixels), and the world positions of the objects
/// below an overlay canvas are window pixels from the bottom left. Camera and world canvases are sorted
/// among the world's renderers by their sorting order and depth.
/// </para>
/// A canvas below another canvas adds nothing of its own: its objects belong to the outer canvas.
/// </summary>
public sealed class Canvas : Behaviour
{
    private RectTransform? rectTransformValue;
    private Camera? mainCamera;
    private int mainCameraFrame = -1;

    public RenderMode renderMode { get; set; } = RenderMode.ScreenSpaceOverlay;

    /// <summary>Higher orders are drawn over lower ones and take the pointer first.</summary>
    public int sortingOrder { get; set; }

    /// <summary>The camera of a <see cref="RenderMode.ScreenSpaceCamera"/> canvas, and the one that looks at a world canvas; the main camera when null.</summary>
    public Camera? worldCamera { get; set; }

    /// <summary>How far in front of its camera a <see cref="RenderMode.ScreenSpaceCamera"/> canvas stands, in world units.</summary>
    public float planeDistance { get; set; } = 100f;

    public RectTransform rectTransform
    {
        get
        {
            if (rectTransformValue is null)
            {
                rectTransformValue = GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();
                rectTransformValue.canvasHere = this;
            }

            return rectTransformValue;
        }
    }

    /// <summary>Screen pixels per reference pixel: the <see cref="CanvasScaler"/>'s answer for this window, 1 without one or in world space.</summary>
    public float scaleFactor
    {
        get
        {
            if (renderMode == RenderMode.WorldSpace)
            {
                return 1f;
            }

            var screen = ScreenSize();
            return GetComponent<CanvasScaler>() is { enabled: true } scaler ? scaler.ScaleFor(screen) : 1f;
        }
    }

    /// <summary>True unless a canvas stands on an object above this one.</summary>
    public bool isRootCanvas
    {
        get
        {
            for (var t = transform.parent; t is not null; t = t.parent)
            {
                if (t.gameObject.GetComponent<Canvas>() is not null)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>The outermost canvas at or above this one: the one that draws this canvas's objects.</summary>
    public Canvas rootCanvas
    {
        get
        {
            var root = this;
            for (var t = transform.parent; t is not null; t = t.parent)
            {
                if (t.gameObject.GetComponent<Canvas>() is { } outer)
                {
                    root = outer;
                }
            }

            return root;
        }
    }

    /// <summary>How this canvas's world positions reach the screen.</summary>
    internal UiSpace Space => IsOverlay ? new UiSpace(null) : new UiSpace(ViewCamera());

    /// <summary>Drawn over the window rather than by a camera (a camera canvas whose camera is missing is one too).</summary>
    internal bool IsOverlay => renderMode == RenderMode.ScreenSpaceOverlay || (renderMode == RenderMode.ScreenSpaceCamera && ViewCamera() is null);

    /// <summary>A root screen canvas sizes and places its own object; a world canvas, or one inside another, is placed by its builder.</summary>
    internal bool DrivesOwnRect => !IsDestroyed && renderMode != RenderMode.WorldSpace && isRootCanvas;

    internal override void OnEngineAwake() => _ = rectTransform;

    internal override void OnEngineDestroy()
    {
        if (rectTransformValue is { } rt && rt.canvasHere == this)
        {
            rt.canvasHere = null;
        }
    }

    internal override void OnEngineActiveChanged(bool active) => Runtime.Ui.Track(this, active);

    /// <summary>Fills the window: the rectangle is the window in reference pixels, the object stands at its centre.</summary>
    internal void Drive()
    {
        // Done again within one walk it would write the very values it wrote the first time.
        var pass = LayoutPass.Current;
        if (pass != 0 && drivenInPass == pass)
        {
            return;
        }

        drivenInPass = pass;
        var screen = ScreenSize();
        var scale = scaleFactor;
        rectTransform.SetDriven(screen / scale);
        var camera = renderMode == RenderMode.ScreenSpaceCamera ? ViewCamera() : null;
        Vector3 position;
        if (camera is null)
        {
            position = new Vector3(screen.X / 2f, screen.Y / 2f, 0f);
        }
        else
        {
            position = camera.ScreenToWorldPoint(new Vector3(screen.X / 2f, screen.Y / 2f, planeDistance));
            scale /= camera.PixelsPerUnitAt(planeDistance);
        }

        transform.position = position;
        var parentScale = transform.parent?.lossyScale ?? Vector3.One;
        transform.localScale = new Vector3(Divide(scale, parentScale.X), Divide(scale, parentScale.Y), 1f);
    }

    private int drivenInPass;

    private Camera? ViewCamera()
    {
        if (worldCamera is { IsDestroyed: false } own)
        {
            return own;
        }

        // Finding the main camera walks the scene, and layout asks many times a frame.
        var frame = Runtime.Time.FrameCount;
        if (frame != mainCameraFrame || mainCamera is null or { IsDestroyed: true })
        {
            mainCamera = Camera.main;
            mainCameraFrame = frame;
        }

        return mainCamera;
    }

    private Vector2 ScreenSize() => new(Runtime.Screen.Width, Runtime.Screen.Height);

    private static float Divide(float value, float by) => MathF.Abs(by) < 1e-6f ? value : value / by;
}
