using Bowstring.Engine.Core;
using Bowstring.Game.State;
using Bowstring.Services.Ads;

namespace Bowstring.Game.Ads;

/// <summary>
/// The big banner: a medium rectangle of the direct network, kept loaded and hidden until a panel shows
/// it. The mediation network's medium rectangle takes its place once that has loaded.
/// </summary>
public sealed partial class BigBanner : Behaviour
{
    /// <summary>The newest big banner always replaces the registered one.</summary>
    public static BigBanner? instance;

    /// <summary>The big banner now loaded.</summary>
    public static IBannerView? bannerView;

    /// <summary>The top-left corner, where the mediation rectangle goes too: clear of the panels' buttons.</summary>
    public AdPosition adsPosition = AdsManager.MRecPosition;

    public string test_bannerID = "ca-app-pub-3940256099942544/6300978111";

    public string bannerID = "ca-app-pub-3940256099942544/6300978111";

    protected override void Awake() => instance = this;

    public void RequestBanner()
    {
        if (AdmobIntilization.NoAds)
        {
            return;
        }

        bannerView?.Destroy();
        var testIds = AdmobIntilization._instance is { isTestIdOn: true };
        var banner = AdmobIntilization.Network.CreateBanner(testIds ? test_bannerID : bannerID, AdSize.MediumRectangle, adsPosition);
        banner.OnAdFullScreenContentOpened += () =>
        {
            if (AdmobIntilization._instance is { } direct)
            {
                direct.isPausedDuetoAd = true;
            }
        };
        banner.OnAdPaid += value =>
        {
            Debug.Log(AdmobIntilization.Paid("BigBanner view", value));
            paidEvent(value);
        };
        bannerView = banner;
        banner.LoadAd(new AdRequest());
        banner.Hide();
    }

    public void toSenRquest() => RequestBanner();

    public void bannerBigBannerShow()
    {
        if (AdmobIntilization.NoAds)
        {
            return;
        }

        if (SavedValues.Read(PrefKeys.MaxAdStop, 0) == 0 && AdsManager.instance is { isMrecShowing: true } mediation)
        {
            mediation.ShowMRECBanner();
        }
        else if (bannerView is not null)
        {
            bannerView.Show();
        }
        else
        {
            RequestBanner();
        }
    }

    public void bannerBigBannerHide()
    {
        if (AdmobIntilization.NoAds)
        {
            return;
        }

        AdsManager.instance?.HideMRECBanner();
        bannerView?.Hide();
    }

    public void paidEvent(AdValue adValue) => Analytics.AdRevenueReport.Direct(adValue);
}
