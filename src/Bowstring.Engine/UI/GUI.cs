using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;

namespace Bowstring.Engine.UI;

/// <summary>
/// Immediate-mode controls for test scenes, made inside a behaviour's OnGUI (see <see cref="Behaviour"/>):
/// each call draws its control for this frame only. Rectangles are pixels from the TOP left of the window.
/// They are drawn over everything else, in the order of the calls; like the canvases' buttons they leave
/// the pointer to the world as well.
/// </summary>
public static class GUI
{
    /// <summary>The styles of this OnGUI call; each OnGUI starts with the default skin. Null restores it.</summary>
    public static GUISkin skin
    {
        get => Runtime.Require().Gui.Skin;
        set => Runtime.Require().Gui.Skin = value!;
    }

    /// <summary>
    /// A push button; true on the frame it is clicked (pressed and then released on it), once per click.
    /// </summary>
    /// <exception cref="InvalidOperationException">Called outside OnGUI.</exception>
    public static bool Button(RectF position, string text, GUIStyle? style = null)
    {
        var gui = Drawing();
        return gui.Button(position, text ?? "", style ?? gui.Skin.button);
    }

    /// <summary>Text in a rectangle; the default label style wraps it at the rectangle's width.</summary>
    /// <exception cref="InvalidOperationException">Called outside OnGUI.</exception>
    public static void Label(RectF position, string text, GUIStyle? style = null)
    {
        var gui = Drawing();
        gui.Draw(position, text ?? "", style ?? gui.Skin.label);
    }

    /// <summary>A shaded panel with a title.</summary>
    /// <exception cref="InvalidOperationException">Called outside OnGUI.</exception>
    public static void Box(RectF position, string text, GUIStyle? style = null)
    {
        var gui = Drawing();
        gui.Draw(position, text ?? "", style ?? gui.Skin.box);
    }

    private static GuiState Drawing()
    {
        var gui = Runtime.Require().Gui;
        gui.RequireDrawing();
        return gui;
    }
}
