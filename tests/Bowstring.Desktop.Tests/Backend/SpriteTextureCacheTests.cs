using System.Numerics;
using Bowstring.Backend;
using Bowstring.Desktop.Tests.Support;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;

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
        var draws = runtime.BuildDrawList();
        int PixelsPerUnit(Sprite sprite) => TextureBuckets.For(draws.Sprites.Single(d => d.Sprite == sprite).PixelsPerUnit, sprite.size);
        var (sunKey, skyKey) = (RecipeFingerprint.Of(sun, PixelsPerUnit(sun))!, RecipeFingerprint.Of(sky, PixelsPerUnit(sky))!);
        var disk = new SpriteDiskCache(folder.Path);
        var textures = new SpriteTextureCache(new LogHub(), disk);

        await textures.MakeAhead(draws);

        // What was made goes to the disk cache on a thread of its own.
        var stored = Path.Combine(folder.Path, sunKey + ".rgba");
        for (var wait = 0; wait < 600 && !File.Exists(stored); wait++)
        {
            await Task.Delay(50);
        }

        Assert.Equal(SpriteRasterizer.Rasterize(sun, PixelsPerUnit(sun)).Pixels, disk.TryLoad(sunKey)?.Pixels);
        Assert.Null(disk.TryLoad(skyKey));
    }
}
