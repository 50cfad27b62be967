using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Raylib_cs;

namespace Bowstring.Backend;

/// <summary>
/// One texture per sprite and resolution bucket, rasterized on first use. A texture no draw has asked
/// for in a while is let go, so sprites the game has dropped do not hold video memory for good.
/// </summary>
internal sealed class SpriteTextureCache(ILogSink log) : IDisposable
{
    private const int FramesKeptUnused = 600;

    private sealed class Entry
    {
        public Texture2D Texture;
        public bool Repeats;
        public long LastUsedFrame;
    }

    private readonly Dictionary<Key, Entry> entries = [];

    // Kept for the sweep at the end of every frame, which must not make garbage of its own.
    private readonly List<Key> stale = [];
    private readonly HashSet<Sprite> failed = new(ReferenceEqualityComparer.Instance);
    private long frame;

    public int Count => entries.Count;

    /// <summary>The sprite's texture at a resolution fit for <paramref name="pixelsPerUnit"/>; null when the sprite cannot be rasterized.</summary>
    /// <param name="repeats">The draw scrolls the texture, so it must wrap around instead of stretching its edge.</param>
    public Texture2D? Get(Sprite sprite, float pixelsPerUnit, bool repeats)
    {
        var key = new Key(sprite, TextureBuckets.For(pixelsPerUnit, sprite.size));
        if (!entries.TryGetValue(key, out var entry))
        {
            if (failed.Contains(sprite))
            {
                return null;
            }

            var texture = Upload(sprite, key.PixelsPerUnit);
            if (texture is null)
            {
                return null;
            }

            entry = new Entry { Texture = texture.Value };
            entries.Add(key, entry);
        }

        if (repeats && !entry.Repeats)
        {
            entry.Repeats = true;
            Raylib.SetTextureWrap(entry.Texture, TextureWrap.Repeat);
        }

        entry.LastUsedFrame = frame;
        return entry.Texture;
    }

    /// <summary>Call once per frame after drawing.</summary>
    public void EndFrame()
    {
        frame++;
        foreach (var (key, entry) in entries)
        {
            if (frame - entry.LastUsedFrame > FramesKeptUnused)
            {
                stale.Add(key);
            }
        }

        foreach (var key in stale)
        {
            Raylib.UnloadTexture(entries[key].Texture);
            entries.Remove(key);
        }

        stale.Clear();
    }

    private unsafe Texture2D? Upload(Sprite sprite, int pixelsPerUnit)
    {
        RasterImage raster;
        try
        {
            raster = SpriteRasterizer.Rasterize(sprite, pixelsPerUnit);
        }
        catch (Exception ex) when (ex is ArgumentException or InvalidOperationException)
        {
            // One line per sprite, not one per frame: the sprite is left out of every later frame.
            failed.Add(sprite);
            log.Write(LogLevel.Error, $"Sprite '{sprite.name}' could not be drawn: {ex.Message}");
            return null;
        }

        Texture2D texture;
        fixed (byte* data = raster.Pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = raster.Width,
                Height = raster.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            Raylib.UnloadTexture(entry.Texture);
        }

        entries.Clear();
    }

    private readonly record struct Key(Sprite Sprite, int PixelsPerUnit)
    {
        public bool Equals(Key other) => ReferenceEquals(Sprite, other.Sprite) && PixelsPerUnit == other.PixelsPerUnit;

        public override int GetHashCode() => HashCode.Combine(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(Sprite), PixelsPerUnit);
    }
}
