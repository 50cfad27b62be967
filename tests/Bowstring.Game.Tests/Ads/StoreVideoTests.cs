/*
 * Checks the bow store's video offer: a video watched to its end unlocks and equips the item on
 * show, and one closed early changes nothing. The test opens the store from the main menu, selects
 * bow 3, clicks the watch button and reads the saved prefs after the close.
 */
using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;
using Bowstring.Engine.UI;
using Bowstring.Game.Ads;
using Bowstring.Game.Menus;
using Bowstring.Game.Scenes;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;
using Bowstring.Services.Ads;

namespace Bowstring.Game.Tests.Ads;

public sealed class StoreVideoTests : AdsFixture
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_stores_video_unlocks_and_equips_the_item_on_show_when_watched_to_its_end_and_pays_no_coins(bool toTheEnd, int unlocked)
    {
        MainMenuScene.Register(Runtime);
        Runtime.Start(MainMenuScene.Name);
        Step();
        GameObject.Find("MainScript")?.GetComponent<MainScript>()?.forbowarrowtorebtn();
        Until(() => AdsManager.instance is { IsVideoLoaded: true } && ScriptForBowStore.instance is not null);
        var coins = PlayerPrefs.GetInt(PrefKeys.Coin, 0);
        var store = ScriptForBowStore.instance!;
        // BowIconFun puts bow 3 on show and getKey hands over its lock key; both come before the
        // click, since the reward applies to the current choice.
        store.BowIconFun(3);
        store.getKey(LockKeys.BowPrefix + "3");
        var watch = GameObject.Find("WatchVideoButton")!.GetComponent<Button>()!;

        Click(watch);
        var video = FullScreenAdView.Current!;
        if (toTheEnd)
        {
            Until(() => video.Rewarded, 60 * 10);
        }

        Click(video.CloseButton!);
        Step(5);

        Assert.Equal(unlocked, PlayerPrefs.GetInt(LockKeys.Unlocked(LockKeys.BowPrefix + "3"), 0));
        // Bow 1 is the one equipped beforehand, so it must still be there after an early close.
        Assert.Equal(toTheEnd ? 3 : 1, PlayerPrefs.GetInt(PrefKeys.BowForPlayer, 0));
        Assert.Equal(coins, PlayerPrefs.GetInt(PrefKeys.Coin, 0));
    }
}
