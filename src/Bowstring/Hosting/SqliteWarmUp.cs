using Microsoft.Data.Sqlite;

namespace Bowstring.Hosting;

/// <summary>
/// Opens a throwaway database in memory on another thread while the data folder is locked and the log
/// opened: a process's first connection loads SQLite's native library and compiles the provider's code,
/// which was most of the time the store took to open, and the first scene waits for the store.
/// </summary>
internal static class SqliteWarmUp
{
    public static void Begin() => Task.Run(WarmUp);

    private static void WarmUp()
    {
        try
        {
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = ":memory:", Pooling = false, DefaultTimeout = 1 }.ToString());
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA page_count";
            _ = command.ExecuteScalar();
            command.CommandText = "SELECT name FROM pragma_table_info('sqlite_master')";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                _ = reader.GetString(0);
            }

        }
        catch (Exception ex) when (ex is SqliteException or InvalidOperationException or DllNotFoundException or TypeInitializationException)
        {
            // The store's own opening meets the same fault and says what it is.
        }
    }
}
