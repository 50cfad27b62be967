/*
 * Exercises the direct network, where the caller holds each ad as an object and listens to that
 * object's events. Started attaches and initializes a network that fills every request unless
 * offline. The tests then load an ad, step frames until the answer arrives, and check what is
 * shown, paid or refused.
 */
using Bowstring.Services.Ads;
using Bowstring.Services.Settings;
using Bowstring.Services.Tests.Support;

namespace Bowstring.Services.Tests.Ads;

public sealed class DirectAdNetworkTests : ServiceFixture
{
    /// <summary>
    /// Returns only after initialization has finished. Initialize is called twice on purpose: both
    /// callbacks must run, though the network starts once.
    /// </summary>
    private DirectAdNetwork Started(bool offline = false)
    {
        var network = (DirectAdNetwork)Attach(new ServiceSettings { Ads = new AdsSettings { Direct = new AdNetworkSettings { FillRate = 1f, NetworkErrorRate = 0f, TimeoutRate = 0f, DisplayFailureRate = 0f } } }, offline).Direct;
        var done = 0;
        network.Initialize(() => done++);
        network.Initialize(() => done++);
        Until(() => network.IsInitialized);
        Step(2);
        Assert.Equal(2, done);
        return network;
    }

    [Fact]
    public void A_banner_shows_itself_once_loaded_and_pays_for_its_first_appearance_only()
    {
        var network = Started();
        var banner = network.CreateBanner("banner", AdSize.Banner, AdPosition.BottomCenter);
        var paid = new List<AdValue>();
        banner.OnAdPaid += paid.Add;

        banner.LoadAd(new AdRequest());
        Until(() => banner.View is not null);
        // Hiding and showing the same loaded ad must not count as a second impression.
        banner.Hide();
        banner.Show();
        Step(2);

        Assert.True(banner.View!.Visible);
        var value = Assert.Single(paid);
        Assert.Equal("USD", value.CurrencyCode);
        // Millionths of a dollar: half to one and a half times a banner rate of 400.
        Assert.InRange(value.Value, 200, 600);
        banner.Destroy();
        // The view is checked a frame after Destroy, so removal need not be immediate.
        Step();
        Assert.Null(banner.View);
    }

    [Fact]
    public void Offline_every_kind_of_load_fails_with_a_network_error()
    {
        var network = Started(offline: true);
        var errors = new List<AdErrorCode>();
        // IsType fails on a null error, so an offline load that answered with an ad would not
        // pass.
        network.LoadInterstitial("i", new AdRequest(), (ad, error) => errors.Add(Assert.IsType<AdError>(error).Code));
        network.LoadRewarded("r", new AdRequest(), (ad, error) => errors.Add(Assert.IsType<AdError>(error).Code));
        network.LoadAppOpen("a", ScreenOrientation.LandscapeLeft, new AdRequest(), (ad, error) => errors.Add(Assert.IsType<AdError>(error).Code));
        var banner = network.CreateBanner("b", AdSize.MediumRectangle, AdPosition.BottomLeft);
        banner.OnBannerAdLoadFailed += e => errors.Add(e.Code);
        banner.LoadAd(new AdRequest());

        Step(200);

        // One error each from the interstitial, rewarded, app-open and banner loads; a missing or
        // repeated answer changes the count and fails.
        Assert.Equal(Enumerable.Repeat(AdErrorCode.NetworkError, 4), errors);
    }

    [Fact]
    public void A_full_screen_ad_is_shown_once_then_spent()
    {
        var network = Started();
        DirectInterstitialAd? ad = null;
        network.LoadInterstitial("i", new AdRequest(), (loaded, _) => ad = loaded);
        Until(() => ad is not null);
        var opened = 0;
        var closed = 0;
        var paid = 0;
        ad!.OnAdFullScreenContentOpened += () => opened++;
        ad.OnAdFullScreenContentClosed += () => closed++;
        ad.OnAdPaid += _ => paid++;

        Assert.True(ad.CanShowAd());
        ad.Show();
        // Checked before any frame passes: the ad is spent as soon as Show is called, not when it
        // closes.
        Assert.False(ad.CanShowAd());
        var view = FullScreenAdView.Current!;
        // The close button works only after its delay, so clicking earlier would not end the ad.
        Until(() => view.CanClose, 600);
        Click(view.CloseButton!);
        Step(2);

        Assert.Equal((1, 1, 1), (opened, closed, paid));
        Assert.Null(FullScreenAdView.Current);
    }
}
