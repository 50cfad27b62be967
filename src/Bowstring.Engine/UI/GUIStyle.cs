using Bowstring.Engine.Rendering;

namespace Bowstring.Engine.UI;

/// <summary>How an immediate-mode control looks: its text size and place, and its colours by state.</summary>
public sealed class GUIStyle
{
    /// <summary>The text size used when <see cref="fontSize"/> is 0.</summary>
    public const int DefaultFontSize = 14;

    public GUIStyle()
    {
    }

    /// <summary>A copy that can be changed without touching <paramref name="other"/>.</summary>
    public GUIStyle(GUIStyle other)
    {
        ArgumentNullException.ThrowIfNull(other);
        fontSize = other.fontSize;
        alignment = other.alignment;
        wordWrap = other.wordWrap;
        padding = other.padding;
        border = other.border;
        borderColor = other.borderColor;
        normal = other.normal.Copy();
        hover = other.hover.Copy();
        active = other.active.Copy();
    }

    /// <summary>Text height in pixels; 0 means <see cref="DefaultFontSize"/>.</summary>
    public int fontSize { get; set; }

    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Breaks lines between words to fit the control's width.</summary>
    public bool wordWrap { get; set; }

    /// <summary>Pixels kept clear between the control's edges and its text.</summary>
    public float padding { get; set; }

    /// <summary>Width of the frame drawn round the background, in pixels; 0 draws none.</summary>
    public float border { get; set; }

    public Color borderColor { get; set; } = Color.black;

    public GUIStyleState normal { get; set; } = new();

    /// <summary>Under the pointer.</summary>
    public GUIStyleState hover { get; set; } = new();

    /// <summary>Pressed and held on.</summary>
    public GUIStyleState active { get; set; } = new();

    internal float EffectiveFontSize => fontSize > 0 ? fontSize : DefaultFontSize;
}
