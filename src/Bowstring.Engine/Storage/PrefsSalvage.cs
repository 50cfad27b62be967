using Microsoft.Data.Sqlite;

namespace Bowstring.Engine.Storage;

/// <summary>
/// What can still be read from a damaged store before it is set aside: every row of each table of
/// ours up to the first page that fails, so a torn page costs the keys on it and not the whole save.
/// Only reads; a file of another program's gives nothing.
/// </summary>
internal sealed class PrefsSalvage
{
    private PrefsSalvage()
    {
    }

    /// <summary>The rows read, by table.</summary>
    public Dictionary<string, PrefsCache> Tables { get; } = new(StringComparer.Ordinal);

    public int Saved => Tables.Values.Sum(table => table.Count);

    /// <summary>How many rows the file held that were not read; null when the file cannot tell how many it held.</summary>
    public int? Lost { get; private set; }

    public static PrefsSalvage Read(string path, string ownTable)
    {
        var salvage = new PrefsSalvage();
        try
        {
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
                DefaultTimeout = 1,
            }.ToString());
            connection.Open();
            if (!IsOurs(connection))
            {
                salvage.Lost = 0;
                return salvage;
            }

            long? held = 0;
            foreach (var name in TableNames(connection, ownTable))
            {
                using var table = new PrefsTable(connection, name);
                switch (HasOurLayout(table))
                {
                    case false:
                        continue;
                    case null:
                        held = null;
                        continue;
                }

                var rows = new PrefsCache();
                try
                {
                    table.LoadInto(rows, (_, _) => { });
                }
                catch (SqliteException)
                {
                    // The damage itself: what was read before it is what there is.
                }

                salvage.Tables[name] = rows;
                held = held is { } sum && CountRows(connection, name) is { } count ? sum + count : null;
            }

            salvage.Lost = held is { } all ? (int)Math.Max(0, all - salvage.Saved) : null;
        }
        catch (SqliteException)
        {
            salvage.Lost = null;
        }

        return salvage;
    }

    private static bool IsOurs(SqliteConnection connection)
    {
        try
        {
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA application_id";
            return command.ExecuteScalar() is long id && id is 0 or PrefsDatabase.ApplicationId;
        }
        catch (SqliteException)
        {
            // A header too damaged to say whose file it is: its table, if found, still says.
            return true;
        }
    }

    private static List<string> TableNames(SqliteConnection connection, string ownTable)
    {
        var names = new List<string> { ownTable };
        try
        {
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT name FROM sqlite_schema WHERE type = 'table'";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                var name = reader.GetString(0);
                if (name != ownTable && name.Length > 0 && name.All(c => c is (>= 'a' and <= 'z') or '_') && !name.StartsWith("sqlite_", StringComparison.Ordinal))
                {
                    names.Add(name);
                }
            }
        }
        catch (SqliteException)
        {
            // A schema that cannot be listed leaves the game's own table to try.
        }

        return names;
    }

    /// <summary>Null when the damage hides even whether the table is there.</summary>
    private static bool? HasOurLayout(PrefsTable table)
    {
        try
        {
            return table.CheckLayout();
        }
        catch (PrefsFormatException)
        {
            return false;
        }
        catch (SqliteException)
        {
            return null;
        }
    }

    private static long? CountRows(SqliteConnection connection, string name)
    {
        try
        {
            using var command = connection.CreateCommand();
            command.CommandText = $"SELECT count(*) FROM \"{name}\"";
            return (long)command.ExecuteScalar()!;
        }
        catch (SqliteException)
        {
            return null;
        }
    }
}
