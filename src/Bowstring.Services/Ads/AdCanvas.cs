using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;

namespace Bowstring.Services.Ads;

/// <summary>The pieces the networks draw their ads with, in their own look rather than the game's.</summary>
internal static class AdCanvas
{
    public static readonly Color Ink = Color.FromHex("#202124");
    public static readonly Color Mark = Color.FromHex("#FFCC00");

    /// <summary>A persistent overlay canvas on the 1280 by 720 reference the game's canvases use.</summary>
    public static GameObject Root(string name, int sortingOrder)
    {
        var root = new GameObject(name);
        EngineObject.DontDestroyOnLoad(root);
        root.AddComponent<Canvas>().sortingOrder = sortingOrder;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(1280f, 720f);
        scaler.matchWidthOrHeight = 0.5f;

        // Fits the reference inside the window whatever its shape, so an ad is never drawn larger than
        // the game's own canvases and keeps its distance from their buttons on every window shape.
        scaler.minimumSize = scaler.referenceResolution;
        return root;
    }

    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size) =>
        UiBuild.Rect(name, parent, anchor, position, size);

    public static RectTransform Stretch(string name, Transform parent) => UiBuild.Fill(name, parent);

    public static Image Picture(RectTransform rect, Sprite? sprite, Color color) => UiBuild.Picture(rect, sprite, color);

    public static Text Label(RectTransform rect, string text, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        UiBuild.Caption(rect, text, size, color, alignment);

    /// <summary>Dark ink on a light colour, white on a dark one.</summary>
    public static Color InkOn(Color background) =>
        (0.2126f * background.r) + (0.7152f * background.g) + (0.0722f * background.b) > 0.55f ? Ink : Color.white;

    /// <summary>The yellow "Ad" badge every ad carries.</summary>
    public static void AdMark(Transform parent, Vector2 anchor, Vector2 position, float scale = 1f)
    {
        var badge = Rect("AdMark", parent, anchor, position, new Vector2(58f, 30f) * scale);
        Picture(badge, AdArtwork.Pill(), Mark);
        Label(Stretch("Label", badge.transform), "Ad", (int)(20 * scale), Ink);
    }

    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string caption, Color face, Color ink, Action onClick)
    {
        var rect = Rect(name, parent, anchor, position, size);
        Picture(rect, AdArtwork.Pill(), face);
        var button = rect.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        Label(Stretch("Label", rect.transform), caption, (int)(size.Y * 0.45f), ink);
        return button;
    }
}
