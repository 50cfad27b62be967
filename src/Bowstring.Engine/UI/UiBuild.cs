using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;

namespace Bowstring.Engine.UI;

/// <summary>
/// The few steps every canvas is made of: a rectangle under a parent, a caption, an image. The game's
/// widgets and the services' overlays dress these in their own looks.
/// </summary>
public static class UiBuild
{
    /// <summary>A rectangle anchored at one point of its parent, its pivot at the same fractions.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var rect = go.AddComponent<RectTransform>();
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
        rect.pivot = anchor;
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        return rect;
    }

    /// <summary>A rectangle that fills its parent.</summary>
    public static RectTransform Fill(string name, Transform parent)
    {
        var rect = Rect(name, parent, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        rect.anchorMax = Vector2.One;
        return rect;
    }

    /// <summary>A text on the rectangle's object.</summary>
    public static Text Caption(RectTransform rect, string text, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var caption = rect.gameObject.AddComponent<Text>();
        caption.text = text;
        caption.fontSize = size;
        caption.color = color;
        caption.alignment = alignment;
        return caption;
    }

    /// <summary>An image on the rectangle's object; no sprite draws a plain tinted rectangle.</summary>
    public static Image Picture(RectTransform rect, Sprite? sprite, Color color)
    {
        var image = rect.gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color;
        return image;
    }

    /// <summary>The veil behind a modal panel: a plain tinted rectangle that a backend may paint, with what is under it, from a still picture.</summary>
    public static Image Veil(RectTransform rect, Sprite? sprite, Color color)
    {
        var image = Picture(rect, sprite, color);
        image.veil = true;
        return image;
    }
}
