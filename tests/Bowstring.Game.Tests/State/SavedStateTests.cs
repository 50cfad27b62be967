using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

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

        Assert.True(PlayerPrefs.HasKey("surBest"));
        Assert.Contains("first time", Runtime.Capture.Messages);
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
                using var second = SqlitePrefsStore.Open(folder.FullName, _ => { });
                Assert.Equal(1000, second.GetInt("Coin"));
            }
        }
        finally
        {
            folder.Delete(true);
        }
    }

    [Theory]
    [InlineData("block", 3, "block3unlocked")]
    [InlineData("alock", 18, "alock18unlocked")]
    [InlineData("olock", 12, "olock12unlocked")]
    public void Lock_keys_are_prefix_number_and_unlocked(string prefix, int number, string key) =>
        Assert.Equal(key, LockKeys.Unlocked(prefix, number));

    [Theory]
    [InlineData("olock4", "OutfitForPlayer")]
    [InlineData("alock11", "ArrowForPlayer")]
    [InlineData("block2", "BowForPlayer")]
    [InlineData("xlock2", null)]
    public void A_lock_name_selects_by_its_prefix(string lockName, string? selectionKey) =>
        Assert.Equal(selectionKey, LockKeys.SelectionKey(lockName));
}
