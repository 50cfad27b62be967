/*
 * Checks that the AdsIds gate turns the machine's memory into the saved NoAds and MaxAdStop
 * switches, and that these decide which network starts. Memory is set before the ad objects are
 * created, since the gate reads it as they start up.
 */
using Bowstring.Engine.Core;
using Bowstring.Engine.Device;
using Bowstring.Engine.Storage;
using Bowstring.Game.Ads;
using Bowstring.Game.Scenes;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;
using Bowstring.Services.Ads;

namespace Bowstring.Game.Tests.Ads;

public sealed class AdsIdsTests : AdsFixture
{
    /// <summary>
    /// Up to 1024 both switches are 1, from 1025 to 2048 only MaxAdStop is, and from 2049 neither
    /// is. In the middle band the direct network and its banner run, yet callads brings up no
    /// full-screen ad.
    /// </summary>
    [Theory]
    [InlineData(512, 1, 1)]
    [InlineData(1024, 1, 1)]
    [InlineData(1025, 0, 1)]
    [InlineData(2048, 0, 1)]
    [InlineData(2049, 0, 0)]
    [InlineData(4096, 0, 0)]
    public void The_gate_writes_the_switches_by_memory_and_they_keep_the_networks_off_for_the_run(int megabytes, int noAds, int maxAdStop)
    {
        Runtime.Device.Memory = new FixedMemorySize(megabytes);
        AdObjects.Ensure();
        Step(60 * 5);

        Assert.Equal((noAds, maxAdStop), (PlayerPrefs.GetInt(PrefKeys.NoAds, 0), PlayerPrefs.GetInt(PrefKeys.MaxAdStop, 0)));
        Assert.Equal(maxAdStop == 0, Mediation.IsInitialized);
        Assert.Equal(noAds == 0, Direct.IsInitialized);
        Assert.Equal(noAds == 0, BannerVisible());

        AdCaller._inst!.callads();
        Step(2);
        Assert.Equal(maxAdStop == 0, FullScreenAdView.Current is not null);
    }

    [Fact]
    public void A_bigger_machine_later_does_not_switch_ads_back_on()
    {
        Runtime.Device.Memory = new FixedMemorySize(1024);
        AdObjects.Ensure();
        Step();
        // Dropping the static reference lets a second gate start in the same run on top of the
        // saved switches. On 8192 alone they would be 0 and 0, so 1 and 1 shows the earlier values
        // were kept.
        AdsIds.instance = null;
        Runtime.Device.Memory = new FixedMemorySize(8192);
        new GameObject("AdsIds").AddComponent<AdsIds>();
        Step();

        Assert.Equal((1, 1), (PlayerPrefs.GetInt(PrefKeys.NoAds, 0), PlayerPrefs.GetInt(PrefKeys.MaxAdStop, 0)));
    }

    private static bool BannerVisible() => GameObject.Find(BannerAdView.BannerObjectName)?.GetComponent<BannerAdView>() is { Visible: true };
}
