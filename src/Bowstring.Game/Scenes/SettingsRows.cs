/*
 * Builds the controls of the settings panel on a board the caller passes in: a volume slider,
 * on/off switches, a line of live inputs and plain labels. Each builder lays out its widgets,
 * attaches the component that runs them, hands that component its references and returns it;
 * captions start empty or at a placeholder for the component to fill. No settings are read or
 * stored here: a switch receives two functions for that, and the caller decides where each row
 * stands.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;
using Bowstring.Game.Art;
using Bowstring.Game.Menus;
using Bowstring.Game.Options;
using Bowstring.Game.Widgets;

namespace Bowstring.Game.Scenes;

/// <summary>The desktop settings' rows of the settings panel: the volume slider and the on/off switches.</summary>
public static class SettingsRows
{
    /// <summary>
    /// The groove, the fill and the place of the percentage are derived from this width, so the
    /// slider is widened here alone.
    /// </summary>
    private static readonly Vector2 TrackSize = new(220f, 40f);

    /// <summary>The height of a row's button: the rows stand 56 apart, so the panel fits over the ad banner.</summary>
    public const float RowHeight = 48f;

    /// <summary>
    /// The left edge of the labels, measured from the board's middle.
    /// </summary>
    public const float LabelX = -300f;

    public static VolumeSlider Volume(Transform board, Vector2 at)
    {
        var track = UiWidgets.Rect("VolumeSlider", board, MenuWidgets.Centre, at, TrackSize);
        var groove = UiWidgets.Rect("Groove", track.transform, MenuWidgets.Centre, Vector2.Zero, new Vector2(TrackSize.X, 18f));
        UiWidgets.Picture(groove, UiSprites.BarBack(), Color.white);
        // Eight narrower and eight lower than the groove, which leaves a rim of 4 on each side.
        var fill = UiWidgets.Picture(UiWidgets.Rect("Fill", groove.transform, MenuWidgets.Centre, Vector2.Zero, new Vector2(TrackSize.X - 8f, 10f)), UiSprites.Bar(Color.FromHex("#3E7CC9")), Color.white);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillOrigin = (int)OriginHorizontal.Left;
        var knob = UiWidgets.Rect("Knob", track.transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(34f, 34f));
        // The knob hangs on the track's left end, so its pivot goes to its middle to centre it on
        // the point it marks.
        knob.pivot = new Vector2(0.5f, 0.5f);
        UiWidgets.Picture(knob, TraceSprites.Mark(), Color.white);
        var slider = track.gameObject.AddComponent<VolumeSlider>();
        slider.track = track;
        slider.fill = fill;
        slider.knob = knob;
        slider.focusStop = track.gameObject.AddComponent<Button>();
        // Lies on the board, not on the track: its centre is 110 + 56 = 166 right of the track's,
        // so the 90 wide box begins 11 past the track's end.
        slider.percent = UiWidgets.Caption(UiWidgets.Rect("Percent", board, MenuWidgets.Centre, at + new Vector2((TrackSize.X / 2f) + 56f, 0f), new Vector2(90f, 40f)), "", 26, Palette.Ink);
        return slider;
    }

    /// <summary>
    /// The label doubles as the row's caption and object name. The write function takes the
    /// settings and the new value and returns settings, so the component must use what comes back.
    /// </summary>
    public static SettingSwitch Switch(Transform board, string name, string label, float y, Func<PlayerSettings, bool> read, Func<PlayerSettings, bool, PlayerSettings> write)
    {
        Label(board, label, y);
        var button = MenuWidgets.BigButton(name, board, MenuWidgets.Centre, new Vector2(150f, y), new Vector2(160f, RowHeight), "Off", Color.FromHex("#D5DCE3"), fontSize: 24);
        var toggle = button.gameObject.AddComponent<SettingSwitch>();
        toggle.read = read;
        toggle.write = write;
        toggle.caption = button.GetComponentInChildren<Text>(true);
        toggle.face = button.GetComponent<Image>();
        button.onClick.AddListener(toggle.Toggle);
        return toggle;
    }

    /// <summary>The line under the input switches that says which of the mouse, the keyboard and a gamepad are heard now.</summary>
    public static LiveInputs LiveInputs(Transform board, float y)
    {
        var line = UiWidgets.Caption(UiWidgets.Rect("LiveInputs", board, MenuWidgets.Centre, new Vector2(0f, y), new Vector2(640f, 40f)), "", 22, Palette.Ink);
        var live = line.gameObject.AddComponent<LiveInputs>();
        live.caption = line;
        return live;
    }

    /// <summary>
    /// The box is 300 wide and centred at LabelX + 150, so left-aligned text begins at LabelX and
    /// ends by the board's middle, before the switch's button begins at 70.
    /// </summary>
    public static void Label(Transform board, string text, float y) =>
        UiWidgets.Caption(UiWidgets.Rect(text, board, MenuWidgets.Centre, new Vector2(LabelX + 150f, y), new Vector2(300f, 50f)), text, 27, Palette.Ink, TextAnchor.MiddleLeft);
}
