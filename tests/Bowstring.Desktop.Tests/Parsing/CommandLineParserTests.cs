/*
 * Checks how command-line arguments become LaunchOptions or a one-line error. Accepted lines go
 * through the Parse helper, which fails the test with the parser's own message if there is an
 * error. Refused lines call CommandLineParser directly, as there the error is the result wanted.
 * Options are compared whole where possible, which relies on LaunchOptions comparing by value and
 * also catches a setting changed by accident.
 */
using Bowstring.CommandLine;
using Bowstring.Game.Autoplay;

namespace Bowstring.Desktop.Tests.Parsing;

public sealed class CommandLineParserTests
{
    [Fact]
    public void No_arguments_open_the_window_on_the_default_scene()
    {
        var options = Parse();

        // Comparing with a fresh instance pins every default at once.
        Assert.Equal(new LaunchOptions(), options);
        Assert.Equal(RunMode.Window, options.Mode);
    }

    [Fact]
    public void Reads_every_option_in_both_spellings()
    {
        // The seed -7 is accepted as a separate word although it starts with a dash; only a word
        // such as --offline is taken for the next option. The two lines also differ in the x of
        // the window size, which may be either case.
        var spaced = Parse("--data-dir", "saves", "--scene", "Demo", "--seed", "-7", "--screenshot", "shots/a.png",
            "--frames", "30", "--memory-mb", "512", "--offline", "--autoplay", "--verbose", "--window", "960x720");
        var joined = Parse("--data-dir=saves", "--scene=Demo", "--seed=-7", "--screenshot=shots/a.png",
            "--frames=30", "--memory-mb=512", "--offline", "--autoplay", "--verbose", "--window=960X720");

        // The mode is not given by an option of its own but follows from --screenshot. Relative
        // paths come back absolute, resolved against the current directory.
        var expected = new LaunchOptions
        {
            Mode = RunMode.Screenshot,
            DataDirectory = Path.GetFullPath("saves"),
            Scene = "Demo",
            Seed = -7,
            ScreenshotPath = Path.GetFullPath("shots/a.png"),
            Frames = 30,
            MemoryMb = 512,
            Offline = true,
            Autoplay = true,
            Verbose = true,
            Window = new WindowSize(960, 720),
        };
        Assert.Equal(expected, spaced);
        Assert.Equal(expected, joined);
    }

    /// <summary>
    /// The rule that ties --headless to --frames is checked over the whole line, so either may come
    /// first.
    /// </summary>
    [Theory]
    [InlineData("--headless", "--frames", "5")]
    [InlineData("--frames", "5", "--headless")]
    public void Headless_runs_the_frames_asked(params string[] args)
    {
        var options = Parse(args);

        Assert.Equal(RunMode.Headless, options.Mode);
        Assert.Equal(5, options.Frames);
    }

    // A bare --autoplay plays with the pointer; a hand is named after '=' or as the next word.
    [Theory]
    [InlineData(InputKind.Pointer, "--autoplay")]
    [InlineData(InputKind.Pointer, "--autoplay=pointer")]
    [InlineData(InputKind.Keyboard, "--autoplay=keyboard")]
    [InlineData(InputKind.Gamepad, "--autoplay", "gamepad")]
    [InlineData(InputKind.Keyboard, "--autoplay", "keyboard", "--headless", "--frames", "5")]
    [InlineData(InputKind.Pointer, "--autoplay", "--headless", "--frames", "5")]
    public void Autoplay_takes_the_hand_it_plays_with(InputKind expected, params string[] args)
    {
        // The word after --autoplay is taken only if it names a hand. In the last case --headless
        // is left to be read as an option, and the line is valid only if it and --frames are both
        // still seen.
        var options = Parse(args);

        Assert.True(options.Autoplay);
        Assert.Equal(expected, options.AutoplayInput);
    }

    /// <summary>
    /// The last case would be refused without --help, as --frames needs --screenshot or --headless,
    /// so help has to win over that check.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--frames", "3", "--help")]
    public void Help_is_shown_whatever_else_is_asked(params string[] args) => Assert.True(Parse(args).ShowHelp);

    /// <summary>
    /// The whole result is compared, so the action must leave the mode and the other settings at
    /// their defaults.
    /// </summary>
    [Theory]
    [InlineData("--install-desktop-entry", DesktopEntryAction.Install)]
    [InlineData("--remove-desktop-entry", DesktopEntryAction.Remove)]
    public void The_menu_entry_is_written_or_removed_when_asked_alone(string option, DesktopEntryAction expected) =>
        Assert.Equal(new LaunchOptions { DesktopEntry = expected }, Parse(option));

    /// <summary>
    /// After a space the same text would be read as an option, so the equals sign is the way to
    /// pass such a value.
    /// </summary>
    [Fact]
    public void A_value_after_equals_may_start_with_dashes() =>
        Assert.Equal(Path.GetFullPath("--odd"), Parse("--data-dir=--odd").DataDirectory);

    /// <summary>
    /// Each expected text is only a part of the message, so some cases leave out the end.
    /// 99999999999 is a whole number but too large for an int. In "--autoplay stray" the word names
    /// no hand, so it is refused as a stray argument and not as a bad hand. "shots/" ends in a
    /// separator and so names a folder. "-960x720" has a single dash, so it is taken as the value
    /// and fails as a size. The zero character makes the path itself invalid.
    /// </summary>
    [Theory]
    [InlineData("'--bogus'", "--bogus")]
    [InlineData("'--bogus'", "--bogus=1")]
    [InlineData("'stray'", "stray")]
    [InlineData("'--seed' needs a value", "--seed")]
    [InlineData("'--seed' needs a value", "--seed", "--offline")]
    [InlineData("'--seed' needs a value", "--seed=")]
    [InlineData("'--seed' needs a whole number, not 'x'", "--seed", "x")]
    [InlineData("'--seed' needs a whole number", "--seed", "99999999999")]
    [InlineData("'--frames' needs a number above 0, not '0'", "--headless", "--frames", "0")]
    [InlineData("'--frames' needs a number above 0, not '-2'", "--headless", "--frames=-2")]
    [InlineData("'--memory-mb' needs a number above 0", "--memory-mb", "0")]
    [InlineData("'--frames' needs '--screenshot FILE' or '--headless'", "--frames", "3")]
    [InlineData("'--headless' needs '--frames N'", "--headless")]
    [InlineData("'--screenshot' needs '--frames N'", "--screenshot", "a.png")]
    [InlineData("'--screenshot' and '--headless'", "--headless", "--screenshot", "a.png", "--frames", "2")]
    [InlineData("'--screenshot' needs a file name", "--screenshot", "shots/", "--frames", "2")]
    [InlineData("'--offline' takes no value", "--offline=yes")]
    [InlineData("'--autoplay' takes pointer, keyboard, gamepad or nothing, not 'mouse'", "--autoplay=mouse")]
    [InlineData("'--autoplay' takes pointer, keyboard, gamepad or nothing, not ''", "--autoplay=")]
    [InlineData("'stray'", "--autoplay", "stray")]
    [InlineData("'--scene' is given more than once", "--scene", "A", "--scene", "B")]
    [InlineData("'--data-dir' has a path that is not valid", "--data-dir", "a\0b")]
    [InlineData("'--window' needs a width and height like 960x720, each 160 to 8192, not '960'", "--window", "960")]
    [InlineData("'--window' needs a width and height", "--window", "100x720")]
    [InlineData("'--window' needs a width and height", "--window", "960x720x2")]
    [InlineData("'--window' needs a width and height", "--window", "-960x720")]
    [InlineData("'--window' needs a width and height", "--window", "9000x720")]
    [InlineData("'--install-desktop-entry' is given alone", "--install-desktop-entry", "--offline")]
    [InlineData("'--remove-desktop-entry' is given alone", "--scene", "Play", "--remove-desktop-entry")]
    [InlineData("'--install-desktop-entry' is given alone", "--remove-desktop-entry", "--install-desktop-entry")]
    public void Refuses_a_bad_command_line_naming_the_option(string expected, params string[] args)
    {
        var result = CommandLineParser.Parse(args);

        // A refused line gives no options at all, so a caller can't start with half of them read.
        Assert.Null(result.Options);
        Assert.Contains(expected, result.Error);
        // The message has to fit on one line.
        Assert.DoesNotContain('\n', result.Error!);
    }

    /// <summary>
    /// For lines that must be accepted. The error doubles as the assertion's message, so a failing
    /// test shows why the parser refused; past that check the options are taken to be present.
    /// </summary>
    private static LaunchOptions Parse(params string[] args)
    {
        var result = CommandLineParser.Parse(args);
        Assert.True(result.Error is null, result.Error);
        return result.Options!;
    }
}
