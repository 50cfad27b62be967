/*
 * Checks which sprite textures are made before a window exists, and at what resolution. Each test
 * builds a small scene in a Runtime, takes its draw list and hands it to MakeAhead, then looks in
 * the disk cache for the picture under its recipe's fingerprint. The fingerprint includes the
 * pixels per unit, so finding the key also proves the size. Storing happens in the background, so
 * the tests wait for the file through Stored.
 */
using System.Numerics;
using Bowstring.Backend;
using Bowstring.Desktop.Tests.Support;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;

namespace Bowstring.Desktop.Tests.Backend;

public sealed class SpriteTextureCacheTests
{
    [Fact]
    public async Task The_first_frames_pixels_are_made_ahead_without_a_window_at_the_size_the_frame_draws_them()
    {
        using var folder = new TempFolder();
        using var runtime = new Runtime(new RuntimeSettings { ScreenWidth = 1280, ScreenHeight = 720 });
        var eye = new GameObject("Camera") { tag = Camera.MainCameraTag };
        eye.transform.position = new Vector3(0f, 0f, -10f);
        eye.AddComponent<Camera>();
        var sun = Sprite.Circle("sun", 2f, Color.white);
        // A plain box is drawn as coloured corners, from no texture at all.
        var sky = Sprite.Rect("sky", new Vector2(4f, 2f), Color.white);
        new GameObject("sun").AddComponent<SpriteRenderer>().sprite = sun;
        new GameObject("sky").AddComponent<SpriteRenderer>().sprite = sky;
        // The expected size is worked out from this same list, so it follows what the frame draws.
        // Single makes the test fail if a sprite is drawn twice or not at all.
        var draws = runtime.BuildDrawList();
        int PixelsPerUnit(Sprite sprite) => TextureBuckets.For(draws.Sprites.Single(d => d.Sprite == sprite).PixelsPerUnit, sprite.size);
        var (sunKey, skyKey) = (RecipeFingerprint.Of(sun, PixelsPerUnit(sun))!, RecipeFingerprint.Of(sky, PixelsPerUnit(sky))!);
        var disk = new SpriteDiskCache(folder.Path);
        var textures = new SpriteTextureCache(new LogHub(), disk);

        await textures.MakeAhead(draws);

        // A picture that never reached the disk gives null here and fails the comparison, which
        // goes byte by byte.
        Assert.Equal(SpriteRasterizer.Rasterize(sun, PixelsPerUnit(sun)).Pixels, (await Stored(disk, folder, sunKey))?.Pixels);
        // The key was made the same way as the sun's, so finding nothing under it means that no
        // picture of the box was stored.
        Assert.Null(disk.TryLoad(skyKey));
    }

    [Fact]
    public async Task A_sprite_of_one_colour_is_made_at_the_smallest_size_however_much_of_the_window_it_covers()
    {
        using var folder = new TempFolder();
        using var runtime = new Runtime(new RuntimeSettings { ScreenWidth = 1280, ScreenHeight = 720 });
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var veil = Sprite.Rect("veil", Vector2.One, Color.white);
        var sun = Sprite.Circle("sun", 1f, Color.white);
        foreach (var sprite in new[] { veil, sun })
        {
            var image = new GameObject(sprite.name);
            image.transform.SetParent(canvas.transform, false);
            // Anchors from zero to one with no size of its own stretch the image over its whole
            // parent, so both sprites cover the same area and only their content can explain
            // different sizes.
            var box = image.AddComponent<RectTransform>();
            (box.anchorMin, box.anchorMax, box.sizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
            image.AddComponent<Image>().sprite = sprite;
        }

        var disk = new SpriteDiskCache(folder.Path);
        await new SpriteTextureCache(new LogHub(), disk).MakeAhead(runtime.BuildDrawList());

        // The veil is one unit wide, so 8 pixels per unit makes 8 × 8. The circle, just as large
        // on screen, has an edge to keep sharp and is looked up at 1024.
        var plain = await Stored(disk, folder, RecipeFingerprint.Of(veil, 8)!);
        Assert.Equal((8, 8), (plain?.Width, plain?.Height));
        // Four channels at 255 are opaque white, the veil's own colour.
        Assert.All(plain!.Pixels, b => Assert.Equal(255, b));
        var round = await Stored(disk, folder, RecipeFingerprint.Of(sun, 1024)!);
        Assert.Equal((1024, 1024), (round?.Width, round?.Height));
    }

    /// <summary>The picture once the disk cache has it: what was made goes there on a thread of its own.</summary>
    private static async Task<RasterImage?> Stored(SpriteDiskCache disk, TempFolder folder, string key)
    {
        // Waits at most 600 × 50 ms, about 30 seconds. After that the load is tried anyway, so a
        // missing file shows up as a failed assertion and not as a hang.
        for (var wait = 0; wait < 600 && !File.Exists(Path.Combine(folder.Path, key + ".rgba")); wait++)
        {
            await Task.Delay(50);
        }

        return disk.TryLoad(key);
    }
}
