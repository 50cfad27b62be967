using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Raylib_cs;

namespace Bowstring.Backend;

/// <summary>
/// One texture per sprite and resolution bucket, rasterized on first use (or read from the disk cache,
/// which keeps last run's pictures); small ones share atlas pages (<see cref="TextureAtlas"/>), unless a
/// draw repeats or scrolls them, which needs a texture that wraps round. A frame that meets several new sprites at once (the first frame
/// above all) has them all made side by side on spare cores before it paints; the first frame's may have
/// been started earlier still, while the window was opening (<see cref="MakeAhead"/>). A texture no draw
/// has asked for in a while is let go, and the C heap asked for the free pages back (<see cref="NativeHeap"/>),
/// so sprites the game has dropped do not hold video memory for good.
/// </summary>
internal sealed class SpriteTextureCache(ILogSink log, SpriteDiskCache? disk = null) : IDisposable
{
    private const int FramesKeptUnused = 600;

    private sealed class Entry
    {
        public Texture2D Texture;
        public TextureAtlas.Slot? Slot;
        public TextureCoverage Coverage = null!;
        public bool Repeats;
        public long LastUsedFrame;
    }

    private readonly Dictionary<Key, Entry> entries = [];

    // Kept for the sweep at the end of every frame, which must not make garbage of its own.
    private readonly List<Key> stale = [];
    private readonly HashSet<Sprite> failed = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Key Key, bool Repeats)> missing = [];
    private readonly TextureAtlas atlas = new();
    private readonly Dictionary<Sprite, GradientQuad?> gradients = new(ReferenceEqualityComparer.Instance);
    private readonly SpriteDiskCache disk = disk ?? new SpriteDiskCache(null);

    // Pixels started before the first frame; what that frame does not ask for is let go after it.
    private readonly Dictionary<Key, Task<Made>> ahead = [];
    private long frame;
    private bool firstFrameNoted;

    public int Count => entries.Count;

    /// <summary>
    /// Starts making the pixels of the textures <paramref name="commands"/> would draw with, each on a core
    /// of its own, the largest first, so that the first frame finds them made. For the thread that loads the
    /// first scene while the window opens: it needs no window, and must come before the frame loop first
    /// uses the cache, on which it does not wait.
    /// </summary>
    /// <returns>Done once all are made.</returns>
    public Task MakeAhead(DrawList commands)
    {
        CollectMissing(commands);
        missing.Sort((a, b) => Pixels(b.Key).CompareTo(Pixels(a.Key)));
        foreach (var (key, _) in missing)
        {
            ahead[key] = Task.Run(() => Make(key));
        }

        missing.Clear();
        return Task.WhenAll(ahead.Values);
    }

    /// <summary>Makes the textures of this frame's draws that are not made yet, side by side, so that painting finds them ready.</summary>
    public void Prefetch(DrawList commands)
    {
        CollectMissing(commands);

        // One new sprite is made as painting meets it; threads only pay for several.
        if (missing.Count < 2)
        {
            return;
        }

        var made = new Made[missing.Count];
        Parallel.For(0, missing.Count, i => made[i] = TakeOrMake(missing[i].Key));
        for (var i = 0; i < missing.Count; i++)
        {
            Keep(missing[i].Key, made[i], missing[i].Repeats);
        }

        if (!firstFrameNoted)
        {
            firstFrameNoted = true;
            _ = disk.NoteFirstFrame(made.Select(m => m.Fingerprint).OfType<string>());
        }

        missing.Clear();
    }

    /// <summary>The draw's sprite as bands of vertex colours (<see cref="GradientQuad"/>), or null when it is drawn from a texture.</summary>
    public GradientQuad? GradientOf(in SpriteDraw draw)
    {
        // A scrolled or repeated picture needs its texture to wrap.
        if (QuadPainter.IsTiled(draw))
        {
            return null;
        }

        return Bands(draw.Sprite);
    }

    private GradientQuad? Bands(Sprite sprite)
    {
        if (!gradients.TryGetValue(sprite, out var quad))
        {
            quad = GradientQuad.TryMake(sprite);
            gradients.Add(sprite, quad);
        }

        return quad;
    }

    /// <summary>
    /// Which texture a draw of the sprite at <paramref name="pixelsPerUnit"/> takes. One of a single colour
    /// looks the same at any size, so it is made at the smallest, however much of the window it covers (a
    /// modal panel's veil is all of it).
    /// </summary>
    private Key KeyOf(Sprite sprite, float pixelsPerUnit) =>
        new(sprite, Bands(sprite) is { Bands: [var band] } && band.Below == band.Above ? TextureBuckets.MinPixelsPerUnit : TextureBuckets.For(pixelsPerUnit, sprite.size));

    /// <summary>The sprite's texture at a resolution fit for <paramref name="pixelsPerUnit"/>, with where it paints; null when the sprite cannot be rasterized.</summary>
    /// <param name="repeats">The draw scrolls the texture, so it must wrap around instead of stretching its edge.</param>
    public SpriteTexture? Get(Sprite sprite, float pixelsPerUnit, bool repeats)
    {
        var key = KeyOf(sprite, pixelsPerUnit);
        if (!entries.TryGetValue(key, out var entry))
        {
            if (failed.Contains(sprite) || Keep(key, TakeOrMake(key), repeats) is not { } kept)
            {
                return null;
            }

            entry = kept;
        }

        if (repeats && !entry.Repeats && !MakeRepeating(key, entry))
        {
            return null;
        }

        entry.LastUsedFrame = frame;
        return new SpriteTexture(entry.Texture, entry.Coverage, entry.Slot?.Uv ?? SpriteTexture.Whole);
    }

    /// <summary>Call once per frame after drawing.</summary>
    public void EndFrame()
    {
        frame++;
        ahead.Clear();
        foreach (var (key, entry) in entries)
        {
            if (frame - entry.LastUsedFrame > FramesKeptUnused)
            {
                stale.Add(key);
            }
        }

        foreach (var key in stale)
        {
            Let(entries[key]);
            entries.Remove(key);
        }

        if (stale.Count > 0)
        {
            atlas.LetEmptyPagesGo();
            NativeHeap.TrimSoon();
        }

        stale.Clear();
    }

    /// <summary>Lists the textures the draws need that are not made yet in <see cref="missing"/>.</summary>
    private void CollectMissing(DrawList commands)
    {
        missing.Clear();
        // Painting skips what is wholly transparent without asking for its texture; so does this, or the
        // texture would be made, never used, let go as stale and made again every frame.
        foreach (var draw in commands.Sprites)
        {
            if (draw.Tint.a > 0f && GradientOf(draw) is null)
            {
                NoteMissing(draw.Sprite, draw.PixelsPerUnit, QuadPainter.IsTiled(draw));
            }
        }

        foreach (var draw in commands.Meshes)
        {
            if (draw.Sprite is not null && draw.Tint.a > 0f)
            {
                NoteMissing(draw.Sprite, draw.PixelsPerUnit, repeats: false);
            }
        }
    }

    private static float Pixels(Key key) => key.Sprite.size.X * key.Sprite.size.Y * key.PixelsPerUnit * key.PixelsPerUnit;

    /// <summary>What <see cref="MakeAhead"/> made of the sprite, waiting for it if need be, or else <see cref="Make"/> now; safe on any thread.</summary>
    private Made TakeOrMake(Key key) => ahead.TryGetValue(key, out var made) ? made.GetAwaiter().GetResult() : Make(key);

    private void NoteMissing(Sprite sprite, float pixelsPerUnit, bool repeats)
    {
        var key = KeyOf(sprite, pixelsPerUnit);
        if (entries.ContainsKey(key) || failed.Contains(sprite))
        {
            return;
        }

        foreach (var (noted, _) in missing)
        {
            if (noted == key)
            {
                return;
            }
        }

        missing.Add((key, repeats));
    }

    /// <summary>A sprite first drawn whole and now repeated gets a texture of its own, which wraps round, in place of its atlas box.</summary>
    private bool MakeRepeating(Key key, Entry entry)
    {
        if (entry.Slot is { } slot)
        {
            if (Make(key).Raster is not { } raster)
            {
                return false;
            }

            atlas.Release(slot);
            entry.Slot = null;
            entry.Texture = Upload(raster);
        }

        entry.Repeats = true;
        Raylib.SetTextureWrap(entry.Texture, TextureWrap.Repeat);
        return true;
    }

    private void Let(Entry entry)
    {
        if (entry.Slot is { } slot)
        {
            atlas.Release(slot);
        }
        else
        {
            Raylib.UnloadTexture(entry.Texture);
        }
    }

    /// <summary>The sprite's pixels, from the disk cache or rasterized (and then stored there); safe on any thread.</summary>
    private Made Make(Key key)
    {
        var fingerprint = RecipeFingerprint.Of(key.Sprite, key.PixelsPerUnit);
        if (fingerprint is not null && disk.TryLoad(fingerprint) is { } stored)
        {
            return new Made(stored, null, fingerprint, TextureCoverage.Of(stored));
        }

        RasterImage raster;
        try
        {
            raster = SpriteRasterizer.Rasterize(key.Sprite, key.PixelsPerUnit);
        }
        catch (Exception ex) when (ex is ArgumentException or InvalidOperationException)
        {
            return new Made(null, ex.Message, null, null);
        }

        if (fingerprint is not null)
        {
            _ = disk.Save(fingerprint, raster);
        }

        return new Made(raster, null, fingerprint, TextureCoverage.Of(raster));
    }

    /// <summary>Uploads what <see cref="Make"/> made and keeps it; a sprite that failed is logged once and left out of every later frame.</summary>
    private Entry? Keep(Key key, Made made, bool repeats)
    {
        if (made.Raster is not { } raster)
        {
            if (failed.Add(key.Sprite))
            {
                log.Write(LogLevel.Error, $"Sprite '{key.Sprite.name}' could not be drawn: {made.Error}");
            }

            return null;
        }

        var slot = repeats ? null : atlas.TryPlace(raster);
        var entry = new Entry { Texture = slot?.Texture ?? Upload(raster), Slot = slot, Coverage = made.Coverage!, LastUsedFrame = frame };
        entries[key] = entry;
        return entry;
    }

    private static unsafe Texture2D Upload(RasterImage raster)
    {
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
            if (entry.Slot is null)
            {
                Raylib.UnloadTexture(entry.Texture);
            }
        }

        entries.Clear();
        atlas.Dispose();
    }

    private readonly record struct Made(RasterImage? Raster, string? Error, string? Fingerprint, TextureCoverage? Coverage);

    private readonly record struct Key(Sprite Sprite, int PixelsPerUnit)
    {
        public bool Equals(Key other) => ReferenceEquals(Sprite, other.Sprite) && PixelsPerUnit == other.PixelsPerUnit;

        public override int GetHashCode() => HashCode.Combine(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(Sprite), PixelsPerUnit);
    }
}
