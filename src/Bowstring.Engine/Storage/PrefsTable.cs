using Microsoft.Data.Sqlite;

namespace Bowstring.Engine.Storage;

/// <summary>
/// One key-value table in the store's file: key to an integer or a string, one row per key. The
/// table name is the only thing not bound as a parameter, so it is held to a plain identifier.
/// </summary>
/// <remarks>
/// STRICT keeps SQLite from turning "12" into 12 (an ANY column of a plain table has numeric
/// affinity), and the check keeps every integer inside what <see cref="IPrefsStore.GetInt"/> returns.
/// </remarks>
internal sealed class PrefsTable : IDisposable
{
    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly SqliteParameter upsertKey;
    private readonly SqliteParameter upsertValue;
    private readonly SqliteCommand deleteAll;

    public PrefsTable(SqliteConnection connection, string name)
    {
        if (name.Length == 0 || !name.All(c => c is (>= 'a' and <= 'z') or '_') || name.StartsWith("sqlite_", StringComparison.Ordinal))
        {
            throw new ArgumentException($"'{name}' is not a table name the store uses.", nameof(name));
        }

        this.connection = connection;
        Name = name;

        upsert = connection.CreateCommand();
        upsert.CommandText = $"INSERT INTO \"{name}\" (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value";
        upsertKey = upsert.Parameters.Add("$key", SqliteType.Text);
        upsertValue = upsert.Parameters.Add("$value", SqliteType.Text);

        deleteAll = connection.CreateCommand();
        deleteAll.CommandText = $"DELETE FROM \"{name}\"";
    }

    public string Name { get; }

    /// <summary>True when the table is there as we make it, false when the file has none; throws <see cref="PrefsFormatException"/> for one of another layout.</summary>
    public bool CheckLayout()
    {
        var columns = new List<string>();
        using (var info = connection.CreateCommand())
        {
            info.CommandText = "SELECT name, type, \"notnull\", pk FROM pragma_table_info($table)";
            info.Parameters.AddWithValue("$table", Name);
            using var reader = info.ExecuteReader();
            while (reader.Read())
            {
                columns.Add($"{reader.GetString(0)} {reader.GetString(1)} {reader.GetInt64(2)} {reader.GetInt64(3)}");
            }
        }

        return columns switch
        {
            ["key TEXT 1 1", "value ANY 1 0"] => true,
            [] => false,
            _ => throw new PrefsFormatException($"its table {Name} has an unknown layout"),
        };
    }

    public void Create(SqliteTransaction transaction)
    {
        using var create = connection.CreateCommand();
        create.Transaction = transaction;
        create.CommandText =
            $"CREATE TABLE \"{Name}\" (key TEXT NOT NULL PRIMARY KEY, value ANY NOT NULL CHECK " +
            "(typeof(value) = 'text' OR (typeof(value) = 'integer' AND value BETWEEN -2147483648 AND 2147483647))) " +
            "STRICT, WITHOUT ROWID";
        create.ExecuteNonQuery();
    }

    /// <summary>
    /// Reads every row into <paramref name="cache"/>. A value of a kind the game does not store (a
    /// real number, a blob, an integer beyond 32 bits: a tool that skipped the table's check wrote it)
    /// costs only its own key: that key is left out, so it reads as its default, and
    /// <paramref name="skipped"/> hears the key and the kind it held.
    /// </summary>
    public void LoadInto(PrefsCache cache, Action<string, string> skipped)
    {
        using var select = connection.CreateCommand();
        select.CommandText = $"SELECT key, value, typeof(value) FROM \"{Name}\"";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            switch (reader.GetValue(1))
            {
                case string text:
                    cache.Set(key, PrefValue.Of(text));
                    break;
                case long number when number is >= int.MinValue and <= int.MaxValue:
                    cache.Set(key, PrefValue.Of((int)number));
                    break;
                case long:
                    skipped(key, "an integer beyond 32 bits");
                    break;
                default:
                    skipped(key, "a value of type " + reader.GetString(2));
                    break;
            }
        }
    }

    public void Write(PendingWrites pending, SqliteTransaction transaction)
    {
        if (pending.ClearsFirst)
        {
            deleteAll.Transaction = transaction;
            deleteAll.ExecuteNonQuery();
        }

        upsert.Transaction = transaction;
        foreach (var (key, value) in pending.Upserts)
        {
            upsertKey.Value = key;
            upsertValue.SqliteType = value.IsText ? SqliteType.Text : SqliteType.Integer;
            upsertValue.Value = value.IsText ? value.Text : value.Number;
            upsert.ExecuteNonQuery();
        }
    }

    public void Dispose()
    {
        upsert.Dispose();
        deleteAll.Dispose();
    }
}
