using Bowstring.Engine.Core;
using Bowstring.Services.Ads;

namespace Bowstring.Game.Ads;

public sealed partial class AdmobIntilization
{
    public void RequestBanner()
    {
        if (NoAds)
        {
            return;
        }

        bannerView?.Destroy();
        var banner = Network.CreateBanner(isTestIdOn ? test_bannerID : bannerID, AdSize.Banner, adPosition);
        banner.OnBannerAdLoadFailed += error =>
        {
            Debug.Log("Banner view failed to load an ad with error : " + error);
            DestroyBanner();
        };
        banner.OnAdPaid += value =>
        {
            Debug.Log(Paid("Banner view", value));
            paidEvent(value);
        };
        bannerView = banner;
        Debug.Log("Loading banner ad.");
        banner.LoadAd(new AdRequest());
        Invoke(nameof(bannerShow), 2f);
    }

    /// <summary>The banner slot: the mediation banner when it has loaded, else this network's own.</summary>
    public void bannerShow()
    {
        if (NoAds)
        {
            return;
        }

        if (AdsManager.instance is { isBannerShowing: true } mediation)
        {
            mediation.ShowBanner();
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

    public void bannerHide()
    {
        if (!NoAds)
        {
            bannerView?.Hide();
        }
    }

    public void BannerTop()
    {
        if (!NoAds)
        {
            bannerView?.SetPosition(AdPosition.TopCenter);
        }
    }

    public void BannerBottom()
    {
        if (!NoAds)
        {
            bannerView?.SetPosition(AdPosition.BottomCenter);
        }
    }

    /// <summary>
    /// Takes the banner off the screen for good. It stays stored, so the slot stays empty until the next
    /// start of the network rather than asking again every few seconds while the network is down.
    /// </summary>
    public void DestroyBanner() => bannerView?.Destroy();
}
