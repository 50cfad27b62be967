using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;

namespace Bowstring.Services.Consent;

/// <summary>The few pieces the consent form is made of, in the service's own plain look rather than the game's.</summary>
internal static class FormWidgets
{
    public static readonly Color Ink = Color.FromHex("#202124");
    public static readonly Color Accent = Color.FromHex("#2F6FDB");
    public static readonly Color Quiet = Color.FromHex("#E8EAED");

    private static Sprite? rounded;

    /// <summary>A white rounded card; tints give it its colour.</summary>
    public static Sprite Rounded => rounded ??= Sprite.Create("Consent form card", new Vector2(2f, 1f))
        .RoundedRect(Vector2.Zero, new Vector2(2f, 1f), 0.12f, Color.white)
        .Build();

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

    public static RectTransform Stretch(string name, Transform parent)
    {
        var rect = Rect(name, parent, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        rect.anchorMax = Vector2.One;
        return rect;
    }

    public static Image Picture(RectTransform rect, Sprite? sprite, Color color)
    {
        var image = rect.gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color;
        return image;
    }

    public static Text Label(RectTransform rect, string text, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = rect.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        return label;
    }

    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string caption, bool primary, Action onClick)
    {
        var rect = Rect(name, parent, anchor, position, size);
        Picture(rect, Rounded, primary ? Accent : Quiet);
        var button = rect.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        Label(Stretch("Label", rect.transform), caption, 24, primary ? Color.white : Accent);
        return button;
    }
}
