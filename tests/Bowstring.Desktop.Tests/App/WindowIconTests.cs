using System.Globalization;
using Bowstring.Desktop.Tests.Support;

namespace Bowstring.Desktop.Tests.App;

// The title bar and the task switcher show the game's own icon, offered at every size they may pick from.
public sealed class WindowIconTests(DisplayFixture display) : IClassFixture<DisplayFixture>
{
    [InputFact]
    public void The_window_carries_the_icon_at_each_usual_size()
    {
        using var data = new TempFolder();
        using var app = AppProcess.Start(display.Display, "--scene", "MainMenu", "--memory-mb", "1024", "--data-dir", data.Path);
        LogFile.WaitForLine(data.Path, "First frame drawn.", app);
        var window = long.Parse(Xdotool.Run(display.Display, "search", "--sync", "--name", "^Bowstring$").Split('\n')[0], CultureInfo.InvariantCulture);

        // _NET_WM_ICON holds, for each picture, its width, its height and then its pixels as ARGB.
        var values = X11Client.WindowProperty(display.Display, window, "_NET_WM_ICON");
        var sizes = new List<(long, long)>();
        for (var at = 0; at + 2 <= values.Length; at += 2 + (int)(values[at] * values[at + 1]))
        {
            var (width, height) = (values[at], values[at + 1]);
            sizes.Add((width, height));
            var middle = values[at + 2 + (int)((height / 2 * width) + (width / 2))];
            Assert.True((middle >>> 24 & 0xFF) == 0xFF, $"the {width}x{height} icon is see-through in the middle");
            Assert.True((values[at + 2] >>> 24 & 0xFF) == 0, $"the {width}x{height} icon has a painted corner");
        }

        Assert.Equal([(16, 16), (32, 32), (48, 48), (64, 64), (128, 128), (256, 256)], sizes);
        app.Terminate();
        Assert.Equal(0, app.WaitForExit(TimeSpan.FromSeconds(20)).ExitCode);
    }
}
