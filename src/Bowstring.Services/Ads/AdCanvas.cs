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

    /// <summary>Dark ink on a light colour, white on a dark one.</summary>
    public static Color InkOn(Color background) =>
        (0.2126f * background.r) + (0.7152f * background.g) + (0.0722f * background.b) > 0.55f ? Ink : Color.white;

    /// <summary>The yellow "Ad" badge every ad carries.</summary>
    public static void AdMark(Transform parent, Vector2 anchor, Vector2 position, float scale = 1f)
    {
        var badge = UiBuild.Rect("AdMark", parent, anchor, position, new Vector2(58f, 30f) * scale);
        UiBuild.Picture(badge, AdArtwork.Pill(), Mark);
        UiBuild.Caption(UiBuild.Fill("Label", badge.transform), "Ad", (int)(20 * scale), Ink);
    }

    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string caption, Color face, Color ink, Action onClick)
    {
        var rect = UiBuild.Rect(name, parent, anchor, position, size);
        UiBuild.Picture(rect, AdArtwork.Pill(), face);
        var button = rect.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        UiBuild.Caption(UiBuild.Fill("Label", rect.transform), caption, (int)(size.Y * 0.45f), ink);
        return button;
    }
}
