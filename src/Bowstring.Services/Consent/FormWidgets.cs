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

    private static readonly Dictionary<Vector2, Sprite> RoundedBySize = [];

    /// <summary>
    /// A white rounded rectangle drawn at the size it is shown (a unit a hundred reference pixels), so
    /// its corners stay round however wide it is; tints give it its colour.
    /// </summary>
    public static Sprite Rounded(Vector2 size, float cornerPixels)
    {
        var units = size / 100f;
        if (!RoundedBySize.TryGetValue(size, out var sprite))
        {
            sprite = Sprite.Create("Consent form rounded", units)
                .RoundedRect(Vector2.Zero, units, cornerPixels / 100f, Color.white)
                .Build();
            RoundedBySize[size] = sprite;
        }

        return sprite;
    }

    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string caption, bool primary, Action onClick)
    {
        var rect = UiBuild.Rect(name, parent, anchor, position, size);
        var face = UiBuild.Picture(rect, Rounded(size, 12f), Color.white);
        var button = rect.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        var label = UiBuild.Caption(UiBuild.Fill("Label", rect.transform), caption, 24, Color.white);
        Paint(face, label, primary);

        // The keyboard's focus starts on the strong choice, as the eye does.
        button.takesFirstFocus = primary;
        return button;
    }

    /// <summary>A filled accent face with white text for the strong choice, a quiet one with accent text otherwise.</summary>
    public static void Paint(Image face, Text label, bool strong)
    {
        face.color = strong ? Accent : Quiet;
        label.color = strong ? Color.white : Accent;
    }
}
