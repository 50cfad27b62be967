using Bowstring.Engine.Core;
using Bowstring.Engine.Device;
using Bowstring.Engine.Storage;
using Bowstring.Game.Ads;
using Bowstring.Game.Autoplay;
using Bowstring.Game.Combat;
using Bowstring.Game.Match;
using Bowstring.Game.Scenes;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;
using Microsoft.Data.Sqlite;

namespace Bowstring.Game.Tests.State;

/// <summary>
/// A save in progress with one value a database tool put there, out of range or of the wrong kind,
/// and a level of the ladder played through by the bot on it.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class BadSavedValueTests : IDisposable
{
    private const int Seed = 4321;
    private const int SavedCoins = 1500;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("bowstring-bad-values-");
    private readonly List<string> storeLines = [];

    public BadSavedValueTests() => SharedFlags.ResetAll();

    public void Dispose()
    {
        SharedFlags.ResetAll();
        folder.Delete(recursive: true);
    }

    // Values as SQL literals: text in quotes, a real, a blob; the rest integers. Each is named in
    // the log but the two largest, which are valid and must only stop growing instead of wrapping.
    public static TheoryData<string, string> BadValues => new()
    {
        { PrefKeys.ArrowForPlayer, "0" },
        { PrefKeys.ArrowForPlayer, "19" },
        { PrefKeys.ArrowForPlayer, "2147483647" },
        { PrefKeys.ArrowForPlayer, "'heavy'" },
        { PrefKeys.ArrowForPlayer, "2.5" },
        { PrefKeys.ArrowBowRanNo, "-1" },
        { PrefKeys.ArrowBowRanNo, "17" },
        { PrefKeys.ArrowBowRanNo, "-2147483648" },
        { PrefKeys.ArrowBowRanNo, "x'0102'" },
        { PrefKeys.Coin, "-500" },
        { PrefKeys.Coin, "2147483647" },
        { PrefKeys.Coin, "'rich'" },
        { PrefKeys.Coin, "1000.0" },
        { PrefKeys.LevelNo, "0" },
        { PrefKeys.LevelNo, "-2147483648" },
        { PrefKeys.LevelNo, "2147483647" },
        { PrefKeys.LevelNo, "x'00'" },
        { PrefKeys.ToKill, "-1" },
        { PrefKeys.ToKill, "0" },
        { PrefKeys.ToKill, "2147483647" },
        { PrefKeys.ToKill, "'two'" },
        { PrefKeys.BowForPlayer, "-7" },
        { PrefKeys.BowForPlayer, "99" },
        { PrefKeys.OutfitForPlayer, "21" },
        { PrefKeys.OutfitForPlayer, "2.0" },
        { PrefKeys.BossChange, "2147483647" },
        { PrefKeys.SoundOn, "7" },
        { PrefKeys.BestScore, "-1" },
        { PrefKeys.FirstTimePlayGame, "'yes'" },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_bot_played_level_runs_clean_and_can_be_won_with_one_bad_value_in_the_save(string key, string literal)
    {
        WriteSaveInProgress();
        WriteWithATool(key, literal);

        using var store = SqlitePrefsStore.Open(folder.FullName, SqlitePrefsStore.DefaultTableName, storeLines.Add);
        using var runtime = new Runtime(new RuntimeSettings { Seed = Seed, Prefs = store });
        runtime.Device.Memory = new FixedMemorySize(AdsIds.NoAdsMegabytes);
        PlayScene.Register(runtime);
        runtime.Start(PlayScene.Name);
        var won = PlayUntilWon(runtime);

        var problems = runtime.Capture.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        Assert.True(problems.Count == 0, string.Join('\n', problems));
        Assert.True(won, "the level was not won");
        var named = storeLines.Concat(runtime.Capture.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message)).Where(line => line.Contains($"\"{key}\"", StringComparison.Ordinal) || line.Contains($"'{key}'", StringComparison.Ordinal));
        var valid = literal == "2147483647" && key is PrefKeys.Coin or PrefKeys.LevelNo;
        Assert.Equal(valid ? 0 : 1, named.Count());

        // The rest of the save came through, and the win was paid on top of a valid balance and level.
        Assert.Empty(folder.GetFiles("*.corrupt-*"));
        // A bad balance reads as 0 (or stays at the top), so the win pays onto 0 there and onto the saved coins elsewhere.
        var coins = key != PrefKeys.Coin ? SavedCoins + 1000 : valid ? int.MaxValue : 1000;
        Assert.Equal(coins, store.GetInt(PrefKeys.Coin));
        Assert.True(store.GetInt(PrefKeys.LevelNo) >= 2, $"level: {store.GetInt(PrefKeys.LevelNo)}");
    }

    [Fact]
    public void Counters_stop_at_the_top_instead_of_wrapping()
    {
        using var runtime = new Runtime(new RuntimeSettings { Seed = Seed });
        PlayerPrefs.SetInt(PrefKeys.Coin, int.MaxValue - 10);
        PlayerPrefs.SetInt(PrefKeys.LevelNo, int.MaxValue);

        Assert.Equal(int.MaxValue, SavedValues.Add(PrefKeys.Coin, 1000));
        Assert.Equal(int.MaxValue, SavedValues.Add(PrefKeys.LevelNo, 1));
        Assert.Equal(int.MaxValue, PlayerPrefs.GetInt(PrefKeys.Coin));

        // Spending from a balance read below zero starts from zero, not from the stored value.
        PlayerPrefs.SetInt(PrefKeys.Coin, -40);
        Assert.Equal(0, SavedValues.Add(PrefKeys.Coin, -500));
        Assert.Single(runtime.Capture.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("\"Coin\"", StringComparison.Ordinal));
    }

    private void WriteSaveInProgress()
    {
        using var store = SqlitePrefsStore.Open(folder.FullName, _ => { });
        store.SetInt(PrefKeys.FirstTimePlayGame, 1);
        // Not the first-run balance, so a first-run routine run again by mistake shows.
        store.SetInt(PrefKeys.Coin, SavedCoins);
        store.SetInt(PrefKeys.ArrowForPlayer, 1);
        store.SetInt(PrefKeys.BowForPlayer, 1);
        store.SetInt(PrefKeys.OutfitForPlayer, 1);
        store.SetInt(PrefKeys.LevelNo, 1);
        store.SetInt(PrefKeys.ToKill, 2);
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

    /// <summary>
    /// Lets the bot play until the winner screen has paid. The player's archer is kept on its feet:
    /// the question is whether the save lets the level be won, not whether the bot dodges well.
    /// </summary>
    private static bool PlayUntilWon(Runtime runtime)
    {
        var bot = AutoplayBot.ForMatchArrows(Seed);
        // The coins of the win are counted to the coin, so the bot keeps its hands off the power-ups.
        bot.BuysPowerUps = false;
        const float frame = 1f / 60f;
        int? wonAt = null;
        for (var i = 0; i < 240 * 60; i++)
        {
            if (GameManager.heroTransform?.GetComponent<RagdollWithBow>() is { IsDead: false } hero)
            {
                hero.currentHealth = hero.maxHealth;
            }

            runtime.Input.Feed(bot.Next(frame));
            runtime.Tick(frame);
            if (wonAt is null && GameManager.instance?.winnerScreen is { activeSelf: true })
            {
                wonAt = i;
            }

            if (i - wonAt > 90)
            {
                return true;
            }
        }

        return false;
    }
}
