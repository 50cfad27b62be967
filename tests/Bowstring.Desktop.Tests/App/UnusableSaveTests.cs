/*
 * Puts something in the way of prefs.db, runs the game headless against it, and checks the exit
 * code, the reason given and that what stood there is untouched. Where a real save is needed, a
 * short first run creates it, and a separate SQLite connection then locks it or changes its
 * version. Byte snapshots taken before the run under test are compared afterwards. A refused save
 * ends with code 1, whereas a quit requested during the wait for a lock ends with 0.
 */
using Bowstring.Desktop.Tests.Support;
using Microsoft.Data.Sqlite;

namespace Bowstring.Desktop.Tests.App;

/// <summary>The app on a healthy save it cannot use: it says why, leaves the file, and runs where it can.</summary>
public sealed class UnusableSaveTests
{
    [Fact]
    public void A_save_another_program_keeps_locked_stops_the_game_with_that_reason_and_is_left_alone()
    {
        using var data = new TempFolder();
        Assert.Equal(0, AppProcess.Run(null, "--headless", "--frames", "2", "--data-dir", data.Path).ExitCode);
        var before = File.ReadAllBytes(data.File("prefs.db"));

        AppRun run;
        // With pooling off, disposing the connection really closes the file and drops its lock; a
        // pooled one could keep both alive past this block.
        using (var other = new SqliteConnection($"Data Source={data.File("prefs.db")};Pooling=False"))
        {
            other.Open();
            using var hold = other.CreateCommand();
            // In WAL mode an exclusive transaction still lets other connections read, so the
            // exclusive locking mode is needed to shut them out too. The transaction is never
            // committed, so it adds nothing to the save.
            hold.CommandText = "PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE; SELECT count(*) FROM prefs";
            hold.ExecuteScalar();
            // Run returns after the game has ended, so the lock is held for the game's whole life.
            run = AppProcess.Run(null, "--headless", "--frames", "2", "--data-dir", data.Path);
        }

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains($"Saved state at {data.File("prefs.db")} is locked by another program", run.Stderr);
        Assert.Contains("is locked by another program", SavedState.Log(data.Path));
        Assert.Equal(before, File.ReadAllBytes(data.File("prefs.db")));
        // A locked save must not be mistaken for a damaged one and set aside under a .corrupt-
        // name.
        Assert.Empty(Directory.GetFiles(data.Path, "*.corrupt-*"));
    }

    // Asked to quit while it waits for a save another program holds, the game goes at once, and
    // cleanly: the wait ends, nothing is written, and the exit code says all is well.
    [Fact]
    public void A_quit_asked_for_while_the_save_is_waited_for_ends_the_run_cleanly()
    {
        using var data = new TempFolder();
        Assert.Equal(0, AppProcess.Run(null, "--headless", "--frames", "2", "--data-dir", data.Path).ExitCode);
        var before = File.ReadAllBytes(data.File("prefs.db"));

        AppRun run;
        using (var other = new SqliteConnection($"Data Source={data.File("prefs.db")};Pooling=False"))
        {
            other.Open();
            using var hold = other.CreateCommand();
            hold.CommandText = "PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE; SELECT count(*) FROM prefs";
            hold.ExecuteScalar();
            // The frame count is far more than the test waits for, so the run cannot finish by
            // itself before it is told to quit.
            using var app = AppProcess.Start(null, "--headless", "--frames", "100000", "--data-dir", data.Path);
            LogFile.WaitForLine(data.Path, "Bowstring started at ", app);
            // The awaited line opens the log, before the save is open; the pause gives the game
            // time to reach the locked file.
            Thread.Sleep(300);
            app.Terminate();
            // Waiting inside the block keeps the lock in place, so the exit cannot be explained by
            // the save becoming free.
            run = app.WaitForExit(TimeSpan.FromSeconds(20));
        }

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("Stopped on request before the saved state was open.", SavedState.Log(data.Path));
        Assert.Equal(before, File.ReadAllBytes(data.File("prefs.db")));
    }

    [Fact]
    public void A_save_from_a_newer_build_stops_the_game_with_one_sentence_and_is_left_alone()
    {
        using var data = new TempFolder();
        Assert.Equal(0, AppProcess.Run(null, "--headless", "--frames", "2", "--data-dir", data.Path).ExitCode);
        using (var newer = new SqliteConnection($"Data Source={data.File("prefs.db")};Pooling=False"))
        {
            newer.Open();
            using var stamp = newer.CreateCommand();
            // The checkpoint moves the new version number out of the write-ahead log into prefs.db
            // itself, so the snapshot below includes it and no leftover log can alter the file
            // later.
            stamp.CommandText = "PRAGMA user_version = 2; PRAGMA wal_checkpoint(TRUNCATE)";
            stamp.ExecuteNonQuery();
        }

        var before = File.ReadAllBytes(data.File("prefs.db"));

        var run = AppProcess.Run(null, "--headless", "--frames", "2", "--data-dir", data.Path);

        Assert.True(run.ExitCode == 1, run.ToString());
        // Trimming first matters: a trailing newline would split into an extra empty piece and
        // Single would fail.
        var said = Assert.Single(run.Stderr.Trim().Split('\n'));
        Assert.Contains($"Saved state at {data.File("prefs.db")} was written by a newer Bowstring", said);
        Assert.Contains("was written by a newer Bowstring", SavedState.Log(data.Path));
        Assert.Equal(before, File.ReadAllBytes(data.File("prefs.db")));
        Assert.Empty(Directory.GetFiles(data.Path, "*.corrupt-*"));
    }

    [Fact]
    public void A_folder_in_the_place_of_the_save_stops_the_game_saying_so()
    {
        using var data = new TempFolder();
        // No earlier run is needed here, since the folder must take the name before any save
        // exists.
        Directory.CreateDirectory(data.File("prefs.db"));

        var run = AppProcess.Run(null, "--headless", "--frames", "2", "--data-dir", data.Path);

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains($"Saved state at {data.File("prefs.db")} is a folder, not a file", run.Stderr);
        Assert.True(Directory.Exists(data.File("prefs.db")));
    }
}
