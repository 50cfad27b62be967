/*
 * Gives the direct network's ad component and its separate big banner distinct live and test unit
 * names, lets them create their ads, then reads back the unit each ad was requested under.
 */
using Bowstring.Engine.Core;
using Bowstring.Game.Ads;
using Bowstring.Game.Tests.Support;
using Bowstring.Services.Ads;

namespace Bowstring.Game.Tests.Ads;

/// <summary>Which of its ad units the direct network asks for: the live ones, or the test ones while testing.</summary>
public sealed class DirectAdUnitTests : AdsFixture
{
    [Theory]
    [InlineData(false, "live-banner", "live-inter", "live-video", "live-big")]
    [InlineData(true, "test-banner", "test-inter", "test-video", "test-big")]
    public void Every_direct_ad_is_asked_for_under_the_live_unit_unless_test_units_are_on(bool testIds, string banner, string interstitial, string video, string big)
    {
        var direct = new GameObject("AdmobIntilization").AddComponent<AdmobIntilization>();
        (direct.isTestIdOn, direct.bannerID, direct.interstitialID, direct.rewardID) = (testIds, "live-banner", "live-inter", "live-video");
        (direct.test_bannerID, direct.test_interstitialID, direct.test_rewardID) = ("test-banner", "test-inter", "test-video");
        // Only the main component carries the test switch, yet the big banner must follow it: with
        // the switch on, test-big is expected here as well.
        var bigBanner = new GameObject("BigBanner").AddComponent<BigBanner>();
        (bigBanner.bannerID, bigBanner.test_bannerID) = ("live-big", "test-big");
        direct._bigb = bigBanner;

        // The ordinary banner is not waited for, so it has to exist by the time these three do, or
        // the cast below fails.
        Until(() => AdmobIntilization.interstitial is not null && AdmobIntilization.rewardedAd is not null && BigBanner.bannerView is not null, 60 * 5);

        Assert.Equal(
            (banner, interstitial, video, big),
            (((DirectBannerView)AdmobIntilization.bannerView!).UnitId, ((DirectFullScreenAd)AdmobIntilization.interstitial!).UnitId,
                ((DirectFullScreenAd)AdmobIntilization.rewardedAd!).UnitId, ((DirectBannerView)BigBanner.bannerView!).UnitId));
    }
}
