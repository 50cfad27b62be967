/*
 * Checks the player's saved values through the static PlayerPrefs: what the first run writes, how
 * lock names turn into keys, and how numbers outside their range are read or stepped. Each test
 * begins with the runtime and app-start flags from GameFixture and saves whatever it needs before
 * reading it back. The ranges are stated here independently of SavedValues, in the inline rows and
 * in the Ranges table, so a changed limit has to be changed in the table and in any row that names
 * its key.
 */
using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;
using CsCheck;

namespace Bowstring.Game.Tests.State;

public sealed class SavedStateTests : GameFixture
{
    [Fact]
    public void A_fresh_install_gets_coins_the_first_items_owned_and_selected_and_one_of_each_power_up()
    {
        Assert.True(FirstRun.ApplyIfNeeded());

        Assert.Equal(1000, PlayerPrefs.GetInt("Coin"));
        foreach (var key in new[] { "block1unlocked", "alock1unlocked", "olock1unlocked", "BowForPlayer", "ArrowForPlayer", "OutfitForPlayer", "Protection", "Health", "LevelNo", "FirstTimePlayGame" })
        {
            Assert.Equal(1, PlayerPrefs.GetInt(key));
        }

        // Only the key's presence is checked, so this test does not pin its starting value.
        Assert.True(PlayerPrefs.HasKey("surBest"));
        Assert.Contains("first time", Runtime.Capture.Messages);
        // This key differs from LevelNo above only in the case of its first letter. They are
        // separate keys, and the first run must leave this one unset.
        Assert.False(PlayerPrefs.HasKey("levelNo"));
    }

    [Fact]
    public void The_first_run_values_are_on_disk_before_the_frame_ends()
    {
        var folder = Directory.CreateTempSubdirectory("bowstring-firstrun-");
        try
        {
            using (new Runtime(new RuntimeSettings { Prefs = SqlitePrefsStore.Open(folder.FullName, _ => { }) }))
            {
                FirstRun.ApplyIfNeeded();
                // Another store on the same folder sees only what has reached the database. It
                // opens before any frame is stepped and before the runtime is disposed, so a write
                // held back until either would read as missing.
                using var second = SqlitePrefsStore.Open(folder.FullName, _ => { });
                Assert.Equal(1000, second.GetInt("Coin"));
            }
        }
        finally
        {
            // Runs after both using scopes have ended, because an open database file can block the
            // delete on Windows.
            folder.Delete(true);
        }
    }

    [Theory]
    [InlineData("block", 3, "block3unlocked")]
    [InlineData("alock", 18, "alock18unlocked")]
    [InlineData("olock", 12, "olock12unlocked")]
    public void Lock_keys_are_prefix_number_and_unlocked(string prefix, int number, string key) =>
        Assert.Equal(key, LockKeys.Unlocked(prefix, number));

    /// <summary>
    /// The number plays no part in the result, and an unknown prefix gives null instead of falling
    /// back to one of the three keys.
    /// </summary>
    [Theory]
    [InlineData("olock4", "OutfitForPlayer")]
    [InlineData("alock11", "ArrowForPlayer")]
    [InlineData("block2", "BowForPlayer")]
    [InlineData("xlock2", null)]
    public void A_lock_name_selects_by_its_prefix(string lockName, string? selectionKey) =>
        Assert.Equal(selectionKey, LockKeys.SelectionKey(lockName));

    [Theory]
    // key, value saved → value read, warned; each range just inside and just outside both of its ends
    [InlineData("ArrowForPlayer", 1, 1, false)]
    [InlineData("ArrowForPlayer", 0, 1, true)]
    [InlineData("ArrowForPlayer", 18, 18, false)]
    [InlineData("ArrowForPlayer", 19, 18, true)]
    [InlineData("BowForPlayer", 18, 18, false)]
    [InlineData("BowForPlayer", 19, 18, true)]
    [InlineData("OutfitForPlayer", 20, 20, false)]
    [InlineData("OutfitForPlayer", 21, 20, true)]
    [InlineData("arrowbowranNo", 0, 0, false)]
    [InlineData("arrowbowranNo", -1, 0, true)]
    [InlineData("arrowbowranNo", 16, 16, false)]
    [InlineData("arrowbowranNo", 17, 16, true)]
    [InlineData("bossChange", 8, 8, false)]
    [InlineData("bossChange", 9, 8, true)]
    [InlineData("RanOnline", 3, 3, false)]
    [InlineData("RanOnline", 4, 3, true)]
    [InlineData("OnlineChr", 19, 19, false)]
    [InlineData("OnlineChr", 20, 19, true)]
    [InlineData("levelNo", 1, 1, false)]
    [InlineData("levelNo", 0, 1, true)]
    [InlineData("Coin", 0, 0, false)]
    [InlineData("Coin", -1, 0, true)]
    [InlineData("SoundOn", 1, 1, false)]
    [InlineData("SoundOn", 2, 1, true)]
    public void A_saved_value_at_either_end_of_its_range_reads_as_it_is_and_one_past_it_reads_as_that_end_with_a_warning(string key, int saved, int read, bool warned)
    {
        PlayerPrefs.SetInt(key, saved);

        Assert.Equal(read, SavedValues.Read(key));
        // Looks for the key in quotes, so a warning about another key does not count. Comparing
        // with the flag also fails a row that warns about a value inside its range.
        Assert.Equal(warned, Runtime.Capture.Entries.Any(e => e.Level == LogLevel.Warning && e.Message.Contains($"\"{key}\"", StringComparison.Ordinal)));
    }

    // The ranges as the rules give them, key by key.
    private static readonly (string Key, int Min, int Max)[] Ranges =
    [
        ("Coin", 0, int.MaxValue), ("levelNo", 1, int.MaxValue), ("levelNo2", 1, int.MaxValue), ("BestScore", 0, int.MaxValue),
        ("Protection", 0, int.MaxValue), ("Health", 0, int.MaxValue), ("BowForPlayer", 1, 18), ("ArrowForPlayer", 1, 18),
        ("OutfitForPlayer", 1, 20), ("arrowbowranNo", 0, 16), ("bossChange", 0, 8), ("RanOnline", 0, 3), ("OnlineChr", 0, 19),
        ("SoundOn", 0, 1), ("NoAds", 0, 1),
    ];

    [Fact]
    public void Any_saved_value_reads_inside_its_range_and_any_step_of_a_counter_stops_at_its_ends()
    {
        // Runs on one thread because the samples share PlayerPrefs, and a parallel one could
        // overwrite a key between its write and its read.
        Gen.Select(Gen.Int[0, Ranges.Length - 1], Gen.Int, Gen.Int).Sample((which, saved, delta) =>
        {
            var (key, min, max) = Ranges[which];
            PlayerPrefs.SetInt(key, saved);
            var read = SavedValues.Read(key);
            Assert.True(read == Math.Clamp(saved, min, max), $"{key} saved as {saved} read as {read}");

            var written = SavedValues.Add(key, delta);
            // The step starts from the clamped value: BowForPlayer saved as 25 reads as 18, so a
            // delta of -1 gives 17. The sum is taken as a long because int.MaxValue plus 1 would
            // wrap to a negative int and clamp to the minimum instead of the maximum.
            var expected = (int)Math.Clamp((long)read + delta, min, max);
            Assert.True(written == expected && SavedValues.Read(key) == expected, $"{key} at {read} plus {delta} wrote {written}");
        }, seed: "0N0XIzNsQ0O2", iter: 2000, threads: 1);
    }
}
