using Bowstring.Engine.Rendering;
using Bowstring.Engine.Rendering.Recipes;

namespace Bowstring.Game.Art;

/// <summary>The colours every drawing shares, so archers, props and panels read as one world.</summary>
public static class Palette
{
    /// <summary>The ink of every outline: a warm near-black, softer than pure black on the sky.</summary>
    public static readonly Color Ink = Color.FromHex("#2B2233");

    public static readonly Color Skin = Color.FromHex("#F2C39B");
    public static readonly Color SkinShade = Color.FromHex("#D99C74");
    public static readonly Color EyeWhite = Color.FromHex("#FFFDF7");
    public static readonly Color Wood = Color.FromHex("#9A6236");
    public static readonly Color WoodDark = Color.FromHex("#6B3F22");
    public static readonly Color WoodLight = Color.FromHex("#C48A52");
    public static readonly Color Steel = Color.FromHex("#B9C3CC");
    public static readonly Color SteelDark = Color.FromHex("#6F7C88");
    public static readonly Color Gold = Color.FromHex("#F2C230");
    public static readonly Color StringColor = Color.FromHex("#F4EEDC");
    public static readonly Color Blood = Color.FromHex("#B3122A");
    public static readonly Color BloodDark = Color.FromHex("#7A0A1C");
    public static readonly Color HealthGreen = Color.FromHex("#4CC95A");
    public static readonly Color HealthRed = Color.FromHex("#E04848");
    public static readonly Color Stone = Color.FromHex("#8C8A93");
    public static readonly Color StoneDark = Color.FromHex("#5E5C66");
    public static readonly Color Grass = Color.FromHex("#6DBB3C");

    /// <summary>The standard outline for a piece of the given size class.</summary>
    public static Outline Line(float width = 0.025f) => new(Ink, width);
}
