using System.Globalization;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;

namespace Bowstring.Samples.UiSample;

/// <summary>An immediate-mode button and label in the bottom-right corner, sized by the window as the test scenes size theirs.</summary>
public sealed class GuiCorner : Behaviour
{
    public int presses { get; private set; }

    protected override void OnGUI()
    {
        float w = Screen.width;
        float h = Screen.height;
        var size = (int)(h * 0.03f);
        var label = new GUIStyle(GUI.skin.label) { fontSize = size, alignment = TextAnchor.LowerRight };
        GUI.Label(new RectF(w - (0.32f * w), h - (0.17f * h), 0.3f * w, 0.05f * h), string.Create(CultureInfo.InvariantCulture, $"GUI presses: {presses}"), label);
        GUI.skin.button.fontSize = size;
        if (GUI.Button(new RectF(w - (0.2f * w), h - (0.11f * h), 0.18f * w, 0.08f * h), "GUI button"))
        {
            presses++;
        }
    }
}
