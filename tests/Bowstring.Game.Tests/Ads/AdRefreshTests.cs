using Bowstring.Engine.Core;
using Bowstring.Game.Ads;
using Bowstring.Game.Analytics;
using Bowstring.Game.Tests.Support;
using Bowstring.Services.Ads;
using Bowstring.Services.Attribution;

namespace Bowstring.Game.Tests.Ads;

/// <summary>The game against networks that refresh their banners and let loaded ads go stale, as real ones do.</summary>
public sealed class AdRefreshTests : AdsFixture
{
    private const int Second = 60;

    private AdsManager Manager => AdsManager.instance!;

    private void Start()
    {
        var manager = new GameObject("AdsManager").AddComponent<AdsManager>();
        manager.InterstitialAdUnitId_Android = "inter";
        manager.RewardedAdUnitId_Android = "video";
        manager.MRecAdUnitId = "mrec";
        new GameObject("AdmobIntilization").AddComponent<AdmobIntilization>();
        Until(() => manager.isMaxInitialized && AdmobIntilization.interstitial is not null, Second * 5);
    }

    [Fact]
    public void The_direct_banner_is_refreshed_while_on_show_and_every_refresh_is_one_more_reported_impression()
    {
        Ads(direct: Network() with { BannerRefreshMin = 30f, BannerRefreshMax = 30f });
        Start();
        Step(Second * 3);
        Assert.Single(Paid("Banner view paid "));

        Step(Second * 62);

        var paid = Paid("Banner view paid ");
        Assert.Equal(3, paid.Length);
        var banners = Records(AttributionService.FileName).Where(r => (string?)r["source"] == "admob_sdk").ToArray();
        Assert.Equal(3, banners.Length);
        Assert.All(banners, b => Assert.InRange((double)b["revenue"]!, 0.0002, 0.0006));
        Assert.Equal(3, Events(AdRevenueReport.EventName).Length);
    }

    private string[] Paid(string what) => [.. Runtime.Capture.Messages.Where(m => m.StartsWith(what, StringComparison.Ordinal))];

    [Theory]
    [InlineData("mediation")]
    [InlineData("direct")]
    public void An_interstitial_left_unshown_past_its_lifetime_is_not_shown_and_another_is_loaded_for_the_next_request(string network)
    {
        var stale = Network() with { AdLifetime = 20f };
        if (network == "mediation")
        {
            Ads(mediation: stale);
        }
        else
        {
            Ads(mediation: Network(fill: 0f), direct: stale);
        }

        Start();
        Step(Second * 23);
        var before = Runtime.Capture.Messages.Count();
        Manager.ShowInterstitial();
        var said = Runtime.Capture.Messages.Skip(before).ToArray();

        if (network == "mediation")
        {
            // The network replaced its stale ad by itself: the game heard loaded again and shows the new one.
            Assert.Equal(2, Count("Max Interstitial ad loaded"));
            Assert.Equal(["Showing interstitial"], said);
            Assert.NotNull(FullScreenAdView.Current);
            return;
        }

        // The game's own question, whether the stored one can be shown, finds it stale and asks for another,
        // and the answer "none" asks once more: two loads after the first.
        Assert.Equal(["Max Interstitial is not loaded", "Interstitial loading start=>"], said);
        Assert.Null(FullScreenAdView.Current);
        Step(Second * 3);
        Assert.Equal(3, Runtime.Capture.Messages.Count(m => m.StartsWith("Interstitial ad loaded with response", StringComparison.Ordinal)));
        Manager.ShowInterstitial();
        Assert.Contains("AdmobAd", Runtime.Capture.Messages.Skip(before));
        Assert.NotNull(FullScreenAdView.Current);
    }
}
