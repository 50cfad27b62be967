/*
 * Checks that platform preferences and the game's own saved state stay apart, though both can live
 * in one SQLite file. Two stores are opened on the same folder with different table names and
 * given the same keys, then closed and opened again to act as a restart. Rows reads the tables
 * through its own connection, so it shows what was really written. The other tests cover the
 * in-memory default and refused table names.
 */
using Bowstring.Engine.Device;
using Bowstring.Engine.Storage;
using Bowstring.Engine.Tests.Storage;
using Bowstring.Engine.Tests.Support;
using Microsoft.Data.Sqlite;

namespace Bowstring.Engine.Tests.Device;

public sealed class SharedPreferencesTests : EngineFixture
{
    private const string Consent = "IABTCF_PurposeConsents";

    private readonly TempFolder folder = new();
    private readonly List<string> errors = [];

    /// <summary>
    /// xUnit calls this after each case, so the folder serves one test only. The fixture is taken
    /// down before the folder is removed.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void Shared_preferences_keep_their_own_table_in_the_saved_state_file_across_a_restart()
    {
        using (var game = SqlitePrefsStore.Open(folder.Path, errors.Add))
        using (var platform = SqlitePrefsStore.Open(folder.Path, PlatformPreferences.TableName, errors.Add))
        {
            Runtime.Device.SharedPreferences = platform;
            game.SetString(Consent, "game's own");
            game.SetInt("Coin", 5);
            PlatformPreferences.SetString(Consent, "1111111111");
            PlatformPreferences.SetInt("Coin", 9);

            // Written at once, before any frame ends and with the game's table still uncommitted.
            Assert.Equal(["Coin=9", $"{Consent}=1111111111"], Rows(PlatformPreferences.TableName));
            // The game's store holds its changes back until Save, so another connection sees no
            // rows yet.
            Assert.Empty(Rows(SqlitePrefsStore.DefaultTableName));
            game.Save();

            // Clearing and saving the game's table must leave the platform's row with the same key
            // alone.
            game.DeleteAll();
            game.Save();
            Assert.Equal("1111111111", PlatformPreferences.GetString(Consent));
        }

        using (var game = SqlitePrefsStore.Open(folder.Path, errors.Add))
        using (var platform = SqlitePrefsStore.Open(folder.Path, PlatformPreferences.TableName, errors.Add))
        {
            Runtime.Device.SharedPreferences = platform;
            // The deletion was saved, so the game's key is still gone after reopening, while the
            // platform's values, 9 and not the game's 5, have lasted.
            Assert.False(game.HasKey(Consent));
            Assert.Equal("1111111111", PlatformPreferences.GetString(Consent));
            Assert.Equal(9, PlatformPreferences.GetInt("Coin"));
            Assert.True(PlatformPreferences.HasKey("Coin"));
        }

        Assert.Empty(errors);
        // The predicate picks the file by its name, so side files that also match the pattern do
        // not count.
        Assert.Single(Directory.GetFiles(folder.Path, "*.db*"), f => f.EndsWith(SqlitePrefsStore.FileName, StringComparison.Ordinal));
    }

    [Fact]
    public void By_default_they_live_in_memory_apart_from_the_game_s_saved_state()
    {
        PlatformPreferences.SetString(Consent, "10");
        Assert.Equal("10", PlatformPreferences.GetString(Consent));
        Assert.False(Prefs.HasKey(Consent));

        Prefs.SetString("IABTCF_other", "x");
        // A key set on the game's side is not seen here, so the caller's default comes back;
        // without one, a missing key gives an empty string.
        Assert.Equal("absent", PlatformPreferences.GetString("IABTCF_other", "absent"));
        Assert.Equal("", PlatformPreferences.GetString("missing"));
    }

    [Theory]
    [InlineData("Prefs")]
    [InlineData("sqlite_master")]
    [InlineData("prefs; DROP TABLE prefs")]
    [InlineData("")]
    public void A_table_name_that_is_not_a_plain_identifier_is_refused(string name)
    {
        // Assert.Throws wants exactly this type, not a derived one. The name is refused by
        // exception, with nothing sent to the error callback.
        Assert.Throws<ArgumentException>(() => SqlitePrefsStore.Open(folder.Path, name, errors.Add));
        Assert.Empty(errors);
    }

    private List<string> Rows(string table)
    {
        // A separate connection sees only committed data. With pooling off, disposing it really
        // closes the file, so it does not hold up removing the folder.
        using var connection = new SqliteConnection($"Data Source={folder.File(SqlitePrefsStore.FileName)};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        // SQL cannot take a table name as a parameter, so it is placed in the text as a quoted
        // identifier. Sorting by key makes the order predictable.
        command.CommandText = $"SELECT key, value FROM \"{table}\" ORDER BY key";
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
        {
            // The value may be text or a number, so it is read untyped: 9 gives "Coin=9".
            rows.Add($"{reader.GetString(0)}={reader.GetValue(1)}");
        }

        return rows;
    }
}
