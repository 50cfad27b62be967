/*
 * Presses F12 in the real window and checks what reaches the disk and the log. Each test points
 * XDG_PICTURES_DIR into its own temporary folder, waits for the first frame and the window, sends
 * the key, and then waits for a log line before it looks at any file. Together they cover a quick
 * press, a held key and a pictures folder that cannot be created. Each one also ends the game and
 * expects exit code 0.
 */
using System.Text.RegularExpressions;
using Bowstring.Desktop.Tests.Support;

namespace Bowstring.Desktop.Tests.App;

// F12 as a player presses it, 0 ms down to up, in a window of another size than the default.
public sealed partial class PhotoKeyTests(DisplayFixture display) : IClassFixture<DisplayFixture>
{
    /// <summary>
    /// Checks the shape of the name, not whether the date exists: "Bowstring 2024-01-31
    /// 18-05-09.png" matches, and the time has dashes where a clock has colons.
    /// </summary>
    [GeneratedRegex(@"^Bowstring \d{4}-\d{2}-\d{2} \d{2}-\d{2}-\d{2}\.png$")]
    private static partial Regex PhotoName();

    [InputFact]
    public void F12_saves_the_window_as_a_png_of_its_size_in_the_pictures_folder_named_by_date_and_time()
    {
        using var data = new TempFolder();
        var pictures = data.File("Pictures");
        using var app = AppProcess.StartWith(new Dictionary<string, string> { ["XDG_PICTURES_DIR"] = pictures }, display.Display,
            "--scene", "MainMenu", "--window", "800x600", "--memory-mb", "1024", "--data-dir", data.Path);
        LogFile.WaitForLine(data.Path, "First frame drawn.", app);
        Xdotool.Run(display.Display, "search", "--sync", "--name", "^Bowstring$");
        Thread.Sleep(500);

        Xdotool.Run(display.Display, "key", "--delay", "0", "F12");
        // The photo is looked for only after this line, so the test relies on the file being
        // complete by the time it is logged.
        var line = WaitForLineStarting(data.Path, "Screenshot saved to ", app);

        var photo = Assert.Single(Directory.GetFiles(Path.Combine(pictures, "Bowstring")));
        Assert.Equal($"Screenshot saved to {photo}.", line);
        Assert.Matches(PhotoName(), Path.GetFileName(photo));
        var image = PngImage.Load(photo);
        Assert.Equal((800, 600), (image.Width, image.Height));
        // Two points near opposite corners and the middle of the 800×600 picture; one differing
        // colour among the three is enough.
        var corners = new[] { image.Pixel(5, 5), image.Pixel(400, 300), image.Pixel(795, 595) };
        Assert.True(corners.Distinct().Count() > 1, "The photo is one flat colour.");
        // Only the top of the data folder is searched, so the photo under Pictures does not count
        // here.
        Assert.Empty(Directory.GetFiles(data.Path, "*.png"));

        app.Terminate();
        var ended = app.WaitForExit(TimeSpan.FromSeconds(20));
        Assert.True(ended.ExitCode == 0, ended.ToString());
    }

    // Held across a frame, as a player's finger holds it, F12 is what the window library would take
    // for its own picture, written into the folder the game was started from.
    [InputFact]
    public void A_held_F12_writes_nothing_into_the_working_folder()
    {
        using var data = new TempFolder();
        var pictures = data.File("Pictures");
        var work = Directory.CreateDirectory(data.File("work")).FullName;
        // With a file already in the folder, both kinds of stray write show up: a new picture
        // changes the listing, one written over this file changes its text.
        var theirs = Path.Combine(work, "screenshot000.png");
        File.WriteAllText(theirs, "the player's own picture");
        using var app = AppProcess.StartIn(work, new Dictionary<string, string> { ["XDG_PICTURES_DIR"] = pictures }, display.Display,
            "--scene", "MainMenu", "--memory-mb", "1024", "--data-dir", data.Path);
        LogFile.WaitForLine(data.Path, "First frame drawn.", app);
        Xdotool.Run(display.Display, "search", "--sync", "--name", "^Bowstring$");

        // 200 ms down spans several frames at ordinary frame rates, unlike the press with no delay
        // in the test above.
        Xdotool.Run(display.Display, "keydown", "F12");
        Thread.Sleep(200);
        Xdotool.Run(display.Display, "keyup", "F12");
        WaitForLineStarting(data.Path, "Screenshot saved to ", app);
        app.Terminate();
        // The folders are checked after the game has ended, so a file written on its way out is
        // caught too.
        var ended = app.WaitForExit(TimeSpan.FromSeconds(20));

        Assert.True(ended.ExitCode == 0, ended.ToString());
        // Holding the key still gives one photo, not one for each frame it is down.
        Assert.Single(Directory.GetFiles(Path.Combine(pictures, "Bowstring")));
        Assert.Equal([theirs], Directory.GetFileSystemEntries(work));
        Assert.Equal("the player's own picture", File.ReadAllText(theirs));
        Assert.Empty(Directory.GetFiles(data.Path, "*.png"));
    }

    [InputFact]
    public void A_pictures_folder_that_cannot_be_made_is_said_in_the_log_and_the_game_goes_on()
    {
        using var data = new TempFolder();
        // A file where the folder should be: no one, root included, can make a folder inside it.
        var blocked = data.File("Pictures");
        File.WriteAllText(blocked, "not a folder");
        using var app = AppProcess.StartWith(new Dictionary<string, string> { ["XDG_PICTURES_DIR"] = blocked }, display.Display,
            "--scene", "MainMenu", "--memory-mb", "1024", "--data-dir", data.Path);
        LogFile.WaitForLine(data.Path, "First frame drawn.", app);
        Xdotool.Run(display.Display, "search", "--sync", "--name", "^Bowstring$");

        Xdotool.Run(display.Display, "key", "--delay", "0", "F12");
        var line = WaitForLineStarting(data.Path, "warning: Cannot save the screenshot to ", app);

        Assert.Contains(Path.Combine(blocked, "Bowstring"), line, StringComparison.Ordinal);
        // A failed photo must leave the game running, and the exit code below must still be 0.
        Assert.False(app.HasExited);
        app.Terminate();
        var ended = app.WaitForExit(TimeSpan.FromSeconds(20));
        Assert.True(ended.ExitCode == 0, ended.ToString());
    }

    /// <summary>
    /// Returns the first line that begins with the text, trimmed at its end so a caller can compare
    /// it whole. The line may already be there when the wait starts. If the game exits, the loop
    /// stops without using up the 15 s.
    /// </summary>
    private static string WaitForLineStarting(string dataDirectory, string start, AppProcess app)
    {
        var deadline = DateTime.UtcNow.AddSeconds(15);
        while (DateTime.UtcNow < deadline && !app.HasExited)
        {
            if (LogFile.Read(dataDirectory).Split('\n').Select(l => l.TrimEnd()).FirstOrDefault(l => l.StartsWith(start, StringComparison.Ordinal)) is { } found)
            {
                return found;
            }

            Thread.Sleep(20);
        }

        Assert.Fail($"The game did not log a line starting '{start}' within 15 s.");
        // Not reached, because Assert.Fail throws; the compiler still wants a return value.
        return "";
    }
}
