/*
 * Checks that a file the store cannot read as its own is set aside under a dated name, reported in
 * one error line and replaced by a fresh store. Damage makes each kind of bad file from raw bytes,
 * from SQL or by spoiling a store that WriteRealStore filled. Open passes a clock fixed at Now, so
 * the kept file's name is known beforehand. An empty file is the exception and opens as a new
 * store.
 */
using Bowstring.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Bowstring.Engine.Tests.Storage;

public sealed class UnreadableStoreTests : IDisposable
{
    private static readonly DateTimeOffset Now = new(2026, 12, 23, 10, 15, 0, TimeSpan.Zero);

    private readonly TempFolder folder = new();
    private readonly List<string> errors = [];

    private string DbPath => folder.File(SqlitePrefsStore.FileName);

    /// <summary>
    /// The suffix is Now written as date and time down to the second, so the two must change
    /// together.
    /// </summary>
    private string KeptPath => DbPath + ".corrupt-20261223-101500";

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Each reason is matched only as far as it goes, right after the opening parenthesis, so it
    /// may leave out details that follow.
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "garbage", "file is not a database" },
        { "truncated", "database disk image is malformed" },
        // What the check reports after the colon is SQLite's to word.
        { "scribbled page", "its integrity check failed: " },
        { "foreign", "it is a database of some other program" },
        { "newer format", "it is in format 2, and this game reads format 1" },
        { "other layout", "its table prefs has an unknown layout" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_kept_aside_with_one_error_line_and_the_game_starts_fresh(string damage, string reason)
    {
        Damage(damage);
        // Taken after the damage and before opening, so the kept file can be compared byte for
        // byte.
        var original = File.ReadAllBytes(DbPath);

        using (var store = Open())
        {
            var error = Assert.Single(errors);
            Assert.StartsWith($"Saved state at {DbPath} could not be read ({reason}", error, StringComparison.Ordinal);
            Assert.EndsWith($"); it was kept as {KeptPath} and the game starts fresh.", error, StringComparison.Ordinal);
            Assert.DoesNotContain('\n', error);
            Assert.Equal(original, File.ReadAllBytes(KeptPath));
            // k0 is the first key WriteRealStore writes, so finding it would mean old data had
            // leaked into the fresh store.
            Assert.False(store.HasKey("k0"));
            store.SetInt("fresh", 1);
        }

        errors.Clear();
        using var reopened = Open();
        Assert.Empty(errors);
        Assert.Equal(1, reopened.GetInt("fresh"));
    }

    [Fact]
    public void A_kept_file_takes_a_free_name_and_brings_its_side_files()
    {
        File.WriteAllText(DbPath, "not a database");
        File.WriteAllText(DbPath + "-wal", "its log");
        File.WriteAllText(DbPath + "-shm", "its index");
        // The clock is fixed, so this file occupies the very name the store would choose and
        // forces the -2 ending.
        File.WriteAllText(KeptPath, "kept last time");

        using var store = Open();

        var keptAgain = KeptPath + "-2";
        Assert.EndsWith($"it was kept as {keptAgain} and the game starts fresh.", Assert.Single(errors), StringComparison.Ordinal);
        Assert.Equal("kept last time", File.ReadAllText(KeptPath));
        Assert.Equal("not a database", File.ReadAllText(keptAgain));
        Assert.Equal("its log", File.ReadAllText(keptAgain + "-wal"));
        // The shared-memory index is rebuilt from the log by whoever opens it; only its place matters.
        Assert.True(File.Exists(keptAgain + "-shm"));
    }

    [Fact]
    public void An_empty_file_is_a_new_store_not_a_damaged_one()
    {
        File.WriteAllBytes(DbPath, []);

        using var store = Open();

        Assert.Empty(errors);
        Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));
    }

    private SqlitePrefsStore Open() => SqlitePrefsStore.Open(folder.Path, errors.Add, new FixedClock(Now));

    private void Damage(string damage)
    {
        switch (damage)
        {
            case "garbage":
                var bytes = new byte[8192];
                new Random(7).NextBytes(bytes);
                File.WriteAllBytes(DbPath, bytes);
                break;
            case "truncated":
                WriteRealStore();
                using (var file = File.OpenWrite(DbPath))
                {
                    // The first half keeps the SQLite header, so the file still passes for a
                    // database but lacks pages that its header counts.
                    file.SetLength(file.Length / 2);
                }

                break;
            case "scribbled page":
                WriteRealStore();
                using (var file = File.OpenWrite(DbPath))
                {
                    var junk = new byte[4096];
                    new Random(7).NextBytes(junk);
                    // Spoils 4096 bytes starting 8192 before the end. The header stays whole, so
                    // the fault shows only when the pages themselves are checked.
                    file.Position = file.Length - (2 * 4096);
                    file.Write(junk);
                }

                break;
            case "foreign":
                Sql("CREATE TABLE scores (name TEXT, points INTEGER); INSERT INTO scores VALUES ('x', 1)");
                break;
            case "newer format":
                WriteRealStore();
                // Only the version number changes, so nothing but the format check can reject this
                // file.
                Sql("PRAGMA user_version = 2");
                break;
            case "other layout":
                // The id and version are ones the store accepts, which leaves the table's columns
                // as the reason for refusal.
                Sql($"PRAGMA application_id = {0x42575354}; PRAGMA user_version = 1; CREATE TABLE prefs (key TEXT PRIMARY KEY, value INTEGER)");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }

        // The stores opened here report to the same list, so an error during setup would be
        // mistaken for the one under test.
        Assert.Empty(errors);
    }

    private void WriteRealStore()
    {
        using var store = Open();
        // 400 values of 100 characters make about 40,000 characters, enough to spread over many
        // pages, so the cut or the junk hits stored data.
        for (var i = 0; i < 400; i++)
        {
            store.SetString($"k{i}", new string((char)('a' + (i % 26)), 100));
        }
    }

    private void Sql(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
