using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;

namespace Bowstring.Game.Effects;

/// <summary>The one immediate-mode button of the loading-bar demo's end scenes, sized by the screen each time it is drawn.</summary>
public static class LoadingBarButton
{
    /// <summary>Text heights as shares of the screen's height.</summary>
    public const float ButtonFontShare = 0.05f;

    public const float LabelFontShare = 0.045f;

    /// <summary>The button's rectangle in pixels from the top left, for a screen of the given size.</summary>
    public static RectF Placement(float width, float height) => new(0.31f * width, 0.6f * height, 0.4f * width, 0.1f * height);

    /// <summary>Draws the button in <paramref name="skin"/> (the default skin when none); true on the frame it is clicked. Only from OnGUI.</summary>
    public static bool Draw(GUISkin? skin, string label)
    {
        float width = Screen.width;
        float height = Screen.height;
        if (skin is not null)
        {
            GUI.skin = skin;
            skin.button.fontSize = (int)(height * ButtonFontShare);
            skin.label.fontSize = (int)(height * LabelFontShare);
        }

        return GUI.Button(Placement(width, height), label);
    }
}
