using Bowstring.Engine.Core;
using Bowstring.Game.Analytics;
using Bowstring.Game.State;
using Bowstring.Services.Ads;
using Bowstring.Services.Hosting;

namespace Bowstring.Game.Ads;

/// <summary>
/// The app-open ad: kept loaded, and shown when the app comes back into sight (its window restored after
/// being minimised or hidden, as a phone's app comes back from the background), unless the app is only
/// coming back from another full-screen ad or the ad has waited longer than four hours. A switch to
/// another window and back is no return: a desktop player does that all the time.
/// </summary>
public sealed class AppOpen_Code : Behaviour
{
    public static readonly TimeSpan TIMEOUT = TimeSpan.FromHours(4);

    public string AppOpenId = "";

    public ScreenOrientation screenOrientation = ScreenOrientation.LandscapeLeft;

    /// <summary>
    /// Set by the opened callback and cleared by the closed one; while it is true, a focus gain
    /// does not call Show again.
    /// </summary>
    public bool isShowingAd;

    private IAppOpenAd? _ad;
    private DateTime _expireTime;

    /// <summary>The ad loaded now, if any.</summary>
    public IAppOpenAd? LoadedAd => _ad;

    /// <summary>Local time from the services' clock, which tests can move on by hours.</summary>
    private static DateTime Now => ServiceHub.Current.Clock.GetLocalNow().DateTime;

    /// <summary>
    /// The comparison is strict: an ad loaded at 09:00 expires at 13:00 and no longer counts at
    /// 13:00 exactly.
    /// </summary>
    private bool IsAdAvailable => _ad is not null && Now < _expireTime;

    public void LoadOpenApp()
    {
        if (SavedValues.Read(PrefKeys.NoAds, 0) == 1)
        {
            return;
        }

        _ad?.Destroy();
        _ad = null;
        Debug.Log("Loading the app open ad.");
        AdmobIntilization.Network.LoadAppOpen(AppOpenId, screenOrientation, new AdRequest(), (ad, error) =>
        {
            if (ad is null || error is not null)
            {
                Debug.LogError(AdLoadFailures.AppOpenLine + error);
                return;
            }

            Debug.Log("App open ad loaded with response : ");
            _ad = ad;
            _expireTime = Now + TIMEOUT;
            ad.OnAdFullScreenContentOpened += () =>
            {
                Debug.Log("App open ad full screen content opened.");
                Debug.Log("Displayed app open ad");
                isShowingAd = true;
            };
            ad.OnAdFullScreenContentClosed += () =>
            {
                Debug.Log("Closed app open ad");
                _ad = null;
                isShowingAd = false;
                LoadOpenApp();
            };
            ad.OnAdFullScreenContentFailed += _ =>
            {
                _ad = null;
                LoadOpenApp();
            };
            ad.OnAdPaid += value =>
            {
                Debug.Log(AdmobIntilization.Paid("AppOpen view", value));
                paidEvent(value);
            };
            Debug.Log("App open ad: " + ad.GetResponseInfo());
            Debug.Log("App open ad expires at " + _expireTime.ToString("u", System.Globalization.CultureInfo.InvariantCulture));
        });
    }

    public void CallingAppOpen() => LoadOpenApp();

    public void ShowAppOpenAdIfAvailable()
    {
        Debug.Log("we");
        // The flag is spent here: one focus gain is skipped, and the next may show the ad.
        // BigBanner, for one, sets it when its ad opens full screen.
        if (AdmobIntilization._instance is { isPausedDuetoAd: true } direct)
        {
            direct.isPausedDuetoAd = false;
            return;
        }

        Debug.Log("App open ad: " + (_ad?.GetResponseInfo() ?? "none"));
        Debug.Log("App open ad showing: " + isShowingAd);
        Debug.Log("App open ad fresh: " + IsAdAvailable);
        if (_ad is not null && !isShowingAd && IsAdAvailable)
        {
            _ad.Show();
            Debug.Log("Ad Openere");
        }
    }

    public void paidEvent(AdValue adValue) => AdRevenueReport.Direct(adValue);

    protected override void OnApplicationPause(bool pauseStatus)
    {
        if (!pauseStatus)
        {
            ShowAppOpenAdIfAvailable();
        }
    }
}
