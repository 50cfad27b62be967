using Microsoft.Data.Sqlite;

namespace Bowstring.Engine.Tests.Storage;

/// <summary>A second, read-only connection to a store's file: what a restarted game would find on disk.</summary>
internal sealed class StoreFile : IDisposable
{
    private readonly SqliteConnection connection;

    public StoreFile(string path)
    {
        connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString());
        connection.Open();
    }

    /// <summary>Every row as "key=value (kind)", in key order.</summary>
    public List<string> Rows()
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, value, typeof(value) FROM prefs ORDER BY key";
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
        {
            rows.Add($"{reader.GetString(0)}={reader.GetValue(1)} ({reader.GetString(2)})");
        }

        return rows;
    }

    /// <summary>Changes whenever another connection has committed since the last call.</summary>
    public long DataVersion()
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA data_version";
        return (long)command.ExecuteScalar()!;
    }

    public void Dispose() => connection.Dispose();
}
