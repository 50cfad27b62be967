/*
 * Checks that a picture saved to disk under a key comes back byte for byte, and that whatever
 * cannot be read back counts as a miss instead of an error. Each test builds its cache over a
 * temporary folder of its own, calls Save, then reads with TryLoad, where null means nothing
 * usable was found. Some tests change the files between those calls: they spoil the bytes, set the
 * write times or delete one. The trimming and preload tests depend on the order of their calls,
 * since a read counts as use and an early reading serves a later TryLoad.
 */
using System.Buffers.Binary;
using Bowstring.Backend;
using Bowstring.Desktop.Tests.Support;
using Bowstring.Engine.Rendering;

namespace Bowstring.Desktop.Tests.Backend;

public sealed class SpriteDiskCacheTests
{
    private const string Key = "0123456789ABCDEF0123456789ABCDEF";
    /// <summary>
    /// 3 × 2 pixels at 4 bytes each make 24 bytes, 0 to 230 in steps of 10. No value repeats, so a
    /// swapped or shifted byte fails the comparison.
    /// </summary>
    private static readonly RasterImage Picture = new(3, 2, [.. Enumerable.Range(0, 24).Select(i => (byte)(i * 10))]);

    [Fact]
    public async Task A_stored_picture_comes_back_as_it_was_and_another_key_finds_nothing()
    {
        using var folder = new TempFolder();
        var cache = new SpriteDiskCache(Path.Combine(folder.Path, "sprites"));

        await cache.Save(Key, Picture);
        var loaded = cache.TryLoad(Key);

        Assert.NotNull(loaded);
        Assert.Equal((Picture.Width, Picture.Height), (loaded.Width, loaded.Height));
        Assert.Equal(Picture.Pixels, loaded.Pixels);
        Assert.Null(cache.TryLoad("FEDCBA9876543210FEDCBA9876543210"));
        Assert.Single(Directory.GetFiles(Path.Combine(folder.Path, "sprites")));
    }

    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "empty", _ => [] },
        { "cut inside the header", bytes => bytes[..7] },
        { "cut inside the pixels", bytes => bytes[..^1] },
        { "one byte too many", bytes => [.. bytes, 0] },
        { "another format", bytes => [.. "PNG!"u8, .. bytes[4..]] },
        { "a width that does not match the pixels", bytes => WithInt(bytes, 4, 4) },
        { "a negative height", bytes => WithInt(bytes, 8, -2) },
        { "a side past the largest texture", bytes => WithInt(bytes, 4, 1 << 20) },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public async Task A_damaged_file_is_ignored_and_written_anew(string damage, Func<byte[], byte[]> spoil)
    {
        using var folder = new TempFolder();
        var cache = new SpriteDiskCache(folder.Path);
        await cache.Save(Key, Picture);
        var file = Assert.Single(Directory.GetFiles(folder.Path));
        // The cases count on the width at byte 4 and the height at byte 8, both little-endian. A
        // width of 4 would need 4 × 2 × 4 = 32 pixel bytes where the picture has 24.
        File.WriteAllBytes(file, spoil(File.ReadAllBytes(file)));

        Assert.True(cache.TryLoad(Key) is null, $"a file {damage} was read");

        await cache.Save(Key, Picture);
        Assert.Equal(Picture.Pixels, cache.TryLoad(Key)?.Pixels);
    }

    [Fact]
    public async Task A_cache_with_no_folder_or_one_it_cannot_make_keeps_nothing_and_fails_nothing()
    {
        using var folder = new TempFolder();
        var blocked = folder.File("a file");
        File.WriteAllText(blocked, "in the way");

        // The second path lies below a plain file, so no directory can be made there.
        foreach (var cache in new[] { new SpriteDiskCache(null), new SpriteDiskCache(Path.Combine(blocked, "sprites")) })
        {
            await cache.Save(Key, Picture);
            Assert.Null(cache.TryLoad(Key));
        }
    }

    [Fact]
    public async Task Trimming_keeps_the_pictures_used_last_within_the_bytes_allowed()
    {
        using var folder = new TempFolder();
        var cache = new SpriteDiskCache(folder.Path);
        string[] keys = ["A0000000000000000000000000000000", "B0000000000000000000000000000000", "C0000000000000000000000000000000"];
        for (var i = 0; i < keys.Length; i++)
        {
            await cache.Save(keys[i], Picture);
            // The times are 10, 9 and 8 hours ago, so A is the oldest until it is read.
            File.SetLastWriteTimeUtc(Path.Combine(folder.Path, keys[i] + ".rgba"), DateTime.UtcNow.AddHours(i - 10));
        }

        // Reading the oldest marks it as used.
        Assert.NotNull(cache.TryLoad(keys[0]));
        // The three files hold the same picture, so twice one length leaves room for two. The read
        // above made A the newest, which leaves B to go.
        cache.Trim(2 * new FileInfo(Path.Combine(folder.Path, keys[0] + ".rgba")).Length);

        Assert.NotNull(cache.TryLoad(keys[0]));
        Assert.Null(cache.TryLoad(keys[1]));
        Assert.NotNull(cache.TryLoad(keys[2]));
    }

    [Fact]
    public async Task The_next_start_reads_the_first_frames_pictures_early_and_only_keys_from_the_list()
    {
        using var folder = new TempFolder();
        const string Other = "FEDCBA9876543210FEDCBA9876543210";
        var first = new SpriteDiskCache(folder.Path);
        first.BeginPreload("Play");
        await first.Save(Key, Picture);
        await first.Save(Other, Picture);
        await first.NoteFirstFrame([Key, "../../../etc/passwd"]);
        Assert.Equal([Key], File.ReadAllLines(Path.Combine(folder.Path, "first-frame-Play.txt")));

        var next = new SpriteDiskCache(folder.Path);
        next.BeginPreload("Play");

        // Asking for a picture waits for the early reading, which has the listed one in hand by then.
        Assert.NotNull(next.TryLoad(Other));
        File.Delete(Path.Combine(folder.Path, Key + ".rgba"));
        // The file is gone, so these pixels can only come from the early reading.
        Assert.Equal(Picture.Pixels, next.TryLoad(Key)?.Pixels);

        // Once taken it is read from the disk like any other: it is gone there.
        Assert.Null(next.TryLoad(Key));
    }

    private static byte[] WithInt(byte[] bytes, int at, int value)
    {
        var copy = (byte[])bytes.Clone();
        BinaryPrimitives.WriteInt32LittleEndian(copy.AsSpan(at), value);
        return copy;
    }
}
