using System.Buffers.Binary;
using System.Collections.Concurrent;
using Bowstring.Engine.Rendering;

namespace Bowstring.Backend;

/// <summary>
/// Rasterized sprites kept on disk between runs, one file per recipe and resolution
/// (<see cref="RecipeFingerprint"/>), so a start finds last run's pictures instead of painting them
/// again. A file that is short, foreign or of the wrong size is ignored and written anew; a cache that
/// cannot be read or written only costs the time of rasterizing. Writing happens off the frame's thread.
/// The pictures a scene's first frame needed are listed, so that the next start reads them on spare
/// cores while the window is still opening.
/// </summary>
internal sealed class SpriteDiskCache
{
    private const int HeaderBytes = 12;
    private const long KeptBytes = 256L << 20;
    private static readonly byte[] Magic = "BSR1"u8.ToArray();

    private static readonly Lazy<SpriteDiskCache> InCacheFolder = new(() =>
    {
        var cache = new SpriteDiskCache(Engine.Storage.CacheFolder.Resolve() is { } folder ? Path.Combine(folder, "sprites") : null);
        _ = Task.Run(() => cache.Trim(KeptBytes));
        return cache;
    });

    private readonly string? folder;
    private readonly ConcurrentDictionary<string, RasterImage> preloaded = new(StringComparer.Ordinal);
    private Task preloading = Task.CompletedTask;
    private string? firstFrameList;

    /// <param name="folder">Where the files go; null keeps nothing.</param>
    public SpriteDiskCache(string? folder) => this.folder = folder;

    /// <summary>The cache in the game's cache folder, or one that keeps nothing when there is no such folder.</summary>
    public static SpriteDiskCache Shared => InCacheFolder.Value;

    /// <summary>
    /// Starts reading, on other threads, the pictures the first frame of <paramref name="scene"/> needed
    /// last time, and names the list this run's first frame goes into (<see cref="NoteFirstFrame"/>).
    /// </summary>
    public void BeginPreload(string scene)
    {
        if (folder is null)
        {
            return;
        }

        var list = Path.Combine(folder, "first-frame-" + string.Concat(scene.Select(c => char.IsAsciiLetterOrDigit(c) ? c : '_')) + ".txt");
        firstFrameList = list;
        preloading = Task.Run(() =>
        {
            string[] keys;
            try
            {
                keys = File.ReadAllLines(list);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                return;
            }

            Parallel.ForEach(keys.Where(IsKey).Distinct(), key =>
            {
                if (Read(key) is { } image)
                {
                    preloaded[key] = image;
                }
            });
        });
    }

    /// <summary>Lists the pictures this run's first frame needed, for the next start to read early; what was read early and not asked for is let go.</summary>
    public Task NoteFirstFrame(IEnumerable<string> keys)
    {
        preloaded.Clear();
        if (firstFrameList is not { } list)
        {
            return Task.CompletedTask;
        }

        firstFrameList = null;
        var lines = keys.Where(IsKey).ToArray();
        return Task.Run(() =>
        {
            var partial = $"{list}.{Guid.NewGuid():N}.part";
            try
            {
                File.WriteAllLines(partial, lines);
                File.Move(partial, list, overwrite: true);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // The next start reads its pictures as they are asked for.
            }
        });
    }

    /// <summary>
    /// Deletes the files used least lately until the rest hold no more than <paramref name="bytes"/>: every
    /// change to the engine renames every picture, so the old ones would pile up build after build.
    /// </summary>
    public void Trim(long bytes)
    {
        if (folder is null)
        {
            return;
        }

        try
        {
            var files = new DirectoryInfo(folder).GetFiles().OrderByDescending(f => f.LastWriteTimeUtc).ToList();
            var total = 0L;
            foreach (var file in files)
            {
                total += file.Length;
                if (total > bytes)
                {
                    file.Delete();
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Another game trimming too, or a folder not made yet: the next start tries again.
        }
    }

    /// <summary>The picture stored under <paramref name="key"/>, or null when there is none fit to use.</summary>
    public RasterImage? TryLoad(string key)
    {
        if (folder is null)
        {
            return null;
        }

        // Started while the window opened; by the first frame it has long finished.
        preloading.Wait();
        return preloaded.TryRemove(key, out var early) ? early : Read(key);
    }

    private RasterImage? Read(string key)
    {
        RasterImage? image;
        try
        {
            // Straight into the picture's own array: reading the whole file and cutting the header off
            // made two arrays of a large picture's size, both on the large-object heap.
            using var file = new FileStream(PathOf(key), FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
            image = ReadPicture(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        if (image is not null)
        {
            Touch(key);
        }

        return image;
    }

    private static RasterImage? ReadPicture(FileStream file)
    {
        Span<byte> header = stackalloc byte[HeaderBytes];
        if (file.ReadAtLeast(header, HeaderBytes, throwOnEndOfStream: false) < HeaderBytes || !header[..Magic.Length].SequenceEqual(Magic))
        {
            return null;
        }

        var width = BinaryPrimitives.ReadInt32LittleEndian(header[4..]);
        var height = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
        if (width <= 0 || height <= 0 || width > SpriteRasterizer.MaxSide || height > SpriteRasterizer.MaxSide
            || file.Length - HeaderBytes != (long)width * height * 4)
        {
            return null;
        }

        var pixels = new byte[width * height * 4];
        return file.ReadAtLeast(pixels, pixels.Length, throwOnEndOfStream: false) == pixels.Length ? new RasterImage(width, height, pixels) : null;
    }

    /// <summary>A key as <see cref="RecipeFingerprint"/> makes them: a list on disk names files by nothing else.</summary>
    private static bool IsKey(string key) => key.Length == 32 && key.All(char.IsAsciiHexDigitUpper);

    /// <summary>Stores the picture; the file appears whole or not at all, so a reader never meets half of one.</summary>
    public Task Save(string key, RasterImage image)
    {
        if (folder is null)
        {
            return Task.CompletedTask;
        }

        return Task.Run(() =>
        {
            var path = PathOf(key);
            var partial = $"{path}.{Guid.NewGuid():N}.part";
            try
            {
                Directory.CreateDirectory(folder);
                using (var file = new FileStream(partial, FileMode.CreateNew, FileAccess.Write))
                {
                    Span<byte> header = stackalloc byte[HeaderBytes];
                    Magic.CopyTo(header);
                    BinaryPrimitives.WriteInt32LittleEndian(header[4..], image.Width);
                    BinaryPrimitives.WriteInt32LittleEndian(header[8..], image.Height);
                    file.Write(header);
                    file.Write(image.Pixels);
                }

                File.Move(partial, path, overwrite: true);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                try
                {
                    File.Delete(partial);
                }
                catch (Exception again) when (again is IOException or UnauthorizedAccessException)
                {
                    // Nothing more to do: a stray part file is never read.
                }
            }
        });
    }

    /// <summary>Marks the file as used, so that trimming keeps it over older builds' pictures.</summary>
    private void Touch(string key)
    {
        try
        {
            File.SetLastWriteTimeUtc(PathOf(key), DateTime.UtcNow);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Only the order of trimming suffers.
        }
    }

    private string PathOf(string key) => Path.Combine(folder!, key + ".rgba");
}
