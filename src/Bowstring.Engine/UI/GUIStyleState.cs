using Bowstring.Engine.Rendering;

namespace Bowstring.Engine.UI;

/// <summary>The colours of an immediate-mode control in one state (at rest, under the pointer, pressed).</summary>
public sealed class GUIStyleState
{
    public Color textColor { get; set; } = Color.white;

    /// <summary>The fill behind the text; fully transparent draws none.</summary>
    public Color background { get; set; } = Color.clear;

    internal GUIStyleState Copy() => new() { textColor = textColor, background = background };
}
