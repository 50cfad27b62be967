using System.Numerics;
using Bowstring.Desktop.Tests.Support;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Game.Effects;
using Bowstring.Game.Scenes;

namespace Bowstring.Desktop.Tests.App;

public sealed class WindowShapeScreenshotTests(DisplayFixture display) : IClassFixture<DisplayFixture>
{
    // 4:3, 16:10, 21:9, a tall window and the two that players found cropped, each opened at that size.
    [DisplayTheory]
    [InlineData(960, 720)]
    [InlineData(1280, 800)]
    [InlineData(1680, 720)]
    [InlineData(600, 900)]
    [InlineData(800, 700)]
    [InlineData(1280, 400)]
    public void The_duel_fills_a_window_of_any_shape_with_the_player_s_tower_in_view(int width, int height)
    {
        using var data = new TempFolder();
        var shot = data.File("shape.png");

        var run = AppProcess.Run(display.Display, "--scene", "Play", "--data-dir", data.Path, "--seed", "3", "--window", $"{width}x{height}", "--screenshot", shot, "--frames", "90");

        Assert.True(run.ExitCode == 0, run.ToString());
        var image = PngImage.Load(shot);
        Assert.Equal((width, height), (image.Width, image.Height));

        // The sky runs to the top corners and the ground (grass or earth) to the bottom ones: no edge of the scenery shows.
        foreach (var x in new[] { 2, width - 3 })
        {
            var (r, g, b, _) = image.Pixel(x, 2);
            Assert.True(b > r + 40 && b > g, $"Top pixel ({x}, 2) is ({r}, {g}, {b}), not sky.");
            (r, g, b, _) = image.Pixel(x, height - 8);
            Assert.True(Math.Max(r, g) > b + 40, $"Bottom pixel ({x}, {height - 8}) is ({r}, {g}, {b}), not ground.");
        }

        // The player's stone tower stands where the fitted camera puts it, wholly inside the window.
        var (tx, ty) = TowerPixel(width, height);
        Assert.InRange(tx, 10, width - 10);
        var grey = 0;
        for (var dy = -10; dy <= 10; dy += 5)
        {
            for (var dx = -10; dx <= 10; dx += 5)
            {
                var (r, g, b, _) = image.Pixel(tx + dx, ty + dy);
                grey += Math.Abs(r - g) < 20 && Math.Abs(g - b) < 25 && r is > 60 and < 170 ? 1 : 0;
            }
        }

        Assert.True(grey >= 20, $"Only {grey} of 25 pixels around ({tx}, {ty}) are the tower's stone.");
    }

    /// <summary>A point inside the player's tower, in window pixels (row 0 at the top), for a window of this size.</summary>
    private static (int X, int Y) TowerPixel(int width, int height)
    {
        using var runtime = new Runtime(new RuntimeSettings { ScreenWidth = width, ScreenHeight = height });
        var camera = new GameObject("Camera");
        camera.transform.position = ArenaLayout.CameraPosition;
        camera.AddComponent<Camera>();
        var fit = camera.AddComponent<FitCameraToField>();
        fit.field = ArenaLayout.Field;
        fit.depth = ArenaLayout.DuelDepth;
        fit.Fit();
        var inside = new Vector3(ArenaLayout.PlayerStand.X, (ArenaLayout.PlayerStand.Y + ArenaLayout.GroundY) / 2f, 0f);
        var screen = camera.GetComponent<Camera>()!.WorldToScreenPoint(inside);
        return ((int)MathF.Round(screen.X), (int)MathF.Round(height - screen.Y));
    }
}
