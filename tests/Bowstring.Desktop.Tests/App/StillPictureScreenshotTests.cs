using Bowstring.Desktop.Tests.Support;

namespace Bowstring.Desktop.Tests.App;

/// <summary>
/// The window paints the still scenery, and whatever lies under a modal veil, from pictures it keeps.
/// Each frame must look as it did when every layer was painted every frame.
/// </summary>
public sealed class StillPictureScreenshotTests(DisplayFixture display) : IClassFixture<DisplayFixture>
{
    private const int EdgePixels = 20;

    private static readonly Dictionary<string, string> EveryLayer = new() { ["BOWSTRING_PAINT_EVERY_LAYER"] = "1" };

    // A wide, a tall and a very wide window, in both palettes, on the frame the scenery's picture is first
    // made (the second: the first is painted layer by layer, and must look the same too).
    [DisplayTheory]
    [InlineData(1280, 720, false, 2)]
    [InlineData(720, 1280, false, 2)]
    [InlineData(2560, 1080, false, 2)]
    [InlineData(1280, 720, true, 2)]
    [InlineData(720, 1280, true, 2)]
    [InlineData(2560, 1080, true, 2)]
    [InlineData(1280, 720, false, 1)]
    public void A_match_looks_as_it_does_with_every_layer_painted_every_frame(int width, int height, bool colourBlind, int frames)
    {
        using var data = new TempFolder();
        var args = new[] { "--scene", "Play", "--seed", "3", "--window", $"{width}x{height}", "--frames", $"{frames}" };

        var kept = Shot(data, "kept", null, colourBlind, args);
        var painted = Shot(data, "painted", EveryLayer, colourBlind, args);

        // A shading cut short where the ground hides it (painted whole into the picture) may round a channel by one.
        var (differing, unlike) = Compare(kept, painted, height);
        Assert.True(unlike <= EdgePixels, $"{unlike} pixels differ by more than one from the frame painted layer by layer.");
        Assert.True(differing < width * height / 20, $"{differing} pixels differ from the frame painted layer by layer.");
    }

    // By frame 90 the clouds, the sun's rays and the lake have moved on from where the first picture had them.
    [DisplayTheory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    [InlineData(2560, 1080)]
    public void The_sky_s_slow_movers_are_never_more_than_three_frames_behind(int width, int height)
    {
        using var data = new TempFolder();
        string[] At(int frames) => ["--scene", "Play", "--seed", "3", "--window", $"{width}x{height}", "--frames", $"{frames}"];

        var kept = Shot(data, "kept", null, false, At(90));

        // The top quarter of the window is sky and the match's still buttons: the picture there is one of the last four frames'.
        var rows = height / 4;
        var behind = new List<string>();
        for (var frames = 90; frames >= 87; frames--)
        {
            var (differing, unlike) = Compare(kept, Shot(data, $"painted-{frames}", EveryLayer, false, At(frames)), rows);
            if (unlike <= EdgePixels)
            {
                return;
            }

            behind.Add($"frame {frames}: {differing} pixels, {unlike} by more than one");
        }

        Assert.Fail($"The sky matches none of the last four frames painted layer by layer ({string.Join("; ", behind)}).");
    }

    [DisplayFact]
    public void Under_the_privacy_notice_the_scene_stands_as_it_was_when_the_notice_opened()
    {
        using var data = new TempFolder();

        // The notice opens on the first frame of a first run and its picture is taken on the second, the
        // first being painted layer by layer; the menu's clouds and rays drift on under it.
        var opened = Shot(data, "opened", EveryLayer, false, "--seed", "3", "--frames", "2");
        var later = Shot(data, "later", null, false, "--seed", "3", "--frames", "150");
        var laterLive = Shot(data, "later-live", EveryLayer, false, "--seed", "3", "--frames", "150");

        var (moved, _) = Compare(opened, laterLive, opened.Height);
        Assert.True(moved > 1000, $"Only {moved} pixels changed under the notice in 150 frames: the scene under it does not move, so this shows nothing.");
        var (differing, unlike) = Compare(later, opened, opened.Height);
        Assert.True(unlike <= EdgePixels && differing < 100, $"{differing} pixels differ ({unlike} by more than one) from the frame the notice opened on.");
    }

    private PngImage Shot(TempFolder data, string name, Dictionary<string, string>? environment, bool colourBlind, params string[] args)
    {
        // Each run starts from a first run's data folder, so the two compared see the same game.
        var folder = data.File(name);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "settings.json"), $$"""{ "colourBlindPalette": {{(colourBlind ? "true" : "false")}} }""");
        var shot = Path.Combine(folder, "shot.png");
        using var app = AppProcess.StartWith(environment, display.Display, [.. args, "--data-dir", folder, "--screenshot", shot]);
        var run = app.WaitForExit(AppProcess.DefaultTimeout);
        Assert.True(run.ExitCode == 0, run.ToString());
        return PngImage.Load(shot);
    }

    /// <summary>
    /// How many pixels of the top <paramref name="rows"/> rows differ, and how many by more than one in a
    /// channel. The window and a picture may round a slanting edge's pixel either way (they are rasterised
    /// upside down to one another), so a handful of the latter are the same frame; a frame behind has thousands.
    /// </summary>
    private static (int Differing, int Unlike) Compare(PngImage a, PngImage b, int rows)
    {
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        var (differing, unlike) = (0, 0);
        for (var y = 0; y < rows; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var (p, q) = (a.Pixel(x, y), b.Pixel(x, y));
                var most = Math.Max(Math.Abs(p.R - q.R), Math.Max(Math.Abs(p.G - q.G), Math.Abs(p.B - q.B)));
                differing += most > 0 ? 1 : 0;
                unlike += most > 1 ? 1 : 0;
            }
        }

        return (differing, unlike);
    }
}
