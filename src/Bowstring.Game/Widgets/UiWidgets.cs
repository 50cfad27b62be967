using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;
using Bowstring.Game.Art;

namespace Bowstring.Game.Widgets;

/// <summary>Builds the widgets of the scenes' canvases: rectangles under a parent, captions, images and labelled buttons.</summary>
public static class UiWidgets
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

    public static Text Caption(RectTransform rect, string text, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var caption = rect.gameObject.AddComponent<Text>();
        caption.text = text;
        caption.fontSize = size;
        caption.color = color;
        caption.alignment = alignment;
        return caption;
    }

    public static Image Picture(RectTransform rect, Sprite? sprite, Color color)
    {
        var image = rect.gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color;
        return image;
    }

    /// <summary>A button with a face tinted <paramref name="face"/> and a caption filling it.</summary>
    public static Button LabelledButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string label, Color face, bool interactable = true)
    {
        var rect = Rect(name, parent, anchor, position, size);
        Picture(rect, UiSprites.ButtonFace(), face);
        var button = rect.gameObject.AddComponent<Button>();
        button.interactable = interactable;
        Caption(Fill("Label", rect.transform), label, 30, interactable ? Palette.Ink : Palette.Ink.WithAlpha(0.45f));
        return button;
    }
}
