/*
 * Supplies the fallback looks for `GUI.Button`, `GUI.Label` and `GUI.Box`, which read them only
 * when the caller passes a null style. Each skin builds its own style objects, so editing one in
 * place leaves other skins unchanged.
 */
using Bowstring.Engine.Rendering;

namespace Bowstring.Engine.UI;

/// <summary>The styles the immediate-mode controls use when a call names none.</summary>
public sealed class GUISkin
{
    private static readonly Color Ink = Color.FromHex("#212529");
    private static readonly Color Paper = Color.FromHex("#F1F3F5");

    /// <summary>
    /// `fontSize` stays 0 here, so `EffectiveFontSize` gives 14.
    /// </summary>
    public GUIStyle button { get; set; } = new()
    {
        alignment = TextAnchor.MiddleCenter,
        padding = 4f,
        border = 2f,
        borderColor = Color.FromHex("#1B1E22"),
        normal = new GUIStyleState { textColor = Paper, background = Color.FromHex("#495057") },
        hover = new GUIStyleState { textColor = Color.white, background = Color.FromHex("#5C636A") },
        active = new GUIStyleState { textColor = Color.white, background = Color.FromHex("#2F3439") },
    };

    /// <summary>
    /// All three states name the ink because an unset state would fall back to white text;
    /// backgrounds stay clear, so no fill is drawn.
    /// </summary>
    public GUIStyle label { get; set; } = new()
    {
        wordWrap = true,
        normal = new GUIStyleState { textColor = Ink },
        hover = new GUIStyleState { textColor = Ink },
        active = new GUIStyleState { textColor = Ink },
    };

    /// <summary>
    /// The states repeat the same colours so the panel looks alike under the pointer or pressed.
    /// </summary>
    public GUIStyle box { get; set; } = new()
    {
        alignment = TextAnchor.UpperCenter,
        padding = 4f,
        normal = new GUIStyleState { textColor = Paper, background = new Color(0f, 0f, 0f, 0.5f) },
        hover = new GUIStyleState { textColor = Paper, background = new Color(0f, 0f, 0f, 0.5f) },
        active = new GUIStyleState { textColor = Paper, background = new Color(0f, 0f, 0f, 0.5f) },
    };
}
