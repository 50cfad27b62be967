using Bowstring.Engine.Rendering;

namespace Bowstring.Engine.UI;

/// <summary>The tints a <see cref="Button"/> gives its target graphic in each state, times <see cref="colorMultiplier"/>.</summary>
public readonly record struct ColorBlock(Color normalColor, Color highlightedColor, Color pressedColor, Color disabledColor, float colorMultiplier = 1f)
{
    /// <summary>White at rest, a shade darker under the pointer, clearly darker while pressed, faded when not interactable.</summary>
    public static ColorBlock defaultColorBlock { get; } = new(
        Color.white,
        new Color(0.88f, 0.88f, 0.88f),
        new Color(0.7f, 0.7f, 0.7f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));
}
