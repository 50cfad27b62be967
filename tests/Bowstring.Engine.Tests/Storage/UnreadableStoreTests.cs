/*
 * Spoils a saved store's file on disk in several ways, opens it again through
 * SqlitePrefsStore.Open and checks what was kept aside, reported and carried over. Damage,
 * WriteRealStore and Sql prepare the file at DbPath, and Open then has to cope with it. The errors
 * list is shared by the stores of a test, so an assertion on it covers every open since it was
 * last cleared. Whatever touches the file beforehand has to let go of it before the open under
 * test.
 */
using Bowstring.Engine.Storage;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace Bowstring.Engine.Tests.Storage;

public sealed class UnreadableStoreTests : IDisposable
{
    /// <summary>
    /// Reaches the store through FixedClock and is spelled out again in KeptPath: 10:15:00 on 23
    /// December 2026 becomes 20261223-101500. Change the two together.
    /// </summary>
    private static readonly DateTimeOffset Now = new(2026, 12, 23, 10, 15, 0, TimeSpan.Zero);

    private readonly TempFolder folder = new();
    private readonly List<string> errors = [];

    private string DbPath => folder.File(SqlitePrefsStore.FileName);

    private string KeptPath => DbPath + ".corrupt-20261223-101500";

    public void Dispose() => folder.Dispose();

    // What can still be read comes along: nothing from a file that was never a store of ours or whose
    // table cannot be read, the keys up to the damage from a file torn or scribbled on.
    public static TheoryData<string, string, string> Damages => new()
    {
        { "garbage", "file is not a database", "none readable" },
        // Cut short, the table's first page is already gone.
        { "truncated", "database disk image is malformed", "none readable" },
        // What the check reports after the colon is SQLite's to word.
        { "scribbled page", "its integrity check failed: ", "some" },
        { "foreign", "it is a database of some other program", "nothing" },
        { "other layout", "its table prefs has an unknown layout", "nothing" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_kept_aside_with_one_error_line_and_the_game_starts_from_what_could_be_read(string damage, string reason, string carries)
    {
        Damage(damage);
        // Read before the open, because afterwards DbPath holds the fresh store and these bytes
        // live at KeptPath.
        var original = File.ReadAllBytes(DbPath);

        using (var store = Open())
        {
            var error = Assert.Single(errors);
            // The bracket is left open here, since after "its integrity check failed: " SQLite's
            // own words follow before it closes.
            Assert.StartsWith($"Saved state at {DbPath} could not be read ({reason}", error, StringComparison.Ordinal);
            Assert.DoesNotContain('\n', error);
            Assert.Equal(original, File.ReadAllBytes(KeptPath));
            // Counts the keys that came back with their right value. The next line counts the keys
            // present at all, so equal numbers mean that no key came along with a wrong value.
            var carried = Enumerable.Range(0, 400).Count(i => store.GetString($"k{i}") == Value(i));
            Assert.Equal(carried, Enumerable.Range(0, 400).Count(i => store.HasKey($"k{i}")));
            if (carries == "some")
            {
                // A damaged page must cost some keys but not all 400, or the case would not test a
                // partial rescue.
                Assert.InRange(carried, 1, 399);
                // The lost count must complete the carried one: 390 carried goes with "10 lost",
                // unless the message says the number cannot be told. The path is escaped because
                // its dots would otherwise match any character.
                Assert.Matches($@"\); it was kept as {Regex.Escape(KeptPath)} and the game starts fresh with the {carried} keys that could still be read from it \(({400 - carried} lost|how many more were lost, the file cannot tell)\)\.$", error);
            }
            else
            {
                Assert.Equal(0, carried);
                // A file with nothing of ours in it ends the sentence plainly, while one whose
                // keys were out of reach says so.
                var fresh = carries == "nothing" ? "." : " with none of its keys: not one could be read from it.";
                Assert.EndsWith($"); it was kept as {KeptPath} and the game starts fresh{fresh}", error, StringComparison.Ordinal);
            }

            // Written so that the second open can prove the replacement store really lasts on
            // disk.
            store.SetInt("fresh", 1);
        }

        // The line from the first open is dropped, so that anything in the list now comes from
        // opening the replacement.
        errors.Clear();
        using var reopened = Open();
        Assert.Empty(errors);
        Assert.Equal(1, reopened.GetInt("fresh"));
    }

    [Fact]
    public void A_save_from_a_newer_build_is_refused_and_left_as_it_is()
    {
        WriteRealStore();
        // One above the format this build reads, with the contents otherwise intact, so only the
        // version can cause the refusal.
        Sql("PRAGMA user_version = 2");
        var original = File.ReadAllBytes(DbPath);

        var refused = Assert.Throws<PrefsStoreUnavailableException>(Open);

        Assert.Equal($"Saved state at {DbPath} was written by a newer Bowstring (format 2; this one reads format 1), so it was left as it is: start that newer Bowstring to play on with it.", refused.Message);
        Assert.False(refused.CanRunOnCopy);
        // A refusal speaks through the exception alone: the file keeps its bytes, no copy is set
        // aside and no error line is written.
        Assert.Equal(original, File.ReadAllBytes(DbPath));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));
        Assert.Empty(errors);
    }

    [Fact]
    public void Another_table_of_a_damaged_file_comes_along_with_the_games_own()
    {
        // Two stores share one file, each with its own table, and one key goes into each.
        using (var own = Open())
        using (var other = SqlitePrefsStore.Open(folder.Path, "platform_prefs", errors.Add))
        {
            own.SetInt("Coin", 12345);
            other.SetString("IABTCF_PurposeConsents", "11111");
        }

        // Only the version mark is spoiled and both rows stay readable, which is why the message
        // below counts 2 keys and 0 lost.
        Sql("PRAGMA user_version = 0");

        // The first of these opens replaces the file and must bring both tables. The second finds
        // a sound file and adds no error line, as Assert.Single shows below.
        using (Open())
        using (var other = SqlitePrefsStore.Open(folder.Path, "platform_prefs", errors.Add))
        {
            Assert.Equal("11111", other.GetString("IABTCF_PurposeConsents"));
        }

        Assert.EndsWith("and the game starts fresh with the 2 keys that could still be read from it (0 lost).", Assert.Single(errors), StringComparison.Ordinal);
        using var reopened = Open();
        Assert.Equal(12345, reopened.GetInt("Coin"));
    }

    [Fact]
    public void A_kept_file_takes_a_free_name_and_brings_its_side_files()
    {
        File.WriteAllText(DbPath, "not a database");
        File.WriteAllText(DbPath + "-wal", "its log");
        File.WriteAllText(DbPath + "-shm", "its index");
        // Takes the name the fixed clock would give, so the store has to move on to the one ending
        // in -2 and leave this text alone.
        File.WriteAllText(KeptPath, "kept last time");

        using var store = Open();

        var keptAgain = KeptPath + "-2";
        Assert.Contains($"it was kept as {keptAgain} and the game starts fresh", Assert.Single(errors), StringComparison.Ordinal);
        Assert.Equal("kept last time", File.ReadAllText(KeptPath));
        Assert.Equal("not a database", File.ReadAllText(keptAgain));
        // SQLite finds a log by the database's name plus -wal, so the log has to be renamed along
        // with its file.
        Assert.Equal("its log", File.ReadAllText(keptAgain + "-wal"));
        // The shared-memory index is rebuilt from the log by whoever opens it; only its place matters.
        Assert.True(File.Exists(keptAgain + "-shm"));
    }

    [Fact]
    public void An_empty_file_is_a_new_store_not_a_damaged_one()
    {
        // SQLite takes a file of zero length for a new, empty database.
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
                // The fixed seed gives the same bytes on every run.
                new Random(7).NextBytes(bytes);
                File.WriteAllBytes(DbPath, bytes);
                break;
            case "truncated":
                WriteRealStore();
                using (var file = File.OpenWrite(DbPath))
                {
                    file.SetLength(file.Length / 2);
                }

                break;
            case "scribbled page":
                WriteRealStore();
                using (var file = File.OpenWrite(DbPath))
                {
                    var junk = new byte[4096];
                    new Random(7).NextBytes(junk);
                    // Overwrites the last page but one, counting in pages of 4096 bytes: in a file
                    // of 81920 bytes the junk starts at 73728 and the final 4096 bytes stay whole.
                    file.Position = file.Length - (2 * 4096);
                    file.Write(junk);
                }

                break;
            case "foreign":
                Sql("CREATE TABLE scores (name TEXT, points INTEGER); INSERT INTO scores VALUES ('x', 1)");
                break;
            case "other layout":
                // The id and version are set so that the table's layout is what gets reported:
                // value is an INTEGER here.
                Sql($"PRAGMA application_id = {0x42575354}; PRAGMA user_version = 1; CREATE TABLE prefs (key TEXT PRIMARY KEY, value INTEGER)");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }

        // WriteRealStore reports into the same list, and a line left by it would upset the
        // Assert.Single that follows.
        Assert.Empty(errors);
    }

    private void WriteRealStore()
    {
        // Disposed on return, so the file is closed before a caller cuts or overwrites it. The
        // values alone make 40,000 characters, enough to spread over several pages.
        using var store = Open();
        for (var i = 0; i < 400; i++)
        {
            store.SetString($"k{i}", Value(i));
        }
    }

    /// <summary>
    /// A value can be worked out from its key's number, so a wrong one shows: 1 and 27 both give a
    /// hundred times b, 2 gives c.
    /// </summary>
    private static string Value(int i) => new((char)('a' + (i % 26)), 100);

    private void Sql(string sql)
    {
        // Without pooling, disposing the connection really closes the file, which the tests go on
        // to read, change or have moved.
        using var connection = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
