/*
 * Loads, shows and reloads the direct network's interstitial and rewarded video, each held in a
 * static field. A request destroys the held ad, clears the field and starts a load; the callback
 * stores the new ad and ties its close event to the same request, so closing one ad starts loading
 * the next. Showing either sets isPausedDuetoAd, which makes AppOpen_Code skip one app-open ad.
 * Start makes the first requests once the network is initialised.
 */
using Bowstring.Engine.Core;
using Bowstring.Services.Ads;

namespace Bowstring.Game.Ads;

public sealed partial class AdmobIntilization
{
    public void RequestInterstitial()
    {
        if (NoAds)
        {
            return;
        }

        interstitial?.Destroy();
        interstitial = null;
        Network.LoadInterstitial(isTestIdOn ? test_interstitialID : interstitialID, new AdRequest(), (ad, error) =>
        {
            // A failed load leaves the field null and schedules no retry; the next attempt waits
            // for another caller.
            if (ad is null || error is not null)
            {
                Debug.Log("interstitial ad failed to load an ad with error : " + error);
                return;
            }

            Debug.Log("Interstitial ad loaded with response : " + ad.GetResponseInfo());
            interstitial = ad;
            ad.OnAdPaid += value =>
            {
                Debug.Log(Paid("Interstitial ad", value));
                paidEvent(value);
            };
            ad.OnAdFullScreenContentClosed += RequestInterstitial;
        });
    }

    /// <summary>
    /// With no ad held this only answers false, and AdsManager.ShowInterstitial then makes the
    /// request; a held ad that can no longer show is replaced here.
    /// </summary>
    public bool HasAdmobInterstialAvaible()
    {
        if (interstitial is null)
        {
            return false;
        }

        if (!interstitial.CanShowAd())
        {
            RequestInterstitial();
            return false;
        }

        return true;
    }

    public void ShowInterstialAd()
    {
        if (!NoAds && interstitial is not null)
        {
            Debug.Log("Admob_int");
            interstitial.Show();
            isPausedDuetoAd = true;
        }
    }

    public void RequesRewardAd()
    {
        if (NoAds)
        {
            return;
        }

        rewardedAd?.Destroy();
        rewardedAd = null;
        Debug.Log("Loading the rewarded ad.");
        Network.LoadRewarded(isTestIdOn ? test_rewardID : rewardID, new AdRequest(), (ad, error) =>
        {
            if (ad is null || error is not null)
            {
                Debug.LogError(AdLoadFailures.RewardedLine + error);
                return;
            }

            Debug.Log("Rewarded ad loaded with response : " + ad.GetResponseInfo());
            rewardedAd = ad;
            ad.OnAdPaid += value =>
            {
                Debug.Log(Paid("Rewarded ad", value));
                paidEvent(value);
            };
            ad.OnAdFullScreenContentClosed += RequesRewardAd;
        });
    }

    /// <summary>Whether a direct rewarded video can be shown now; asks for a new one when not.</summary>
    public bool HasRewardedAvaiable()
    {
        // Unlike the interstitial check, a missing ad also starts a load here.
        if (rewardedAd is null || !rewardedAd.CanShowAd())
        {
            RequesRewardAd();
            return false;
        }

        return true;
    }

    /// <summary>
    /// A pure check: unlike HasRewardedAvaiable, it starts no load.
    /// </summary>
    public bool VideoWatchAdmob() => rewardedAd is not null && rewardedAd.CanShowAd();

    /// <summary>The direct network's rewarded video, paying what the mediation manager's stored completion pays.</summary>
    public void ShowRewardAd()
    {
        if (NoAds)
        {
            return;
        }

        if (rewardedAd is null || !rewardedAd.CanShowAd())
        {
            RequesRewardAd();
            return;
        }

        rewardedAd.Show(_ =>
        {
            // Runs the completion last stored in AdsManager, so that must be set before showing.
            AdsManager.instance?.rewarded?.Invoke();
            // The request destroys the held ad, so it runs 0.1 seconds later, outside this reward
            // callback.
            Invoke(nameof(DelayRequest), 0.1f);
            Debug.Log("This is admob rewards");
        });
        isPausedDuetoAd = true;
    }

    private void DelayRequest() => RequesRewardAd();
}
