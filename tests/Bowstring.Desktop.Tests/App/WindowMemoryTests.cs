using System.Text.Json;
using Bowstring.Desktop.Tests.Support;
using Bowstring.Game.Options;

namespace Bowstring.Desktop.Tests.App;

// The window opens where the player left it: its size and place go into settings.json as the game closes.
public sealed class WindowMemoryTests(DisplayFixture display) : IClassFixture<DisplayFixture>
{
    [InputFact]
    public void The_window_s_size_and_place_are_kept_in_the_settings_file_and_the_next_run_opens_there()
    {
        using var data = new TempFolder();
        var photos = new Dictionary<string, string> { ["XDG_PICTURES_DIR"] = data.File("Pictures") };
        using (var first = AppProcess.StartWith(photos, display.Display, "--scene", "MainMenu", "--memory-mb", "1024", "--data-dir", data.Path))
        {
            var window = WaitForWindow(data, first);
            Xdotool.Run(display.Display, "windowsize", "--sync", window, "900", "540");
            Xdotool.Run(display.Display, "windowmove", "--sync", window, "30", "40");

            // The game notes where its window stands once a frame: the frame that takes a photo asked for
            // after the move has seen it, however long a busy machine takes to get there.
            Xdotool.Run(display.Display, "key", "--delay", "0", "F12");
            LogFile.WaitForLine(data.Path, "Screenshot saved to ", first);
            first.Terminate();
            var ended = first.WaitForExit(TimeSpan.FromSeconds(20));
            Assert.True(ended.ExitCode == 0, ended.ToString());
        }

        using var saved = JsonDocument.Parse(File.ReadAllText(data.File(PlayerSettings.FileName)));
        var placement = saved.RootElement.GetProperty("window");
        Assert.Equal((900, 540), (placement.GetProperty("width").GetInt32(), placement.GetProperty("height").GetInt32()));
        Assert.False(saved.RootElement.GetProperty("fullScreen").GetBoolean());

        using var second = AppProcess.Start(display.Display, "--scene", "MainMenu", "--memory-mb", "1024", "--data-dir", data.Path);
        var reopened = WaitForWindow(data, second);
        var expected = new[] { "Geometry: 900x540", $"Position: {placement.GetProperty("x").GetInt32()},{placement.GetProperty("y").GetInt32()}" };
        var geometry = GeometryOnceAll(reopened, expected);
        Assert.Contains(expected[0], geometry, StringComparison.Ordinal);
        Assert.Contains(expected[1], geometry, StringComparison.Ordinal);
        second.Terminate();
        Assert.Equal(0, second.WaitForExit(TimeSpan.FromSeconds(20)).ExitCode);
    }

    // A file with a field the game cannot use is the player's to mend: a run in which they change
    // nothing leaves it byte for byte as it was, the fields it could use in force.
    [DisplayFact]
    public void A_run_that_changes_nothing_leaves_the_settings_file_as_it_was()
    {
        using var data = new TempFolder();
        const string text = """{ "volume": 0.4, "colourBlindPalette": true, "shotTrace": false, "window": { "x": 10, "y": "20", "width": 800, "height": 600 } }""";
        File.WriteAllText(data.File(PlayerSettings.FileName), text);

        using var app = AppProcess.Start(display.Display, "--scene", "MainMenu", "--memory-mb", "1024", "--data-dir", data.Path);
        LogFile.WaitForLine(data.Path, "First frame drawn.", app);
        Thread.Sleep(300);
        app.Terminate();
        var ended = app.WaitForExit(TimeSpan.FromSeconds(20));

        Assert.True(ended.ExitCode == 0, ended.ToString());
        Assert.Equal(text, File.ReadAllText(data.File(PlayerSettings.FileName)));
        Assert.Contains("$.window.y must be a whole number", LogFile.Read(data.Path), StringComparison.Ordinal);
    }

    // The monitor it was left on is gone: the window comes back where the player can see it.
    [InputFact]
    public void A_window_left_off_every_screen_opens_on_one()
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File(PlayerSettings.FileName), """{ "window": { "x": 5000, "y": 4000, "width": 800, "height": 600 } }""");

        using var app = AppProcess.Start(display.Display, "--scene", "MainMenu", "--memory-mb", "1024", "--data-dir", data.Path);
        var window = WaitForWindow(data, app);
        var geometry = Xdotool.Run(display.Display, "getwindowgeometry", window);
        var screen = Xdotool.Run(display.Display, "getdisplaygeometry").Split(' ').Select(int.Parse).ToArray();
        app.Terminate();
        Assert.Equal(0, app.WaitForExit(TimeSpan.FromSeconds(20)).ExitCode);

        var position = System.Text.RegularExpressions.Regex.Match(geometry, @"Position: (-?\d+),(-?\d+)");
        var (x, y) = (int.Parse(position.Groups[1].Value), int.Parse(position.Groups[2].Value));
        Assert.Contains("Geometry: 800x600", geometry, StringComparison.Ordinal);
        Assert.True(x >= 0 && y >= 0 && x + 800 <= screen[0] && y + 600 <= screen[1], $"{geometry} on a screen of {screen[0]}x{screen[1]}");
    }

    [InputTheory]
    [InlineData("1280x720", "1280x720")]
    [InlineData("1000x600", "1100x650")]
    public void A_window_size_on_the_command_line_is_honoured_over_the_remembered_one_and_left_out_of_the_settings(string asked, string resizedTo)
    {
        using var data = new TempFolder();
        var remembered = """{ "volume": 0.8, "window": { "x": 30, "y": 40, "width": 900, "height": 540 } }""";
        File.WriteAllText(data.File(PlayerSettings.FileName), remembered);

        using (var app = AppProcess.Start(display.Display, "--scene", "MainMenu", "--memory-mb", "1024", "--data-dir", data.Path, "--window", asked))
        {
            var window = WaitForWindow(data, app);
            Assert.Contains($"Geometry: {asked}", Xdotool.Run(display.Display, "getwindowgeometry", window), StringComparison.Ordinal);
            var size = resizedTo.Split('x');
            Xdotool.Run(display.Display, "windowsize", window, size[0], size[1]);
            Xdotool.Run(display.Display, "windowmove", window, "70", "80");
            Thread.Sleep(700);
            app.Terminate();
            var ended = app.WaitForExit(TimeSpan.FromSeconds(20));
            Assert.True(ended.ExitCode == 0, ended.ToString());
        }

        Assert.Equal(remembered, File.ReadAllText(data.File(PlayerSettings.FileName)));
    }

    /// <summary>
    /// The window's geometry once it reads all of <paramref name="expected"/>, or as it stands after 10 s: the
    /// game's own move of its window is the display's to carry out, which a busy machine may do some time after
    /// the game's first frame.
    /// </summary>
    private string GeometryOnceAll(string window, string[] expected)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        var geometry = Xdotool.Run(display.Display, "getwindowgeometry", window);
        while (DateTime.UtcNow < deadline && !expected.All(part => geometry.Contains(part, StringComparison.Ordinal)))
        {
            Thread.Sleep(100);
            geometry = Xdotool.Run(display.Display, "getwindowgeometry", window);
        }

        return geometry;
    }

    private string WaitForWindow(TempFolder data, AppProcess app)
    {
        LogFile.WaitForLine(data.Path, "First frame drawn.", app);
        return Xdotool.Run(display.Display, "search", "--sync", "--name", "^Bowstring$").Split('\n')[0];
    }
}
