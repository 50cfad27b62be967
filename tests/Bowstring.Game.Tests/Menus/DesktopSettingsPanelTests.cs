/*
 * Works the settings panel in the main menu with clicks and drags, and checks that the live
 * settings, the volume heard and the settings file agree. Each test loads the current settings
 * from a temporary folder before it opens the menu, so that changes are written there, and file
 * checks read that folder again with a separate load.
 */
using System.Numerics;
using Bowstring.Engine.Audio;
using Bowstring.Engine.Core;
using Bowstring.Engine.UI;
using Bowstring.Game.Menus;
using Bowstring.Game.Options;
using Bowstring.Game.Scenes;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Menus;

public sealed class DesktopSettingsPanelTests : MenuFixture
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each starts from an empty folder and sees no
    /// other test's settings.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("bowstring-panel-").FullName;

    private static string Caption(string button) => GameObject.Find(button)!.GetComponentInChildren<Text>(true)!.text;

    [Fact]
    public void The_switches_show_their_setting_and_each_press_turns_it_and_writes_the_file()
    {
        CurrentSettings.Load(folder, Debug.LogWarning);
        Open(MainMenuScene.Name);
        Click("SettingsButton");
        // The folder holds no file yet, so these captions are the defaults.
        Assert.Equal(("On", "Off"), (Caption("TraceSwitch"), Caption("PaletteSwitch")));

        Click("TraceSwitch");
        Click("PaletteSwitch");

        Assert.Equal(("Off", "On"), (Caption("TraceSwitch"), Caption("PaletteSwitch")));
        var saved = PlayerSettingsFile.Load(folder, Debug.LogWarning);
        Assert.Equal((false, true), (saved.ShotTrace, saved.ColourBlindPalette));
        // The values compare equal only if the file holds everything the running game uses, not
        // just the two switches pressed.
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

        Feed(PointerScript.Press(new Vector2(track.x + (track.width * 0.9f), y)));
        Step();
        // 0.31 of the track is heard as 0.3 because the volume moves in steps.
        Feed(PointerScript.Hold(new Vector2(track.x + (track.width * 0.31f), y)));
        Step();
        Assert.Equal(0.3f, AudioListener.volume, 3);
        Assert.Equal("30 %", GameObject.Find("Percent")!.GetComponent<Text>()!.text);
        // The file still has the starting volume while the button is held; only the release
        // writes.
        Assert.Equal(1f, PlayerSettingsFile.Load(folder, Debug.LogWarning).Volume);

        // Past the end of the track the volume stops at nothing; the release writes where it ended.
        Feed(PointerScript.Hold(new Vector2(track.x - 50f, y)));
        Step();
        Feed(PointerScript.Release(new Vector2(track.x - 50f, y)));
        Step();
        Assert.Equal(0f, AudioListener.volume);
        Assert.Equal(0f, PlayerSettingsFile.Load(folder, Debug.LogWarning).Volume);
    }

    // The volume the slider stands at, and where the drag then goes, as a share of the track.
    [Theory]
    [InlineData(0f, 0.5f, 0.5f)]
    [InlineData(1f, 0.2f, 0.2f)]
    public void The_knob_at_either_end_can_be_taken_by_its_outer_half(float volume, float to, float heard)
    {
        CurrentSettings.Load(folder, Debug.LogWarning);
        // Set before the menu opens, so the slider comes up with its knob already at that end.
        CurrentSettings.Change(CurrentSettings.Value with { Volume = volume });
        Open(MainMenuScene.Name);
        Click("SettingsButton");
        var track = GameObject.Find("VolumeSlider")!.GetComponent<RectTransform>()!.GetScreenRect();
        var knob = GameObject.Find("VolumeSlider")!.GetComponent<VolumeSlider>()!.knob!.GetScreenRect();
        var y = knob.y + (knob.height / 2f);

        // A quarter of the knob's width from its outer edge: off the track, on the knob.
        var outer = volume == 0f ? knob.x + (knob.width / 4f) : knob.x + (knob.width * 3f / 4f);
        // Guards the premise: a press on the track itself would not show that the knob's
        // overhanging half can be gripped.
        Assert.False(outer >= track.x && outer <= track.x + track.width, "the press must land outside the track");
        Feed(PointerScript.Press(new Vector2(outer, y)));
        Step();
        Feed(PointerScript.Hold(new Vector2(track.x + (track.width * to), y)));
        Step();
        Feed(PointerScript.Release(new Vector2(track.x + (track.width * to), y)));
        Step();

        Assert.Equal(heard, AudioListener.volume, 3);
    }

    public override void Dispose()
    {
        // The fixture is shut down before the folder its settings were loaded from is deleted.
        base.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
