/*
 * Runs the shared PrefsStoreContract tests against SqlitePrefsStore and adds those that concern
 * its file: when frames are written, in how many transactions, and what happens when a write
 * fails. Store is the connection under test, while StoreFile looks at the same database through a
 * second connection and sees only what has been committed. Failures are made by a third connection
 * that holds the write lock. Messages from the store collect in the errors list.
 */
using Bowstring.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Bowstring.Engine.Tests.Storage;

public sealed class SqlitePrefsStoreTests : PrefsStoreContract
{
    private readonly TempFolder folder = new();
    private readonly List<string> errors = [];

    /// <summary>
    /// Field initialisers run before this body, so the folder and the error list that Open uses are
    /// ready.
    /// </summary>
    public SqlitePrefsStoreTests() => Store = Open();

    private SqlitePrefsStore Sqlite => (SqlitePrefsStore)Store;

    private string DbPath => folder.File(SqlitePrefsStore.FileName);

    protected override void Reopen()
    {
        // Closing first makes the new store load from the file what the old one wrote.
        Store.Dispose();
        Store = Open();
        Assert.Empty(errors);
    }

    public override void Dispose()
    {
        base.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void A_frame_reaches_the_file_only_at_its_commit_and_in_one_transaction()
    {
        using var disk = new StoreFile(DbPath);
        // This number moves with any commit by another connection, so an unchanged value rules out
        // even a commit that left the rows alike.
        var version = disk.DataVersion();

        Store.SetInt("a", 1);
        Store.SetString("b", "x");
        Store.SetInt("a", 2);
        Assert.Empty(disk.Rows());
        Assert.Equal(version, disk.DataVersion());

        Store.CommitFrame();
        Assert.Equal(["a=2 (integer)", "b=x (text)"], disk.Rows());
        Assert.Equal(1, Sqlite.Commits);
        // Arguments are evaluated left to right: the old version is passed first, then the
        // assignment stores the new one as the baseline for the checks below.
        Assert.NotEqual(version, version = disk.DataVersion());

        // Nothing new, or only values the keys already hold: nothing is written again.
        Store.CommitFrame();
        Store.SetInt("a", 2);
        Store.SetString("b", "x");
        Store.CommitFrame();
        Assert.Equal(1, Sqlite.Commits);
        Assert.Equal(version, disk.DataVersion());

        // The deletion is buffered like a set, so the old rows stay on disk until the commit,
        // which removes them and adds c in one transaction.
        Store.DeleteAll();
        Store.SetInt("c", 3);
        Assert.Equal(["a=2 (integer)", "b=x (text)"], disk.Rows());
        Store.CommitFrame();
        Assert.Equal(["c=3 (integer)"], disk.Rows());
        Assert.Equal(2, Sqlite.Commits);

        // The same digits as text still count as a change, because the kind is stored too. Save
        // writes without a CommitFrame.
        Store.SetString("c", "3");
        Store.Save();
        Assert.Equal(["c=3 (text)"], disk.Rows());
    }

    [Fact]
    public void Deleting_all_of_an_empty_store_writes_nothing()
    {
        Store.DeleteAll();
        Store.CommitFrame();
        Assert.Equal(0, Sqlite.Commits);
    }

    [Fact]
    public void A_commit_that_fails_keeps_the_frame_logs_once_and_lands_with_a_later_commit()
    {
        using (var blocker = new SqliteConnection($"Data Source={DbPath};Pooling=False"))
        {
            blocker.Open();
            // A non-deferred transaction takes the write lock at once, without writing anything,
            // so each commit by the store fails until it ends.
            using var hold = blocker.BeginTransaction(deferred: false);

            Store.SetInt("a", 1);
            Store.CommitFrame();
            Store.SetInt("b", 2);
            Store.CommitFrame();

            // The value stays readable from the store although it has not reached the file.
            Assert.Equal(1, Store.GetInt("a"));
            var error = Assert.Single(errors);
            Assert.StartsWith($"Saved state could not be written to {DbPath} (database is locked)", error, StringComparison.Ordinal);
        }

        // Nothing was set since the failure, so this commit has only the two kept frames to write.
        Store.CommitFrame();
        using var disk = new StoreFile(DbPath);
        Assert.Equal(["a=1 (integer)", "b=2 (integer)"], disk.Rows());
        errors.Clear();
    }

    // Space that came back by the time the game closes takes the last frames too; space that did
    // not gets one line saying what was lost, and the file keeps what it had.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_tries_a_failed_commit_once_more(bool roomAtExit)
    {
        // Not in a using statement, because the lock must end before the store closes in one case
        // and after it in the other.
        var blocker = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        blocker.Open();
        var hold = blocker.BeginTransaction(deferred: false);
        Store.SetInt("coins", 2000);
        Store.CommitFrame();
        Assert.Single(errors);
        if (roomAtExit)
        {
            hold.Dispose();
            blocker.Dispose();
        }

        Store.Dispose();
        hold.Dispose();
        blocker.Dispose();

        using (var disk = new StoreFile(DbPath))
        {
            Assert.Equal(roomAtExit ? ["coins=2000 (integer)"] : [], disk.Rows());
        }

        // The first message is from the failed CommitFrame; a second appears only if the retry on
        // closing fails as well.
        Assert.Equal(roomAtExit ? 1 : 2, errors.Count);
        if (!roomAtExit)
        {
            Assert.StartsWith($"Saved state could still not be written to {DbPath} as the game closed", errors[1], StringComparison.Ordinal);
        }

        errors.Clear();
        Store = Open();
    }

    [Fact]
    public void Closing_commits_what_is_still_buffered()
    {
        Store.SetInt("a", 1);
        // No CommitFrame comes before this, so Dispose itself has to write the value.
        Store.Dispose();

        using var disk = new StoreFile(DbPath);
        Assert.Equal(["a=1 (integer)"], disk.Rows());
        Store = Open();
    }

    private SqlitePrefsStore Open() => SqlitePrefsStore.Open(folder.Path, errors.Add);
}
