/*
 * Checks where a window opens, given the place it was left and the monitors now present. A window
 * stays put if enough of its top strip shows on some monitor; otherwise it is centred on the first
 * one, shrunk to fit if need be.
 */
using Bowstring.Backend;
using Bowstring.Game.Options;

namespace Bowstring.Desktop.Tests.Backend;

public sealed class ScreenFitTests
{
    private static readonly ScreenFit.Monitor Left = new(0, 0, 1920, 1080);
    /// <summary>
    /// Starts 200 pixels lower than the first monitor, which leaves a gap above it. A window at y =
    /// 0 there has its top strip on no screen, though its lower part would show.
    /// </summary>
    private static readonly ScreenFit.Monitor Right = new(1920, 200, 1280, 1024);

    // Where a window was left, on a desktop of one or two monitors, and where it opens.
    [Theory]
    [InlineData("on the first monitor", 100, 80, 1280, 720, 2, 100, 80, 1280, 720)]
    [InlineData("on the second monitor", 2000, 300, 1280, 720, 2, 2000, 300, 1280, 720)]
    [InlineData("on the second monitor, now unplugged", 2000, 300, 1280, 720, 1, 320, 180, 1280, 720)]
    [InlineData("far off every screen", 5000, 4000, 1280, 720, 2, 320, 180, 1280, 720)]
    [InlineData("its top just below the first monitor's foot", 100, 1060, 1280, 720, 1, 320, 180, 1280, 720)]
    [InlineData("its top strip just showing at the foot", 100, 1048, 1280, 720, 1, 100, 1048, 1280, 720)]
    [InlineData("all but its left corner off to the left", -1240, 80, 1280, 720, 1, 320, 180, 1280, 720)]
    [InlineData("a grip's width showing at the right", 1856, 80, 1280, 720, 1, 1856, 80, 1280, 720)]
    [InlineData("bigger than the monitor left", 3000, 3000, 2560, 1440, 1, 0, 0, 1920, 1080)]
    [InlineData("above the second monitor, in the gap beside the first", 2000, 0, 800, 600, 2, 560, 240, 800, 600)]
    public void A_window_off_every_screen_opens_in_the_middle_of_the_first(string where, int x, int y, int width, int height, int monitors, int atX, int atY, int atWidth, int atHeight)
    {
        ScreenFit.Monitor[] desktop = monitors == 2 ? [Left, Right] : [Left];

        // Centring 1280 × 720 on the first monitor gives (1920 - 1280) / 2 = 320 and (1080 - 720)
        // / 2 = 180. The cases close to the limit keep a window with 64 columns or 32 rows
        // showing, and move one with 40 columns.
        var opened = ScreenFit.Visible(new WindowPlacement(x, y, width, height), desktop);

        Assert.True(new WindowPlacement(atX, atY, atWidth, atHeight) == opened, $"{where}: {opened}");
    }

    /// <summary>
    /// With an empty list there is no first monitor to centre on, so the placement comes back
    /// unchanged.
    /// </summary>
    [Fact]
    public void With_no_monitor_known_the_window_stays_where_it_was_left() =>
        Assert.Equal(new WindowPlacement(5000, 4000, 800, 600), ScreenFit.Visible(new WindowPlacement(5000, 4000, 800, 600), []));
}
