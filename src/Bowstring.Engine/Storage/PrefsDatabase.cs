using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Bowstring.Engine.Storage;

/// <summary>Opens the store's file and proves it is ours and whole before anything writes to it.</summary>
internal static class PrefsDatabase
{
    /// <summary>"BWST" in the file header, so a file of ours is told apart from any other database.</summary>
    public const long ApplicationId = 0x42575354;

    public const long FormatVersion = 1;

    /// <summary>
    /// An open connection to a file proved whole (no page is corrupt) and either empty or a store of
    /// ours in the format this game reads; <paramref name="isNew"/> says it is empty and must be
    /// stamped with <see cref="Stamp"/>. Nothing has been written yet: call <see cref="StartWriting"/>
    /// once the tables are checked too. Throws <see cref="SqliteException"/> or
    /// <see cref="PrefsFormatException"/> when the file cannot be used. With
    /// <paramref name="readOnly"/> the file is only read, never created, and must not be written.
    /// </summary>
    public static SqliteConnection OpenChecked(string path, out bool isNew, bool readOnly = false)
    {
        if (!readOnly)
        {
            return OpenChecked(path, path, SqliteOpenMode.ReadWriteCreate, out isNew);
        }

        try
        {
            return OpenChecked(path, path, SqliteOpenMode.ReadOnly, out isNew);
        }
        catch (SqliteException error) when (error.SqliteErrorCode is SQLitePCL.raw.SQLITE_READONLY or SQLitePCL.raw.SQLITE_CANTOPEN)
        {
            // A file in WAL mode wants its index beside it even to be read; in a folder that takes no
            // new file, reading it as unchanging is the one way left (a log not yet folded in is not seen).
            return OpenChecked(path, new Uri(path).AbsoluteUri + "?immutable=1", SqliteOpenMode.ReadOnly, out isNew);
        }
    }

    private static SqliteConnection OpenChecked(string path, string dataSource, SqliteOpenMode mode, out bool isNew)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = dataSource,
            Mode = mode,
            // A pooled connection would keep the file open after Dispose, and a damaged file must be
            // closed before it is moved aside.
            Pooling = false,
            // Only a foreign writer ignoring the folder lock can keep us waiting; a frame should not.
            DefaultTimeout = 1,
        }.ToString());
        try
        {
            connection.Open();

            // Closing would checkpoint and delete a log beside the file, even the log of a file we
            // are about to keep aside. Until the file is proved ours, closing must leave it alone.
            SetCheckpointOnClose(connection, false);
            CheckPages(connection);
            isNew = CheckOwner(connection, path);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>The first writes to a checked file: the journal mode and durability every commit relies on.</summary>
    public static void StartWriting(SqliteConnection connection)
    {
        // WAL with NORMAL keeps every committed transaction through a killed process (only a power
        // cut may lose the last ones) and never leaves a half-written one behind.
        Execute(connection, "PRAGMA journal_mode = WAL");
        Execute(connection, "PRAGMA synchronous = NORMAL");
        SetCheckpointOnClose(connection, true);
    }

    public static void Stamp(SqliteConnection connection, SqliteTransaction transaction)
    {
        Execute(connection, "PRAGMA application_id = " + ApplicationId.ToString(CultureInfo.InvariantCulture), transaction);
        Execute(connection, "PRAGMA user_version = " + FormatVersion.ToString(CultureInfo.InvariantCulture), transaction);
    }

    /// <summary>
    /// True when <paramref name="error"/> says the file itself is damaged or not a store of ours: the
    /// only faults that set a file aside. A busy, locked, unreadable or read-only file is healthy.
    /// </summary>
    public static bool IsDamage(Exception error) => error switch
    {
        SqliteException sqlite => sqlite.SqliteErrorCode is SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB or SQLitePCL.raw.SQLITE_FORMAT,
        PrefsFormatException => true,
        _ => false,
    };

    /// <summary>True when another connection holds the file: worth waiting for, never a reason to set it aside.</summary>
    public static bool IsBusy(Exception error) =>
        error is SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_BUSY or SQLitePCL.raw.SQLITE_LOCKED };

    /// <summary>The reason for the player's error line when <paramref name="error"/> means the file is unusable; otherwise null.</summary>
    public static string? DescribeFault(Exception error) => error switch
    {
        SqliteException sqlite => SQLitePCL.raw.sqlite3_errstr(sqlite.SqliteErrorCode).utf8_to_string(),
        PrefsFormatException format => format.Message,
        _ => null,
    };

    private static void SetCheckpointOnClose(SqliteConnection connection, bool on)
    {
        var rc = SQLitePCL.raw.sqlite3_db_config(connection.Handle, SQLitePCL.raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, on ? 0 : 1, out _);
        SqliteException.ThrowExceptionForRC(rc, connection.Handle);
    }

    private static void CheckPages(SqliteConnection connection)
    {
        // quick_check reads every page, so a torn or scribbled page stops us here and not mid-game.
        // A row that breaks the table's check (a tool that skipped it wrote a kind of value we do
        // not store) is no damage to the file: the table's reader leaves that one key out.
        var problems = new List<string>();
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "PRAGMA quick_check";
            using var reader = command.ExecuteReader();
            try
            {
                while (reader.Read())
                {
                    problems.AddRange(reader.GetString(0).Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries));
                }
            }
            catch (SqliteException) when (problems.Exists(IsDamageLine))
            {
                // The check can trip over the very damage it has begun to list; what it listed says enough.
            }
        }

        problems.RemoveAll(line => !IsDamageLine(line));
        if (problems.Count > 0)
        {
            throw new PrefsFormatException($"its integrity check failed: {string.Join(' ', problems)}");
        }
    }

    private static bool IsDamageLine(string line) =>
        line != "ok" && !line.StartsWith("CHECK constraint failed in ", StringComparison.Ordinal);

    private static bool CheckOwner(SqliteConnection connection, string path)
    {
        var applicationId = (long)Scalar(connection, "PRAGMA application_id")!;
        var version = (long)Scalar(connection, "PRAGMA user_version")!;
        var objects = (long)Scalar(connection, "SELECT count(*) FROM sqlite_schema")!;
        if (applicationId == 0 && version == 0 && objects == 0)
        {
            return true;
        }

        if (applicationId != ApplicationId)
        {
            throw new PrefsFormatException("it is a database of some other program");
        }

        // A newer build's save is whole, only not for us to read, and setting it aside would hide the
        // player's progress from the very build that wrote it: it stays where it is, untouched.
        if (version > FormatVersion)
        {
            throw new PrefsStoreUnavailableException(
                $"Saved state at {path} was written by a newer Bowstring (format {version.ToString(CultureInfo.InvariantCulture)}; this one reads format {FormatVersion.ToString(CultureInfo.InvariantCulture)}), so it was left as it is: start that newer Bowstring to play on with it.",
                canRunOnCopy: false,
                notice: "");
        }

        if (version != FormatVersion)
        {
            throw new PrefsFormatException($"it is in format {version}, and this game reads format {FormatVersion}");
        }

        return false;
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static void Execute(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
