/*
 * Plays the survival scene with ads running and checks what a lost match shows and pays. The
 * constructor starts the scene and steps until a video and an interstitial are both ready, so a
 * missing ad at game over cannot be put down to an empty stock.
 */
using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;
using Bowstring.Engine.UI;
using Bowstring.Game.Ads;
using Bowstring.Game.Match;
using Bowstring.Game.Menus;
using Bowstring.Game.Scenes;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;
using Bowstring.Services.Ads;

namespace Bowstring.Game.Tests.Ads;

public sealed class ContinueOfferAdTests : AdsFixture
{
    public ContinueOfferAdTests()
    {
        MainMenuManager.ischeckMode = true;
        SurvivalScene.Register(Runtime);
        Runtime.Start(SceneNames.SurvivalMode);
        Until(() => AdsManager.instance is { IsVideoLoaded: true } && Hub.Mediation.IsInterstitialReady(AdsManager.InterstitialAdUnitId));
    }

    private static Button ButtonNamed(string name) => GameObject.Find(name)!.GetComponent<Button>()!;

    [Fact]
    public void A_lost_match_opens_under_no_interstitial_and_the_watch_button_pays_its_100_after_a_video()
    {
        var menu = GameObject.Find("MenuButtons")!.GetComponent<MenuButtons>()!;
        menu.GameOver(false);
        Until(() => menu.gameOverPanel!.activeSelf);
        Assert.Null(FullScreenAdView.Current);
        Until(() => AdsManager.instance!.IsVideoLoaded);
        var before = PlayerPrefs.GetInt(PrefKeys.Coin, 0);

        Click(ButtonNamed(PanelNames.WatchButton));
        var video = FullScreenAdView.Current!;
        // The click alone must leave the coins as they were; the 100 is due only after the video
        // reports its reward.
        Assert.Equal(before, PlayerPrefs.GetInt(PrefKeys.Coin, 0));
        Until(() => video.Rewarded, 60 * 10);
        // A few more frames let the payment follow the reward flag.
        Step(5);

        Assert.Equal(before + 100, PlayerPrefs.GetInt(PrefKeys.Coin, 0));
    }

}
