/*
 * Runs the demo scene with --screenshot and checks the saved PNG pixel by pixel, or the error when
 * it cannot be saved. Each run has ended before the test reads its picture, output or log, so
 * nothing here has to poll. Expected positions and colours come from the demo's own layout and
 * sprite definitions, which keeps the test in step with the scene.
 */
using Bowstring.Desktop.Tests.Support;
using Bowstring.Samples.Demo;

namespace Bowstring.Desktop.Tests.App;

public sealed class ScreenshotTests(DisplayFixture display) : IClassFixture<DisplayFixture>
{
    /// <summary>
    /// Given both to the run and to the layout, so sprite positions are worked out for the same
    /// frame count the picture is taken at.
    /// </summary>
    private const int Frames = 20;

    [DisplayFact]
    public void A_screenshot_of_the_demo_shows_its_sprites_where_the_camera_puts_them()
    {
        using var data = new TempFolder();
        // The shots folder does not exist yet; the game has to create it.
        var shot = Path.Combine(data.Path, "shots", "demo.png");

        var run = AppProcess.Run(display.Display, "--scene", "Demo", "--data-dir", data.Path, "--seed", "1", "--screenshot", shot, "--frames", $"{Frames}");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.DoesNotContain("built-in font", run.Stdout + run.Stderr);
        var image = PngImage.Load(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));

        // Gradients, outlines and anti-aliased edges give thousands of colours; a blank or broken frame gives a handful.
        Assert.True(DistinctColours(image) > 200, $"Only {DistinctColours(image)} colours in the screenshot.");

        var (x, y) = DemoLayout.SpriteCentre(DemoSceneSprites.SunName, 1280, 720, Frames);
        var sun = DemoSceneSprites.SunColor;
        // The centre and four points 15 pixels out must all match, so a sun drawn too small or off
        // its place fails as well.
        foreach (var (dx, dy) in new[] { (0, 0), (-15, 0), (15, 0), (0, -15), (0, 15) })
        {
            var (r, g, b, _) = image.Pixel(x + dx, y + dy);
            Assert.True(Near(r, sun.r) && Near(g, sun.g) && Near(b, sun.b), $"Pixel ({x + dx}, {y + dy}) is ({r}, {g}, {b}), not the sun's colour.");
        }

        // Well outside the sun and its glow there is only sky.
        var sky = image.Pixel(x, y + 120);
        // Fails only when all three channels are near the sun's; a sky that shares one or two of
        // them passes.
        Assert.False(Near(sky.R, sun.r) && Near(sky.G, sun.g) && Near(sky.B, sun.b), "The sun is drawn far larger or lower than the camera puts it.");

        // A mirrored sprite winds the other way round on screen; drawn carelessly, it is culled and the sky shows through.
        var (cx, cy) = DemoLayout.SpriteCentre(DemoSceneSprites.MirroredCrateName, 1280, 720, Frames);
        foreach (var (dx, dy) in new[] { (0, 0), (-12, -6), (12, 6) })
        {
            var (r, _, b, _) = image.Pixel(cx + dx, cy + dy);
            // Wood is told from sky by red standing clear of blue, with green ignored: red 141
            // over blue 100 passes, 140 does not.
            Assert.True(r > b + 40, $"Pixel ({cx + dx}, {cy + dy}) is ({r}, _, {b}): not the wood of the mirrored crate.");
        }
    }

    [DisplayFact]
    public void A_screenshot_that_cannot_be_written_fails_saying_why_on_standard_error_and_in_the_log()
    {
        using var data = new TempFolder();
        // A file where the picture's folder should be.
        File.WriteAllText(data.File("blocker"), "");
        var shot = Path.Combine(data.Path, "blocker", "shot.png");

        var run = AppProcess.Run(display.Display, "--scene", "Demo", "--data-dir", data.Path, "--screenshot", shot, "--frames", "1");

        Assert.True(run.ExitCode == 1, run.ToString());
        // Exactly one non-empty line is allowed, so a stack trace printed beside the message would
        // fail the test.
        var line = Assert.Single(run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // The text after the last colon is the reason, which is left uncompared.
        Assert.StartsWith($"Bowstring: cannot save the screenshot to {shot}: ", line, StringComparison.Ordinal);
        Assert.Contains($"error: cannot save the screenshot to {shot}: ", LogFile.Read(data.Path), StringComparison.Ordinal);
    }

    [DisplayFact]
    public void A_screenshot_goes_to_exactly_the_path_asked_even_without_a_png_extension()
    {
        using var data = new TempFolder();
        var shot = Path.Combine(data.Path, "nested", "deeper", "frame.bin");

        var run = AppProcess.Run(display.Display, "--scene", "Demo", "--data-dir", data.Path, "--screenshot", shot, "--frames", "1");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal((1280, 720), (PngImage.Load(shot).Width, PngImage.Load(shot).Height));
        // The listing shows that no second file, such as one with .png added, was left beside it.
        Assert.Equal(["frame.bin"], Directory.GetFiles(Path.GetDirectoryName(shot)!).Select(Path.GetFileName));
    }

    /// <summary>
    /// The expected channel runs from 0 to 1 and is scaled to a byte, with 6 steps of leeway: 0.5
    /// becomes 127.5 and accepts 122 to 133.
    /// </summary>
    private static bool Near(byte actual, float expected) => Math.Abs(actual - (expected * 255f)) <= 6f;

    /// <summary>
    /// Samples every second pixel both ways, which is 640 × 360 = 230,400 of a 1280×720 picture.
    /// That can only undercount the colours, so passing a minimum still holds for the whole
    /// picture. Alpha is ignored.
    /// </summary>
    private static int DistinctColours(PngImage image)
    {
        var colours = new HashSet<(byte, byte, byte)>();
        for (var y = 0; y < image.Height; y += 2)
        {
            for (var x = 0; x < image.Width; x += 2)
            {
                var (r, g, b, _) = image.Pixel(x, y);
                colours.Add((r, g, b));
            }
        }

        return colours.Count;
    }
}
