/*
 * Writes files into a data folder of its own, lets GameInfo load a picture or open a link, and
 * checks the result together with the log. The constructor makes a fresh temporary folder and
 * hands it to the runtime, Put fills the promo folder inside it, and Dispose deletes the whole
 * folder. Refusals are judged by the captured warnings, so a test must read them after the call it
 * checks. Links go to a recording opener instead of a browser.
 */
using Bowstring.Engine.Core;
using Bowstring.Engine.Device;
using Bowstring.Engine.Rendering;
using Bowstring.Game.Content;

namespace Bowstring.Game.Tests.Catalogue;

/// <summary>A cross-promotion entry reading its picture from the data folder's promo folder, whatever lies there.</summary>
public sealed class GameInfoTests() : RuntimeFixture(7, NewFolder())
{
    // 2 × 1 pixels: red, then half-clear blue.
    private static readonly byte[] Good = PngWriter.Write(2, 1, PngWriter.Rgba, [255, 0, 0, 255, 0, 0, 255, 128]);

    private string Promo => Path.Combine(Runtime.DataDirectory, GameInfo.Folder);

    /// <summary>
    /// Filters the captured log again at each use, so it shows what has been logged up to that
    /// moment.
    /// </summary>
    private IEnumerable<LogEntry> Warnings => Runtime.Capture.Entries.Where(e => e.Level == LogLevel.Warning);

    [Fact]
    public void A_good_picture_becomes_a_sprite_of_its_shape_with_its_pixels_and_no_warning()
    {
        Put("harbour.png", Good);
        var info = new GameInfo("Harbour Run", "https://example.org/harbour", "harbour.png").Load();

        var picture = Assert.IsType<Sprite>(info.Picture);
        // The height is fixed and the width follows the picture's shape: 2 × 1 pixels give a width
        // of twice PictureHeight.
        Assert.Equal(2f * GameInfo.PictureHeight, picture.size.X, 4);
        Assert.Equal(GameInfo.PictureHeight, picture.size.Y, 4);
        var pixels = SpriteRasterizer.Rasterize(picture, 1f);
        Assert.Equal((4, 2), (pixels.Width, pixels.Height));
        Assert.Equal([255, 0, 0, 255], pixels.Pixels[..4]);
        // Byte 12 starts the fourth pixel of the top row (3 × 4), which comes from the blue half:
        // no red, full blue, and an alpha near the source's 128 with 8 to spare either way.
        Assert.Equal(0, pixels.Pixels[12]);
        Assert.Equal(255, pixels.Pixels[14]);
        Assert.InRange(pixels.Pixels[15], 120, 136);
        Assert.Empty(Warnings);
    }

    /// <summary>
    /// The "no folder" rows have no case in the switch below, so there even the promo folder is
    /// missing.
    /// </summary>
    public static TheoryData<string, string, string> Bad => new()
    {
        // what lies there, the name asked for, what the warning says
        { "nothing", "harbour.png", "no such file" },
        { "no folder", "harbour.png", "no such file" },
        { "damaged", "harbour.png", "no picture this game reads" },
        { "text", "harbour.png", "no picture this game reads" },
        { "folder", "harbour.png", "a folder stands" },
        { "huge file", "harbour.png", "larger than 4 MB" },
        { "huge picture", "harbour.png", "1025 × 1" },
        { "good one folder up", "../harbour.png", "plain file name" },
        { "good one folder up", "..", "plain file name" },
        { "good one folder up", "promo/harbour.png", "plain file name" },
        { "good one folder up", "sub\\harbour.png", "plain file name" },
        { "good one folder up", "/harbour.png", "plain file name" },
        { "good one folder up", "", "plain file name" },
    };

    [Theory]
    [MemberData(nameof(Bad))]
    public void A_missing_unreadable_or_oversized_picture_gives_no_picture_and_one_warning(string there, string name, string says)
    {
        switch (there)
        {
            case "nothing":
                Directory.CreateDirectory(Promo);
                break;
            case "damaged":
                // The last 16 bytes of a PNG are the 12-byte end chunk and the checksum of the
                // chunk before it, so the header still looks right while the file is cut short.
                Put("harbour.png", Good[..(Good.Length - 16)]);
                break;
            case "text":
                Put("harbour.png", "not a picture at all"u8.ToArray());
                break;
            case "folder":
                Directory.CreateDirectory(Path.Combine(Promo, "harbour.png"));
                break;
            case "huge file":
                // Zeros pad the good picture to 4 × 1024 × 1024 + 1 bytes, one byte over 4 MB, so
                // its beginning is still a valid picture.
                Put("harbour.png", [.. Good, .. new byte[(4 * 1024 * 1024) + 1 - Good.Length]]);
                break;
            case "huge picture":
                // One grey byte a pixel keeps this file tiny, so the width is what gets it refused
                // and not the file size.
                Put("harbour.png", PngWriter.Write(1025, 1, PngWriter.Grey, new byte[1025]));
                break;
            case "good one folder up":
                // A readable picture lies both in the data folder and in promo, so
                // "../harbour.png" would find one if it were followed; the refusal has to come
                // from the name itself.
                File.WriteAllBytes(Path.Combine(Runtime.DataDirectory, "harbour.png"), Good);
                Put("harbour.png", Good);
                break;
        }

        var info = new GameInfo("Harbour Run", "https://example.org/harbour", name).Load();

        Assert.Null(info.Picture);
        var warning = Assert.Single(Warnings);
        Assert.Contains(says, warning.Message, StringComparison.Ordinal);
        Assert.Contains("Harbour Run", warning.Message, StringComparison.Ordinal);
        Assert.DoesNotContain(Runtime.Capture.Entries, e => e.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData("https://example.org/harbour", true)]
    [InlineData("http://example.org/harbour", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org/harbour", false)]
    public void The_link_opens_only_by_the_engines_rule(string link, bool opens)
    {
        var opened = new List<string>();
        Runtime.Device.UrlOpener = new RecordingOpener(opened);

        // Load is not called, so the missing picture adds no warning and the count below concerns
        // the link alone.
        new GameInfo("Harbour Run", link, "harbour.png").Open();

        Assert.Equal(opens ? [link] : [], opened);
        Assert.Equal(opens ? 0 : 1, Warnings.Count());
    }

    public override void Dispose()
    {
        // The path is taken before the base class shuts down, and the folder goes last, so nothing
        // the base does on its way out finds it missing.
        var folder = Runtime.DataDirectory;
        base.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private void Put(string name, byte[] bytes)
    {
        Directory.CreateDirectory(Promo);
        File.WriteAllBytes(Path.Combine(Promo, name), bytes);
    }

    /// <summary>
    /// Static because it runs as an argument to the base constructor, before there is an instance.
    /// The GUID keeps tests from sharing a folder.
    /// </summary>
    private static string NewFolder() => Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "bowstring-promo-" + Guid.NewGuid().ToString("N"))).FullName;

    private sealed class RecordingOpener(List<string> opened) : IUrlOpener
    {
        public void Open(string url) => opened.Add(url);
    }
}
