/*
 * Plants a damaged value in the preferences, walks startup, menu and store over it, and checks
 * what is read back, what is logged and where the store's indexes end up. The first-run values go
 * in before the damaged one, so the damaged one is what the scenes meet.
 */
using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;
using Bowstring.Game.Menus;
using Bowstring.Game.Scenes;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Menus;

public sealed class MenuBadValueTests : MenuFixture
{
    // A hand-edited or foreign save: the menu and the store come up, show the nearest sound value,
    // and the log says once what was wrong with each key.
    [Theory]
    [InlineData(PrefKeys.BowForPlayer, 0, 1)]
    [InlineData(PrefKeys.BowForPlayer, 99, 18)]
    [InlineData(PrefKeys.ArrowForPlayer, -3, 1)]
    [InlineData(PrefKeys.OutfitForPlayer, 21, 20)]
    [InlineData(PrefKeys.Coin, -50, 0)]
    [InlineData(PrefKeys.SoundOn, 7, 1)]
    [InlineData("block3unlocked", 7, 7)]
    [InlineData(PrefKeys.PolicyPanel, 5, 1)]
    public void Saved_values_out_of_range_never_break_the_menu_or_the_store(string key, int stored, int readAs)
    {
        FirstRun.ApplyIfNeeded();
        PlayerPrefs.SetInt(key, stored);

        Open(StartupScene.Name);
        Open(MainMenuScene.Name);
        Click("StoreButton");
        Click("ArrowDeselect");
        Click("OutfitsTab");
        Step(30);

        // The read gives the mended value: a stored bow 99 reads as 18 and -50 coins read as 0.
        Assert.Equal(readAs, SavedValues.Read(key, 0));
        AssertNoErrors();
        var warnings = Runtime.Capture.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains($"\"{key}\"", StringComparison.Ordinal));
        // A value that reads back unchanged, such as 7 for block3unlocked, must stay unreported.
        Assert.Equal(stored == readAs ? 0 : 1, warnings);
        // Indexes start at 0 while saved numbers start at 1, so bow 18 is index 17.
        Assert.InRange(ScriptForBowStore.instance!.currentIndexBow, 0, 17);
        Assert.InRange(ScriptForBowStore.instance.currentIndexOutfit, 0, 19);
    }

    [Fact]
    public void A_store_without_the_notice_key_shows_the_notice()
    {
        Open(StartupScene.Name);
        Assert.NotNull(GameObject.Find("PrivacyNotice"));
    }
}
