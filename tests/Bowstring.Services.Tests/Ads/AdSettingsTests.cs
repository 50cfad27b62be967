/*
 * Checks how the ads and scene sections of the settings file become typed settings. Each test
 * writes the file before calling Attach, then compares what was read with the defaults and looks
 * for the single warning that names the refused values.
 */
using Bowstring.Engine.Core;
using Bowstring.Services.Settings;
using Bowstring.Services.Tests.Support;

namespace Bowstring.Services.Tests.Ads;

public sealed class AdSettingsTests : ServiceFixture
{
    [Fact]
    public void The_ads_section_sets_each_network_on_its_own_and_puts_bad_values_back_with_a_warning()
    {
        Write(ServiceSettings.FileName, """
            { "ads": { "mediation": { "fillRate": 0.5, "loadLatency": -1 }, "direct": { "videoSeconds": 5 } },
              "scene": { "adCaller": { "time": 0 }, "admob": { "isTestIdOn": true } } }
            """);

        var ads = Attach().Settings;

        Assert.Equal(0.5f, ads.Ads.Mediation.FillRate);
        // A latency of -1 is refused on its own; the fill rate beside it is still taken.
        Assert.Equal(AdsSettings.MediationDefaults.LoadLatency, ads.Ads.Mediation.LoadLatency);
        // Record equality compares the whole section, so this also proves that nothing but
        // VideoSeconds moved from its default.
        Assert.Equal(AdsSettings.DirectDefaults with { VideoSeconds = 5f }, ads.Ads.Direct);
        Assert.Equal(new AdCallerSceneSettings().Time, ads.Scene.AdCaller.Time);
        Assert.True(ads.Scene.Admob.IsTestIdOn);
        // Both refused values must share one warning, since Single fails on a second.
        var warning = Assert.Single(Lines(LogLevel.Warning)).Message;
        Assert.Contains("ads.mediation.loadLatency", warning, StringComparison.Ordinal);
        Assert.Contains("scene.adCaller.time", warning, StringComparison.Ordinal);
    }

    [Fact]
    public void Revenue_refresh_and_lifetime_are_read_per_network_with_their_defaults_and_bad_values_put_back()
    {
        Write(ServiceSettings.FileName, """
            { "ads": { "mediation": { "revenueUsd": { "banner": 0.0002, "rewarded": 2 }, "bannerRefreshMin": 45, "adLifetime": 0 },
                       "direct": { "bannerRefreshMax": 90, "revenueUsd": null } } }
            """);

        var ads = Attach().Settings.Ads;

        // One object shows three outcomes: banner is taken from the file, interstitial is absent
        // and keeps 0.008, and rewarded at 2 is refused and returns to 0.014.
        Assert.Equal((0.0002f, 0.008f, 0.014f), (ads.Mediation.RevenueUsd.Banner, ads.Mediation.RevenueUsd.Interstitial, ads.Mediation.RevenueUsd.Rewarded));
        Assert.Equal((45f, 60f, 3600f), (ads.Mediation.BannerRefreshMin, ads.Mediation.BannerRefreshMax, ads.Mediation.AdLifetime));
        Assert.Equal((30f, 90f), (ads.Direct.BannerRefreshMin, ads.Direct.BannerRefreshMax));
        // An explicit null is put back to the defaults too, and is named in the warning.
        Assert.Equal(new AdRevenueSettings(), ads.Direct.RevenueUsd);
        var warning = Assert.Single(Lines(LogLevel.Warning)).Message;
        foreach (var name in new[] { "ads.mediation.revenueUsd.rewarded", "ads.mediation.adLifetime", "ads.direct.revenueUsd" })
        {
            Assert.Contains(name, warning, StringComparison.Ordinal);
        }
    }
}
