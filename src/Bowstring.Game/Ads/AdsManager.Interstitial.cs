using Bowstring.Engine.Core;
using Bowstring.Game.Analytics;
using Bowstring.Services.Ads;

namespace Bowstring.Game.Ads;

public sealed partial class AdsManager
{
    /// <summary>Automatic retries after a run of failures; only a successful load gives them back.</summary>
    public const int MaxRetries = 3;

    /// <summary>Seconds of game time between a failure and its retry.</summary>
    public const float RetryDelay = 5f;

    public void InitializeInterstitialAds()
    {
        if (!isMaxInitialized)
        {
            return;
        }

        var max = Max;
        max.InterstitialLoaded += (_, _) => Alive(OnInterstitialLoadedEvent);
        max.InterstitialLoadFailed += (_, error) => Alive(() => OnInterstitialFailedEvent(error));
        max.InterstitialHidden += (_, _) => Alive(OnInterstitialDismissedEvent);
        max.InterstitialDisplayFailed += (_, _, _) => Alive(InterstitialFailedToDisplayEvent);
        max.InterstitialRevenuePaid += (_, info) => AdRevenuePaidEvent(info);
        LoadInterstitial();
    }

    public void RequestInter()
    {
        if (isMaxInitialized && !Max.IsInterstitialReady(InterstitialAdUnitId))
        {
            LoadInterstitial();
        }
    }

    /// <summary>
    /// An interstitial from the mediation network if one is ready, else from the direct network, else a
    /// load on both so the next request may find one. Nothing here may stop the caller's own work.
    /// </summary>
    public void ShowInterstitial()
    {
        if (MaxStopped)
        {
            return;
        }

        try
        {
            var direct = AdmobIntilization._instance;
            if (Max.IsInterstitialReady(InterstitialAdUnitId) && isMaxInitialized)
            {
                Debug.Log("Showing interstitial");
                if (direct is not null)
                {
                    direct.isPausedDuetoAd = true;
                }

                Max.ShowInterstitial(InterstitialAdUnitId);
                return;
            }

            Debug.Log("Max Interstitial is not loaded");
            LoadInterstitial();
            if (direct is null)
            {
                return;
            }

            if (direct.HasAdmobInterstialAvaible())
            {
                direct.isPausedDuetoAd = true;
                direct.ShowInterstialAd();
                Debug.Log("AdmobAd");
            }
            else
            {
                direct.RequestInterstitial();
            }
        }
        catch (Exception)
        {
            // Ignored on purpose: an ad that cannot be shown must not break the button that asked.
        }
    }

    private void LoadInterstitial()
    {
        if (!isMaxInitialized)
        {
            return;
        }

        Debug.Log("Interstitial loading start=>");
        MuteAudio();
        Max.LoadInterstitial(InterstitialAdUnitId);
    }

    private void OnInterstitialLoadedEvent()
    {
        Debug.Log("Max Interstitial ad loaded");
        interRequestTime = 0;
    }

    private void OnInterstitialFailedEvent(AdError error)
    {
        Debug.Log("Interstitial FailedToReceiveAd=>" + error);

        // No ad is on screen after a failed load, so the game's time is left alone: a match the player
        // paused stays paused.
        RetryInterstitial(resumeGame: false);
    }

    private void InterstitialFailedToDisplayEvent() => RetryInterstitial(resumeGame: true);

    private void RetryInterstitial(bool resumeGame)
    {
        if (interRequestTime < MaxRetries)
        {
            interRequestTime++;
            Invoke(nameof(LoadInterstitial), RetryDelay);
            if (resumeGame)
            {
                Time.timeScale = 1f;
            }
        }
    }

    private void OnInterstitialDismissedEvent()
    {
        Debug.Log("Interstitial ad is dismissed=>");
        Invoke(nameof(LoadInterstitial), 0.5f);
        Time.timeScale = 1f;
    }

    /// <summary>Every paid mediation impression goes to analytics and attribution; a failing report is swallowed there.</summary>
    private static void AdRevenuePaidEvent(MediationAdInfo info) => AdRevenueReport.Mediation(info);
}
