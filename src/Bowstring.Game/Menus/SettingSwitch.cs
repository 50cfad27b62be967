/*
 * Binds a button to one boolean setting through a pair of delegates, and redraws from the stored
 * settings after each toggle, so it keeps no state of its own.
 */
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;
using Bowstring.Game.Options;

namespace Bowstring.Game.Menus;

/// <summary>An on/off button of the settings panel for one of the desktop settings: it says its state and writes each change.</summary>
public sealed class SettingSwitch : Behaviour
{
    /// <summary>
    /// Must address the same setting as write, or Toggle would flip the wrong value.
    /// </summary>
    public Func<PlayerSettings, bool> read = _ => false;

    /// <summary>
    /// Returns the settings to store; the default returns them unchanged.
    /// </summary>
    public Func<PlayerSettings, bool, PlayerSettings> write = (s, _) => s;

    public Text? caption;

    public Image? face;

    private static readonly Color OnFace = Color.FromHex("#A8E0A0");

    private static readonly Color OffFace = Color.FromHex("#D5DCE3");

    /// <summary>
    /// Delegates assigned after this show only at the next Refresh.
    /// </summary>
    protected override void OnEnable() => Refresh();

    public void Toggle()
    {
        var settings = CurrentSettings.Value;
        CurrentSettings.Change(write(settings, !read(settings)));
        Refresh();
    }

    private void Refresh()
    {
        if (caption is not null)
        {
            caption.text = read(CurrentSettings.Value) ? "On" : "Off";
        }

        if (face is not null)
        {
            face.color = read(CurrentSettings.Value) ? OnFace : OffFace;
        }
    }
}
