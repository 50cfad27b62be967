using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Services.Ads;

namespace Bowstring.Game.Ads;

public sealed partial class AdsManager
{
    /// <summary>
    /// Where the medium rectangle goes: the top-left corner. The panels that show it keep their buttons
    /// along their bottom edge, which a rectangle in the bottom corner reaches on a 4:3 window.
    /// </summary>
    public const AdPosition MRecPosition = AdPosition.TopLeft;

    public void InitializeMRecAds()
    {
        var max = Max;
        max.CreateMRec(MRecAdUnitId, MRecPosition);
        max.MRecLoaded += (_, _) => Alive(() =>
        {
            Debug.Log("MAX MRec ad loaded");
            isMrecShowing = true;
        });
        max.MRecLoadFailed += (_, error) => Alive(() =>
        {
            Debug.Log("MAX MRec ad failed to load with error code: " + error.Code);
            isMrecShowing = false;
        });
        max.MRecClicked += (_, _) => Debug.Log("MAX MRec ad clicked");
        max.MRecRevenuePaid += (_, info) => AdRevenuePaidEvent(info);
    }

    public void ShowMRECBanner()
    {
        if (MaxStopped)
        {
            return;
        }

        try
        {
            Max.ShowMRec(MRecAdUnitId);
        }
        catch (Exception)
        {
            // Ignored on purpose: the panel that asked opens all the same.
        }
    }

    /// <summary>Makes the medium rectangle again at <paramref name="AdPos"/> and shows it; no switch is consulted.</summary>
    public void ShowMRECBannerPosition(AdPosition AdPos)
    {
        Max.CreateMRec(MRecAdUnitId, AdPos);
        Max.ShowMRec(MRecAdUnitId);
    }

    public void HideMRECBanner()
    {
        if (!MaxStopped)
        {
            Max.HideMRec(MRecAdUnitId);
        }
    }

    /// <summary>The mediation banner, which takes the banner slot from the direct network once it loads. Nothing in the game asks for it yet.</summary>
    public void InitializeBannerAds()
    {
        var max = Max;
        max.CreateBanner(BannerAdUnitId, bannerPosition);
        max.SetBannerBackgroundColor(BannerAdUnitId, Color.clear);
        max.BannerLoaded += (_, _) => Alive(() =>
        {
            Debug.Log("Max banner ad loaded");
            isBannerShowing = true;
            ShowBanner();
            AdmobIntilization._instance?.bannerHide();
            Debug.Log(isBannerShowing.ToString());
        });
        max.BannerLoadFailed += (_, _) => Alive(() =>
        {
            Debug.Log("Max banner ad load failed");
            isBannerShowing = false;
            AdmobIntilization._instance?.bannerShow();
            HideBanner();
            Debug.Log(isBannerShowing.ToString());
        });
        max.BannerRevenuePaid += (_, info) => AdRevenuePaidEvent(info);
    }

    public void ShowBanner()
    {
        if (!MaxStopped)
        {
            Max.ShowBanner(BannerAdUnitId);
        }
    }

    public void HideBanner()
    {
        if (!MaxStopped)
        {
            Max.HideBanner(BannerAdUnitId);
        }
    }
}
