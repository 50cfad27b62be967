using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;
using Bowstring.Game.Art;
using Bowstring.Game.Effects;

namespace Bowstring.Game.Widgets;

/// <summary>Builds the widgets of the scenes' canvases: rectangles under a parent, captions, images and labelled buttons.</summary>
public static class UiWidgets
{
    /// <summary>A rectangle anchored at one point of its parent, its pivot at the same fractions.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size) =>
        UiBuild.Rect(name, parent, anchor, position, size);

    /// <summary>A rectangle that fills its parent.</summary>
    public static RectTransform Fill(string name, Transform parent) => UiBuild.Fill(name, parent);

    public static Text Caption(RectTransform rect, string text, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        UiBuild.Caption(rect, text, size, color, alignment);

    public static Image Picture(RectTransform rect, Sprite? sprite, Color color) => UiBuild.Picture(rect, sprite, color);

    /// <inheritdoc cref="UiBuild.Veil"/>
    public static Image Veil(RectTransform rect, Sprite? sprite, Color color) => UiBuild.Veil(rect, sprite, color);

    /// <summary>
    /// A screen canvas laid out at 1280 by 720 and fitted to the screen's shape when it is made; a
    /// <paramref name="minimumSize"/> keeps that much of the layout on a window far from 16:9.
    /// </summary>
    public static GameObject Overlay(string name, int order, Vector2? minimumSize = null)
    {
        var canvasObject = new GameObject(name);
        canvasObject.AddComponent<Canvas>().sortingOrder = order;
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(1280f, 720f);
        scaler.matchWidthOrHeight = 0.5f;
        if (minimumSize is { } least)
        {
            scaler.minimumSize = least;
        }

        canvasObject.AddComponent<CanvasSetting>();
        return canvasObject;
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
