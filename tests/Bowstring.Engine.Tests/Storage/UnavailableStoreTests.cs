/*
 * Checks how opening a SQLite store copes with a file that is locked, replaced by a folder,
 * holding values of foreign types or barred by permissions. Except in the folder case, each test
 * writes a save, closes it, sets up the obstacle and opens again. Refusals arrive as
 * PrefsStoreUnavailableException, milder trouble as lines in the error list. The permission cases
 * open the store in a child process through StoreProbe and judge it by its output.
 */
using Bowstring.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Bowstring.Engine.Tests.Storage;

/// <summary>Healthy files the store cannot use as they stand: each gets its true reason, and none is moved or changed.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class UnavailableStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<string> errors = [];

    private string DbPath => folder.File(SqlitePrefsStore.FileName);

    public void Dispose()
    {
        // A test that took permissions away gives them back, so the folder can be removed.
        foreach (var path in Directory.EnumerateFileSystemEntries(folder.Path).Append(folder.Path))
        {
            // Execute is included because a folder needs it before its entries can be reached, and
            // a folder may also stand at DbPath.
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        folder.Dispose();
    }

    [Fact]
    public void A_store_another_program_keeps_locked_is_waited_for_then_refused_and_left_where_it_is()
    {
        WriteSave();
        using (var other = HoldExclusively())
        {
            // The patience of 300 ms is what the message below reports as 0.3 s.
            var refused = Assert.Throws<PrefsStoreUnavailableException>(() => Open(TimeSpan.FromMilliseconds(300)));

            Assert.Equal($"Saved state at {DbPath} is locked by another program and stayed locked for 0.3 s. The file was left as it is; close the program that holds it and start again.", refused.Message);
            Assert.False(refused.CanRunOnCopy);
            // HoldExclusively left its transaction open, so this insert joins it and COMMIT ends
            // it.
            Execute(other, "INSERT INTO prefs VALUES ('other', 7); COMMIT");
        }

        // The other program's commit landed in the player's own file, which still holds the save.
        Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));
        // Zero patience works here because the holder was disposed at the end of the block above.
        using var store = Open(TimeSpan.Zero);
        Assert.Equal(1000, store.GetInt("Coin"));
        Assert.Equal(7, store.GetInt("other"));
        Assert.Empty(errors);
    }

    [Fact]
    public async Task A_lock_let_go_within_the_wait_opens_the_store_as_usual()
    {
        WriteSave();
        var other = HoldExclusively();
        // Open blocks this thread while it waits, so the lock has to be released from another
        // task. The 200 ms delay is far shorter than the 20 s of patience.
        var release = Task.Run(async () =>
        {
            await Task.Delay(200);
            Execute(other, "UPDATE prefs SET value = 2000 WHERE key = 'Coin'; COMMIT");
            other.Dispose();
        });

        using var store = Open(TimeSpan.FromSeconds(20));
        // Awaiting brings out any exception from the releasing task before the values are judged.
        await release;

        // The holder's 2000, not the 1000 from WriteSave, shows that the value was read after the
        // lock was let go.
        Assert.Equal(2000, store.GetInt("Coin"));
        Assert.Empty(errors);
    }

    [Fact]
    public void A_folder_in_the_place_of_the_store_is_named_as_such()
    {
        Directory.CreateDirectory(DbPath);

        var refused = Assert.Throws<PrefsStoreUnavailableException>(() => Open(TimeSpan.Zero));

        Assert.StartsWith($"Saved state at {DbPath} is a folder, not a file", refused.Message, StringComparison.Ordinal);
        Assert.True(Directory.Exists(DbPath));
    }

    /// <summary>
    /// Each first item is an SQL literal pasted into the UPDATE, each second the wording expected
    /// in the warning. 4294967296 is 2 to the power of 32, so it is a valid SQLite integer but does
    /// not fit an int.
    /// </summary>
    public static TheoryData<string, string> ForeignValues => new()
    {
        { "2.5", "a value of type real" },
        { "x'00ff'", "a value of type blob" },
        { "4294967296", "an integer beyond 32 bits" },
    };

    [Theory]
    [MemberData(nameof(ForeignValues))]
    public void A_value_of_a_kind_the_game_does_not_store_costs_only_its_own_key(string literal, string described)
    {
        WriteSave();
        using (var tool = Connect())
        {
            // What a database tool that skips the table's checks can write.
            Execute(tool, $"PRAGMA ignore_check_constraints = 1; UPDATE prefs SET value = {literal} WHERE key = 'levelNo'");
        }

        using (var store = Open(TimeSpan.Zero))
        {
            var warning = Assert.Single(errors);
            Assert.Equal($"Saved state at {DbPath}: key 'levelNo' holds {described}, which the game does not store; that key reads as its default, and the rest of the save is kept.", warning);
            Assert.False(store.HasKey("levelNo"));
            // The caller's default of 1 comes back, neither the 3 that WriteSave stored nor a
            // converted value such as 2 for 2.5.
            Assert.Equal(1, store.GetInt("levelNo", 1));
            Assert.Equal(1000, store.GetInt("Coin"));
            Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));
            // Writing the key replaces the foreign value when the store closes, which is why the
            // next opening gives no warning.
            store.SetInt("levelNo", 4);
        }

        errors.Clear();
        using var reopened = Open(TimeSpan.Zero);
        Assert.Empty(errors);
        Assert.Equal(4, reopened.GetInt("levelNo"));
    }

    /// <summary>
    /// In the first lines {0} becomes the database path and {1} the folder. A null notice means
    /// that the probe prints that one line and nothing more.
    /// </summary>
    public static TheoryData<string, string, string?> Permissions => new()
    {
        { "unreadable file", "unavailable: Saved state at {0} cannot be read: its permissions do not let this user read it.", null },
        { "read-only file", "warning: Saved state at {0} is read-only: the game runs on a copy of it, and this session's progress will not be kept.", "Progress will not be saved this session: the save file is read-only." },
        { "read-only folder", "warning: The data folder {1} is read-only: the game runs on a copy of the saved state, and this session's progress will not be kept.", "Progress will not be saved this session: the data folder is read-only." },
    };

    [Theory]
    [MemberData(nameof(Permissions))]
    public void A_store_whose_permissions_stand_in_the_way_is_reported_and_never_moved_or_written(string situation, string firstLine, string? notice)
    {
        WriteSave();
        var before = File.ReadAllBytes(DbPath);
        switch (situation)
        {
            case "unreadable file":
                File.SetUnixFileMode(DbPath, UnixFileMode.None);
                break;
            case "read-only file":
                File.SetUnixFileMode(DbPath, UnixFileMode.UserRead);
                break;
            default:
                // Without write permission on the folder no file can be created in it, SQLite's
                // side files included, although the database file itself stays writable.
                File.SetUnixFileMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
                break;
        }

        using var probe = StoreProbe.StartHeedingPermissions("open", folder.Path);
        // Output is read to its end before waiting for the exit, so the child cannot stall on a
        // full pipe.
        var lines = probe.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(0, probe.WaitForExit());

        Assert.StartsWith(string.Format(System.Globalization.CultureInfo.InvariantCulture, firstLine, DbPath, folder.Path), lines[0], StringComparison.Ordinal);
        if (notice is not null)
        {
            // The copy holds the save, takes the session's writes, and keeps them from the file.
            Assert.Equal(["notice: " + notice, "k=1000"], lines[1..]);
        }
        else
        {
            Assert.Single(lines);
        }

        Assert.Equal(before, File.ReadAllBytes(DbPath));
        // SQLite may leave its -wal and -shm files beside the database; any other extra file, such
        // as one set aside as corrupt, fails the check.
        var files = Directory.GetFiles(folder.Path).Select(path => Path.GetFileName(path)).Where(name => !name.EndsWith("-wal", StringComparison.Ordinal) && !name.EndsWith("-shm", StringComparison.Ordinal));
        Assert.Equal([SqlitePrefsStore.FileName], files);
    }

    private SqlitePrefsStore Open(TimeSpan patience) => SqlitePrefsStore.Open(folder.Path, SqlitePrefsStore.DefaultTableName, errors.Add, lockPatience: patience);

    /// <summary>
    /// Disposing the store commits the three values and closes the file, so the obstacle is set up
    /// on a finished save.
    /// </summary>
    private void WriteSave()
    {
        using var store = Open(TimeSpan.Zero);
        store.SetInt("Coin", 1000);
        store.SetInt("k", 1000);
        store.SetInt("levelNo", 3);
    }

    private SqliteConnection Connect()
    {
        // Without pooling, disposing the connection really closes the file and lets go of its
        // locks.
        var connection = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        connection.Open();
        return connection;
    }

    /// <summary>A connection that keeps every other one out, reading included, until it commits.</summary>
    private SqliteConnection HoldExclusively()
    {
        var connection = Connect();
        // In WAL mode BEGIN EXCLUSIVE alone still lets others read, hence the exclusive locking
        // mode set first. The UPDATE assigns each value to itself, so it writes without changing
        // the save.
        Execute(connection, "PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE; UPDATE prefs SET value = value WHERE key = 'k'");
        return connection;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
