using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Tests.Support;
using Bowstring.Engine.UI;

namespace Bowstring.Engine.Tests.UI;

/// <summary>Canvases, boxes and buttons built as a scene builder would, and a pointer driven frame by frame.</summary>
public class UiFixture : EngineFixture
{
    public static readonly Vector2 Reference = new(1280f, 720f);

    public List<string> Clicks { get; } = [];

    public Canvas MakeCanvas(string name = "Canvas", float match = 0f, int sortingOrder = 0, RenderMode mode = RenderMode.ScreenSpaceOverlay)
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = mode;
        canvas.sortingOrder = sortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.referenceResolution = Reference;
        scaler.matchWidthOrHeight = match;
        return canvas;
    }

    /// <summary>A rectangle under <paramref name="parent"/>, anchored at one point unless told otherwise.</summary>
    public static RectTransform Box(string name, Transform parent, Vector2 anchoredPosition, Vector2 size, Vector2? anchorMin = null, Vector2? anchorMax = null, Vector2? pivot = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var rect = go.AddComponent<RectTransform>();
        rect.anchorMin = anchorMin ?? new Vector2(0.5f, 0.5f);
        rect.anchorMax = anchorMax ?? anchorMin ?? new Vector2(0.5f, 0.5f);
        rect.pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rect.sizeDelta = size;
        rect.anchoredPosition = anchoredPosition;
        return rect;
    }

    /// <summary>
    /// A button whose rectangle runs from <paramref name="left"/>, <paramref name="bottom"/> for the size
    /// given, in reference pixels from the canvas's bottom left; a click is recorded under its name.
    /// </summary>
    public Button MakeButton(string name, Transform parent, float left, float bottom, float width, float height, bool interactable = true)
    {
        var rect = Box(name, parent, new Vector2(left, bottom), new Vector2(width, height), Vector2.Zero, Vector2.Zero, Vector2.Zero);
        rect.gameObject.AddComponent<Image>();
        var button = rect.gameObject.AddComponent<Button>();
        button.interactable = interactable;
        button.onClick.AddListener(() => Clicks.Add(name));
        return button;
    }

    public static void AssertRect(RectF expected, RectF actual, float tolerance = 0.01f)
    {
        var close = MathF.Abs(expected.x - actual.x) <= tolerance && MathF.Abs(expected.y - actual.y) <= tolerance
            && MathF.Abs(expected.width - actual.width) <= tolerance && MathF.Abs(expected.height - actual.height) <= tolerance;
        Assert.True(close, $"expected {expected}, got {actual}");
    }

    public void Press(float x, float y) => Play([PointerScript.Press(new Vector2(x, y))]);

    public void Drag(float x, float y) => Play([PointerScript.Hold(new Vector2(x, y))]);

    public void Release(float x, float y) => Play([PointerScript.Release(new Vector2(x, y))]);

    public void Click(float x, float y)
    {
        Press(x, y);
        Release(x, y);
    }
}
