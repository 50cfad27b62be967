/*
 * Checks how the ad settings come out of a settings file, which has to be written before Attach
 * because Attach is what reads it.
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
        Assert.Equal(AdsSettings.MediationDefaults.LoadLatency, ads.Ads.Mediation.LoadLatency);
        // Comparing the whole value shows that naming only videoSeconds leaves the other direct
        // values at their defaults.
        Assert.Equal(AdsSettings.DirectDefaults with { VideoSeconds = 5f }, ads.Ads.Direct);
        Assert.Equal(new AdCallerSceneSettings().Time, ads.Scene.AdCaller.Time);
        Assert.True(ads.Scene.Admob.IsTestIdOn);
        // The -1 and the 0 sit in different sections but must share one warning, since Single
        // fails on a second.
        var warning = Assert.Single(Lines(LogLevel.Warning)).Message;
        Assert.Contains("ads.mediation.loadLatency", warning, StringComparison.Ordinal);
        Assert.Contains("scene.adCaller.time", warning, StringComparison.Ordinal);
    }
}
