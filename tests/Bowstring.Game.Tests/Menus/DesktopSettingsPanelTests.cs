/*
 * Works the settings panel through the opened menu, by clicks and by a fed pointer, and reads the
 * settings file back to see what was written. Each test points CurrentSettings at its own
 * temporary folder before the menu opens, so the panel's changes are written there.
 * PlayerSettingsFile then loads the same folder independently of the running settings.
 */
using System.Numerics;
using Bowstring.Engine.Audio;
using Bowstring.Engine.Core;
using Bowstring.Engine.UI;
using Bowstring.Game.Options;
using Bowstring.Game.Scenes;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Menus;

public sealed class DesktopSettingsPanelTests : MenuFixture
{
    private readonly string folder = Directory.CreateTempSubdirectory("bowstring-panel-").FullName;

    /// <summary>
    /// Passing true includes inactive children in the search for the label.
    /// </summary>
    private static string Caption(string button) => GameObject.Find(button)!.GetComponentInChildren<Text>(true)!.text;

    [Fact]
    public void The_switches_show_their_setting_and_each_press_turns_it_and_writes_the_file()
    {
        CurrentSettings.Load(folder, Debug.LogWarning);
        Open(MainMenuScene.Name);
        Click("SettingsButton");
        // The folder is still empty, so these captions show the default settings.
        Assert.Equal(("On", "Off"), (Caption("TraceSwitch"), Caption("PaletteSwitch")));

        Click("TraceSwitch");
        Click("PaletteSwitch");

        Assert.Equal(("Off", "On"), (Caption("TraceSwitch"), Caption("PaletteSwitch")));
        var saved = PlayerSettingsFile.Load(folder, Debug.LogWarning);
        Assert.Equal((false, true), (saved.ShotTrace, saved.ColourBlindPalette));
        Assert.Equal(saved, CurrentSettings.Value);
    }

    [Fact]
    public void A_drag_along_the_slider_sets_the_volume_heard_in_steps_and_its_end_writes_it()
    {
        CurrentSettings.Load(folder, Debug.LogWarning);
        Open(MainMenuScene.Name);
        Click("SettingsButton");
        var track = GameObject.Find("VolumeSlider")!.GetComponent<RectTransform>()!.GetScreenRect();
        var y = track.y + (track.height / 2f);

        // The press lands at 0.9 and the hold at 0.31, so the 0.3 heard comes from the move and
        // from rounding to a step.
        Feed(PointerScript.Press(new Vector2(track.x + (track.width * 0.9f), y)));
        Step();
        Feed(PointerScript.Hold(new Vector2(track.x + (track.width * 0.31f), y)));
        Step();
        Assert.Equal(0.3f, AudioListener.volume, 3);
        Assert.Equal("30 %", GameObject.Find("Percent")!.GetComponent<Text>()!.text);
        // The pointer is still down, so the file must keep the volume from before the drag.
        Assert.Equal(1f, PlayerSettingsFile.Load(folder, Debug.LogWarning).Volume);

        // Past the end of the track the volume stops at nothing; the release writes where it ended.
        Feed(PointerScript.Hold(new Vector2(track.x - 50f, y)));
        Step();
        Feed(PointerScript.Release(new Vector2(track.x - 50f, y)));
        Step();
        Assert.Equal(0f, AudioListener.volume);
        Assert.Equal(0f, PlayerSettingsFile.Load(folder, Debug.LogWarning).Volume);
    }

    public override void Dispose()
    {
        // The base fixture shuts down first, so the folder goes only once the runtime is finished
        // with it.
        base.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
