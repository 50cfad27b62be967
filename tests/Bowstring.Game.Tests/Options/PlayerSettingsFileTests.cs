/*
 * Checks how the player's settings are written to a file, read back and mended when the file is
 * damaged. PlayerSettingsFile.Load turns a folder's file into a settings value, while
 * CurrentSettings holds the value for the run: its Load fixes the folder, and Change then applies
 * and saves. Both are handed Debug.LogWarning, whose entries land in Runtime.Capture, where
 * Warnings picks them out. Every test works in a temporary folder that Dispose deletes.
 */
using Bowstring.Engine.Core;
using Bowstring.Game.Options;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Options;

public sealed class PlayerSettingsFileTests : GameFixture
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each row of a theory gets an empty folder
    /// of its own.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("bowstring-settings-").FullName;

    private string FilePath => Path.Combine(folder, PlayerSettings.FileName);

    /// <summary>
    /// The filter runs afresh each time it is read, so it includes warnings logged since the last
    /// look.
    /// </summary>
    private IEnumerable<LogEntry> Warnings => Runtime.Capture.Entries.Where(e => e.Level == LogLevel.Warning);

    [Fact]
    public void What_is_changed_is_written_whole_and_read_back_the_same()
    {
        // Each field differs from its default, so one left out of the writing or the reading would
        // come back as the default and fail the comparison.
        var changed = new PlayerSettings { Volume = 0.35f, FullScreen = true, ColourBlindPalette = true, ShotTrace = false, KeyboardPlay = false, GamepadPlay = false, ShotReplay = false, Window = new WindowPlacement(40, 60, 1024, 600) };

        // Loading comes first because it tells CurrentSettings where to save; with no file there
        // yet it must give the defaults, and do so without a warning.
        CurrentSettings.Load(folder, Debug.LogWarning);
        Assert.Equal(new PlayerSettings(), CurrentSettings.Value);
        CurrentSettings.Change(changed);

        Assert.Equal(changed, PlayerSettingsFile.Load(folder, Debug.LogWarning));
        // The settings file must be the only one in the folder, so saving may not leave a working
        // copy beside it.
        Assert.Equal([PlayerSettings.FileName], Directory.GetFiles(folder).Select(Path.GetFileName));
        Assert.Empty(Warnings);
    }

    [Fact]
    public void A_file_edited_by_hand_is_read_with_comments_trailing_commas_any_case_and_unknown_names()
    {
        File.WriteAllText(FilePath, """
            // written by the player
            {
              "VOLUME": 0.5, /* quieter */
              "ShotTrace": false,
              "futureSetting": { "nested": [1, 2, { "deep": null }] },
              "window": { "X": 10, "y": 20, "Width": 800, "height": 600, "monitor": 2, },
            }
            """);

        var settings = PlayerSettingsFile.Load(folder, Debug.LogWarning);

        // Fields the file does not mention keep their defaults, and the unknown "futureSetting"
        // and "monitor" are passed over without a warning.
        Assert.Equal(new PlayerSettings { Volume = 0.5f, ShotTrace = false, Window = new WindowPlacement(10, 20, 800, 600) }, settings);
        Assert.Empty(Warnings);
    }

    /// <summary>
    /// The text null is well-formed JSON but holds no settings, so it gets a complaint of its own;
    /// the other rows share one.
    /// </summary>
    [Theory]
    [InlineData("{ \"volume\": ", "not valid")]
    [InlineData("", "not valid")]
    [InlineData("[true]", "not valid")]
    [InlineData("{ } { }", "not valid")]
    [InlineData("null", "hold null")]
    public void A_malformed_file_gives_the_defaults_and_one_warning_naming_it(string text, string complaint)
    {
        File.WriteAllText(FilePath, text);

        Assert.Equal(new PlayerSettings(), PlayerSettingsFile.Load(folder, Debug.LogWarning));

        var warning = Assert.Single(Warnings);
        Assert.Contains(FilePath, warning.Message, StringComparison.Ordinal);
        Assert.Contains(complaint, warning.Message, StringComparison.Ordinal);
        // Reading must not write the defaults over a file it could not understand, or a single
        // slip of the player's would cost them the rest of their text.
        Assert.Equal(text, File.ReadAllText(FilePath));
    }

    // A file of the player's own choices with one field of the wrong kind: that field alone takes its
    // default (a window field, the window's whole placement), and the warning names it.
    [Theory]
    [InlineData("volume", "\"loud\"", "$.volume must be a number")]
    [InlineData("volume", "null", "$.volume must be a number")]
    [InlineData("volume", "[0.5]", "$.volume must be a number")]
    [InlineData("fullScreen", "1", "$.fullScreen must be true or false")]
    [InlineData("colourBlindPalette", "\"yes\"", "$.colourBlindPalette must be true or false")]
    [InlineData("shotTrace", "{ \"on\": false }", "$.shotTrace must be true or false")]
    [InlineData("keyboardPlay", "0", "$.keyboardPlay must be true or false")]
    [InlineData("gamepadPlay", "\"off\"", "$.gamepadPlay must be true or false")]
    [InlineData("shotReplay", "0", "$.shotReplay must be true or false")]
    [InlineData("window", "[]", "$.window must be an object or null")]
    [InlineData("window", "17", "$.window must be an object or null")]
    [InlineData("x", "\"20\"", "$.window.x must be a whole number")]
    [InlineData("y", "\"20\"", "$.window.y must be a whole number")]
    [InlineData("width", "800.5", "$.window.width must be a whole number")]
    [InlineData("height", "{ }", "$.window.height must be a whole number")]
    public void One_field_of_the_wrong_kind_takes_its_default_alone(string field, string value, string complaint)
    {
        // Puts the bad value under the one name being tested and a good value under all the
        // others.
        string Field(string name, string good) => $"\"{name}\": {(name == field ? value : good)}";
        // A bad window field has to go inside the window object. For "width" this gives { "x": 30,
        // "y": 40, "width": 800.5, "height": 540 }; for "window" the outer call replaces the whole
        // object.
        var window = field is "x" or "y" or "width" or "height" || field == "window"
            ? Field("window", $"{{ {Field("x", "30")}, {Field("y", "40")}, {Field("width", "900")}, {Field("height", "540")} }}")
            : Field("window", "{ \"x\": 30, \"y\": 40, \"width\": 900, \"height\": 540 }");
        var text = $"{{ {Field("volume", "0.25")}, {Field("fullScreen", "true")}, {window}, {Field("colourBlindPalette", "true")}, {Field("shotTrace", "false")}, {Field("keyboardPlay", "false")}, {Field("gamepadPlay", "false")}, {Field("shotReplay", "false")} }}";
        File.WriteAllText(FilePath, text);

        var settings = PlayerSettingsFile.Load(folder, Debug.LogWarning);

        var windowWrong = field is "window" or "x" or "y" or "width" or "height";
        // The good values are all the opposite of the defaults, so each line tells a field that
        // was read from one that fell back. FullScreen is true in the file and false by default,
        // hence !=; ShotTrace is false in the file and true by default, hence ==.
        Assert.Equal(field == "volume" ? 1f : 0.25f, settings.Volume);
        Assert.Equal(field != "fullScreen", settings.FullScreen);
        Assert.Equal(field != "colourBlindPalette", settings.ColourBlindPalette);
        Assert.Equal(field == "shotTrace", settings.ShotTrace);
        Assert.Equal(field == "keyboardPlay", settings.KeyboardPlay);
        Assert.Equal(field == "gamepadPlay", settings.GamepadPlay);
        Assert.Equal(field == "shotReplay", settings.ShotReplay);
        // A placement is kept whole or not at all: one bad number among the four gives null, not a
        // mix of read and default values.
        Assert.Equal(windowWrong ? null : new WindowPlacement(30, 40, 900, 540), settings.Window);
        var warning = Assert.Single(Warnings).Message;
        Assert.Contains(FilePath, warning, StringComparison.Ordinal);
        Assert.Contains(complaint, warning, StringComparison.Ordinal);
        Assert.Equal(text, File.ReadAllText(FilePath));
    }

    [Fact]
    public void Values_out_of_range_are_mended_in_one_warning_and_the_rest_stand()
    {
        File.WriteAllText(FilePath, """{ "volume": 3, "colourBlindPalette": true, "window": { "x": 5, "y": 5, "width": 20, "height": 900 } }""");

        var settings = PlayerSettingsFile.Load(folder, Debug.LogWarning);

        // The two faults are mended differently: a volume of 3 is brought down to 1, while a
        // window 20 wide is dropped altogether. One warning names both.
        Assert.Equal(1f, settings.Volume);
        Assert.True(settings.ColourBlindPalette);
        Assert.Null(settings.Window);
        var warning = Assert.Single(Warnings).Message;
        Assert.Contains("volume 3", warning, StringComparison.Ordinal);
        Assert.Contains("window 20x900", warning, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void Switching_an_input_off_tells_the_runtime_at_once(bool keyboard, bool gamepad)
    {
        CurrentSettings.Change(CurrentSettings.Value with { KeyboardPlay = keyboard, GamepadPlay = gamepad });

        Assert.Equal(keyboard, Runtime.Input.KeyboardPlay);
        Assert.Equal(gamepad, Runtime.Input.GamepadPlay);

        // Resetting must reach the runtime as well, turning both inputs on again whichever of them
        // was off.
        CurrentSettings.Reset();
        Assert.True(Runtime.Input.KeyboardPlay);
        Assert.True(Runtime.Input.GamepadPlay);
    }

    [Fact]
    public void An_unwritable_place_keeps_the_change_for_the_run_and_says_why_once()
    {
        // A directory where the file should be cannot be replaced by a rename, even by root.
        Directory.CreateDirectory(FilePath);

        CurrentSettings.Load(folder, Debug.LogWarning);
        CurrentSettings.Change(CurrentSettings.Value with { ShotTrace = false });

        Assert.False(CurrentSettings.Value.ShotTrace);
        // The test looks for one warning about saving that names the path; other warnings, such as
        // one from the load, are allowed.
        Assert.Single(Warnings, w => w.Message.Contains(FilePath, StringComparison.Ordinal) && w.Message.Contains("cannot be saved", StringComparison.Ordinal));
        // GetFiles does not list the directory standing in the file's place, so this fails only if
        // the failed save left a file behind.
        Assert.Empty(Directory.GetFiles(folder));
    }

    public override void Dispose()
    {
        // The fixture is closed down before its folder goes. The delete is recursive because a
        // test may leave a settings file or a directory in it.
        base.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
