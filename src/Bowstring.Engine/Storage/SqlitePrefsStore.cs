using Microsoft.Data.Sqlite;

namespace Bowstring.Engine.Storage;

/// <summary>
/// The saved-state store on disk: <see cref="FileName"/> in the data folder, a SQLite database in WAL
/// mode. All values are read into memory at open; writes change memory at once and are buffered until
/// <see cref="CommitFrame"/> or <see cref="Save"/> writes the buffered changes in one transaction, so a
/// killed process loses at most the frame it was in and never keeps half of one.
/// </summary>
/// <remarks>
/// Not thread-safe: the game touches it from its one update thread. Take the
/// <see cref="DataFolderLock"/> first; two processes writing one store is not supported.
/// A commit that fails (disk full, file gone read-only) logs one error line, keeps the changes in
/// memory and tries again at every later commit.
/// </remarks>
public sealed class SqlitePrefsStore : IPrefsStore
{
    public const string FileName = "prefs.db";

    /// <summary>The table of the game's own saved state.</summary>
    public const string DefaultTableName = "prefs";

    private readonly SqliteConnection connection;
    private readonly PrefsTable table;
    private readonly PrefsCache cache = new();
    private readonly PendingWrites pending = new();
    private readonly Action<string> logError;
    private bool commitFailing;
    private bool disposed;

    private SqlitePrefsStore(string path, string tableName, Action<string> logError, Action<string> logWarning)
    {
        FilePath = path;
        this.logError = logError;
        connection = PrefsDatabase.OpenChecked(path, out var isNew);
        try
        {
            // Everything that can find the file unusable only reads, so a file kept aside is kept as it was.
            table = new PrefsTable(connection, tableName);
            var hasTable = table.CheckLayout();
            if (hasTable)
            {
                table.LoadInto(cache, (key, kind) => logWarning(SkippedKeyLine(path, key, kind)));
            }

            PrefsDatabase.StartWriting(connection);
            if (isNew || !hasTable)
            {
                using var transaction = connection.BeginTransaction();
                if (isNew)
                {
                    PrefsDatabase.Stamp(connection, transaction);
                }

                table.Create(transaction);
                transaction.Commit();
            }
        }
        catch
        {
            table?.Dispose();
            connection.Dispose();
            throw;
        }
    }

    /// <summary>How long an open waits for a file another program holds, unless told otherwise.</summary>
    public static TimeSpan DefaultLockPatience { get; } = TimeSpan.FromSeconds(5);

    /// <summary>The full path of the database file.</summary>
    public string FilePath { get; }

    public string? Notice { get; private set; }

    /// <summary>Transactions that wrote changes since open.</summary>
    internal int Commits { get; private set; }

    /// <summary>
    /// Opens or creates the store in <paramref name="dataDirectory"/> (created when missing). A file
    /// that cannot be read as a store (not a database, a corrupt page, another program's tables, a
    /// format this game does not read) is moved aside to <c>prefs.db.corrupt-YYYYMMDD-HHMMSS</c> (UTC,
    /// with a counter when taken) together with its side files; one line through
    /// <paramref name="logError"/> says where it went, and the store starts empty. A healthy file that
    /// cannot be used is never moved: one held by another program is waited for up to
    /// <see cref="DefaultLockPatience"/>; that, a file or folder without the permissions the store needs,
    /// or a folder in the file's place throws <see cref="PrefsStoreUnavailableException"/>. Throws
    /// <see cref="IOException"/> when the folder or the file cannot be used at all; nothing is lost then either.
    /// </summary>
    /// <param name="logError">Receives the single line about a file moved aside, and failed commits later on.</param>
    /// <param name="clock">Stamps the name of a file moved aside; the system clock when null.</param>
    public static SqlitePrefsStore Open(string dataDirectory, Action<string> logError, TimeProvider? clock = null) =>
        Open(dataDirectory, DefaultTableName, logError, clock);

    /// <summary>
    /// Opens or creates another key-value table, <paramref name="tableName"/> (lower-case letters and
    /// underscores), in the same file as the game's saved state, on a connection of its own: keys and
    /// commits of one table never touch the other. Everything else is as the other overload says; open
    /// the game's own table first, so a damaged file has been set aside before this one looks at it.
    /// </summary>
    /// <param name="logWarning">Hears each key left out because it held a kind of value the game does not store; <paramref name="logError"/> when null.</param>
    /// <param name="lockPatience">How long to wait for a file another program holds; <see cref="DefaultLockPatience"/> when null.</param>
    /// <param name="stop">Ends that wait at once, with <see cref="OperationCanceledException"/>: the player asked the game to quit meanwhile.</param>
    public static SqlitePrefsStore Open(string dataDirectory, string tableName, Action<string> logError, TimeProvider? clock = null, Action<string>? logWarning = null, TimeSpan? lockPatience = null, CancellationToken stop = default)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataDirectory);
        ArgumentNullException.ThrowIfNull(tableName);
        ArgumentNullException.ThrowIfNull(logError);
        var directory = Path.GetFullPath(dataDirectory);
        Directory.CreateDirectory(directory);
        var path = Path.Combine(directory, FileName);
        StoreFileAccess.ThrowIfUnavailable(path, directory);
        logWarning ??= logError;

        // Real time, not the clock: a test's fixed clock would never let the wait end.
        var patience = lockPatience ?? DefaultLockPatience;
        var waitingSince = System.Diagnostics.Stopwatch.StartNew();
        while (true)
        {
            try
            {
                return new SqlitePrefsStore(path, tableName, logError, logWarning);
            }
            catch (Exception error) when (PrefsDatabase.IsBusy(error) && waitingSince.Elapsed < patience)
            {
                if (stop.WaitHandle.WaitOne(50))
                {
                    throw new OperationCanceledException(stop);
                }
            }
            catch (Exception error) when (PrefsDatabase.IsBusy(error))
            {
                throw new PrefsStoreUnavailableException(
                    $"Saved state at {path} is locked by another program and stayed locked for {patience.TotalSeconds:0.#} s. The file was left as it is; close the program that holds it and start again.",
                    canRunOnCopy: false,
                    notice: "");
            }
            catch (Exception error) when (PrefsDatabase.IsDamage(error) && File.Exists(path))
            {
                var reason = PrefsDatabase.DescribeFault(error);
                var salvage = PrefsSalvage.Read(path, tableName);
                string keptAs;
                try
                {
                    keptAs = CorruptFileKeeper.SetAside(path, (clock ?? TimeProvider.System).GetUtcNow());
                }
                catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
                {
                    throw new IOException($"Saved state at {path} could not be read ({reason}), and it could not be moved aside ({moveError.Message}); nothing was changed.", moveError);
                }

                var fresh = new SqlitePrefsStore(path, tableName, logError, logWarning);
                logError($"Saved state at {path} could not be read ({reason}); it was kept as {keptAs} and the game starts fresh{Carried(salvage)}.");
                fresh.Restore(salvage);
                return fresh;
            }
            catch (Exception error) when (PrefsDatabase.DescribeFault(error) is { } reason && File.Exists(path))
            {
                throw new IOException($"Saved state at {path} could not be opened ({reason}); the file was left as it is.", error);
            }
            catch (Exception error) when (PrefsDatabase.DescribeFault(error) is { } reason)
            {
                throw new IOException($"Saved state at {path} could not be created ({reason}).", error);
            }
        }
    }

    /// <summary>
    /// Opens the store as <see cref="Open(string, string, Action{string}, TimeProvider?, Action{string}?, TimeSpan?, CancellationToken)"/>
    /// does; where only the permissions of the file or folder stand in the way, it says so through
    /// <paramref name="logWarning"/> once and returns a copy in memory of what the file holds (empty
    /// when there is none, or it cannot be read), whose <see cref="IPrefsStore.Notice"/> tells the player.
    /// </summary>
    public static IPrefsStore OpenOrCopy(string dataDirectory, Action<string> logError, Action<string> logWarning, TimeSpan? lockPatience = null, CancellationToken stop = default)
    {
        try
        {
            return Open(dataDirectory, DefaultTableName, logError, null, logWarning, lockPatience, stop);
        }
        catch (PrefsStoreUnavailableException unavailable) when (unavailable.CanRunOnCopy)
        {
            logWarning(unavailable.Message);
            var path = Path.Combine(Path.GetFullPath(dataDirectory), FileName);
            return new MemoryPrefsStore(ReadCopy(path, DefaultTableName, logError, logWarning), unavailable.Notice);
        }
    }

    /// <summary>Every value the file holds, read without writing a byte; empty when there is no file or it cannot be read.</summary>
    private static PrefsCache ReadCopy(string path, string tableName, Action<string> logError, Action<string> logWarning)
    {
        var copy = new PrefsCache();
        if (!File.Exists(path))
        {
            return copy;
        }

        try
        {
            using var connection = PrefsDatabase.OpenChecked(path, out _, readOnly: true);
            using var table = new PrefsTable(connection, tableName);
            if (table.CheckLayout())
            {
                table.LoadInto(copy, (key, kind) => logWarning(SkippedKeyLine(path, key, kind)));
            }
        }
        catch (Exception error) when (PrefsDatabase.DescribeFault(error) is { } reason)
        {
            logError($"Saved state at {path} could not be read ({reason}); the file was left as it is and the game starts from nothing.");
            copy.Clear();
        }

        return copy;
    }

    private static string Carried(PrefsSalvage salvage) => (salvage.Saved, salvage.Lost) switch
    {
        (0, 0) => "",
        (0, null) => " with none of its keys: not one could be read from it",
        (var saved, null) => $" with the {Keys(saved)} that could still be read from it (how many more were lost, the file cannot tell)",
        (var saved, var lost) => $" with the {Keys(saved)} that could still be read from it ({lost} lost)",
    };

    private static string Keys(int count) => count == 1 ? "1 key" : $"{count} keys";

    /// <summary>Writes what was read from a damaged file into this fresh one: the game's own table into memory and onto the disk, any other table onto the disk.</summary>
    private void Restore(PrefsSalvage salvage)
    {
        foreach (var (name, rows) in salvage.Tables)
        {
            if (name == table.Name)
            {
                foreach (var (key, value) in rows.Entries)
                {
                    Set(key, value);
                }

                CommitFrame();
                continue;
            }

            try
            {
                using var other = new PrefsTable(connection, name);
                var writes = new PendingWrites();
                foreach (var (key, value) in rows.Entries)
                {
                    writes.Set(key, value);
                }

                using var transaction = connection.BeginTransaction();
                other.Create(transaction);
                other.Write(writes, transaction);
                transaction.Commit();
            }
            catch (SqliteException)
            {
                // The kept file still has them; the fresh store goes on without that table's rows.
            }
        }
    }

    private static string SkippedKeyLine(string path, string key, string kind) =>
        $"Saved state at {path}: key '{key}' holds {kind}, which the game does not store; that key reads as its default, and the rest of the save is kept.";

    public int GetInt(string key, int defaultValue = 0)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        return cache.GetInt(key, defaultValue);
    }

    public void SetInt(string key, int value) => Set(key, PrefValue.Of(value));

    public string GetString(string key, string defaultValue = "")
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        return cache.GetString(key, defaultValue);
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PrefValue.Of(value));
    }

    public bool HasKey(string key)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        return cache.HasKey(key);
    }

    public void DeleteAll()
    {
        ObjectDisposedException.ThrowIf(disposed, this);

        // An empty memory copy with nothing pending means the file is empty too.
        if (cache.Count == 0)
        {
            return;
        }

        cache.Clear();
        pending.ClearAll();
    }

    public void Save() => CommitFrame();

    public void CommitFrame()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (pending.IsEmpty)
        {
            return;
        }

        try
        {
            using var transaction = connection.BeginTransaction();
            table.Write(pending, transaction);
            transaction.Commit();
        }
        catch (SqliteException error)
        {
            if (!commitFailing)
            {
                Notice = "Progress is not being saved: the save file cannot be written.";
                logError($"Saved state could not be written to {FilePath} ({PrefsDatabase.DescribeFault(error)}); the game keeps it in memory and tries again.");
            }

            commitFailing = true;
            return;
        }

        pending.Reset();
        commitFailing = false;
        Notice = null;
        Commits++;
    }

    /// <summary>Commits what is still buffered, then closes the file; says so when even that commit fails.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        // The last try: space may have come back since the last frame's.
        CommitFrame();
        if (commitFailing)
        {
            logError($"Saved state could still not be written to {FilePath} as the game closed; what changed since the last save that went through is lost.");
        }

        disposed = true;
        table.Dispose();
        connection.Dispose();
    }

    private void Set(string key, PrefValue value)
    {
        ObjectDisposedException.ThrowIf(disposed, this);

        // A value the key already holds is already on disk or already pending.
        if (cache.Set(key, value))
        {
            pending.Set(key, value);
        }
    }
}
