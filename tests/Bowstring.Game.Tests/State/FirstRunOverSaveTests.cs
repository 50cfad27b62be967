using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;
using Bowstring.Game.Scenes;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;
using Microsoft.Data.Sqlite;

namespace Bowstring.Game.Tests.State;

/// <summary>
/// A save in progress whose first-run marker a save editor or another build changed: the main menu
/// runs the first-run routine again, which fills in only what the save lacks.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class FirstRunOverSaveTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("bowstring-first-run-");

    public FirstRunOverSaveTests() => SharedFlags.ResetAll();

    public void Dispose()
    {
        SharedFlags.ResetAll();
        folder.Delete(recursive: true);
    }

    // The marker as SQL literals, as a tool that skips the table's check may leave it.
    [Theory]
    [InlineData("1", false)]
    [InlineData("1.0", true)]
    [InlineData("x'01'", true)]
    [InlineData("0", true)]
    [InlineData("-1", true)]
    [InlineData("2", true)]
    [InlineData("4294967297", true)]
    public void The_routine_never_writes_over_a_key_the_player_has(string marker, bool runs)
    {
        using (var save = SqlitePrefsStore.Open(folder.FullName, _ => { }))
        {
            save.SetInt(PrefKeys.Coin, 12345);
            save.SetInt(PrefKeys.BowForPlayer, 7);
            save.SetInt("block7unlocked", 1);
            save.SetInt(PrefKeys.Protection, 4);
            save.SetInt(PrefKeys.SurBest, 3);
        }

        WriteWithATool(PrefKeys.FirstTimePlayGame, marker);

        using (var store = SqlitePrefsStore.Open(folder.FullName, _ => { }))
        using (var runtime = new Runtime(new RuntimeSettings { Seed = 1, Prefs = store }))
        {
            runtime.SetScreenSize(1280, 720);
            GameScenes.Register(runtime);
            Assert.True(GameScenes.Start(runtime, MainMenuScene.Name));
            runtime.Tick(1f / 60f);
            Assert.Equal(runs ? 1 : 0, runtime.Capture.Count("first time"));
        }

        // What a restarted game finds: the player's own values, the first-run values for what was
        // missing, and a marker that lets the routine rest.
        using var after = SqlitePrefsStore.Open(folder.FullName, _ => { });
        Assert.Equal(12345, after.GetInt(PrefKeys.Coin));
        Assert.Equal(7, after.GetInt(PrefKeys.BowForPlayer));
        Assert.Equal(4, after.GetInt(PrefKeys.Protection));
        Assert.Equal(3, after.GetInt(PrefKeys.SurBest));
        Assert.Equal(runs ? 1 : 0, after.GetInt(PrefKeys.ArrowForPlayer));
        Assert.Equal(runs ? 1 : 0, after.GetInt("block1unlocked"));
        Assert.Equal(runs ? 1 : 0, after.GetInt(PrefKeys.Health));
        Assert.Equal(1, after.GetInt(PrefKeys.FirstTimePlayGame));
    }

    private void WriteWithATool(string key, string literal)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(folder.FullName, SqlitePrefsStore.FileName)};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();

        // The literal is the test's own table entry; only the key travels as a parameter.
        command.CommandText = "PRAGMA ignore_check_constraints = 1; " +
            $"INSERT INTO prefs (key, value) VALUES ($key, {literal}) ON CONFLICT (key) DO UPDATE SET value = excluded.value";
        command.Parameters.AddWithValue("$key", key);
        command.ExecuteNonQuery();
    }
}
