using Bowstring.Engine.Core;
using Bowstring.Engine.Device;
using Bowstring.Game.Analytics;
using Bowstring.Game.State;

namespace Bowstring.Game.Ads;

/// <summary>
/// The interstitial pacer: one request goes through, then none for <see cref="time"/> seconds of game
/// time, so a paused match holds the window shut. A remote "timer" can lengthen the interval, never
/// shorten it below the scene's own.
/// </summary>
public sealed partial class AdCaller : Behaviour
{
    public const string ShownLine = "show int ad";
    public const string WaitLine = "wait 30 sec for ad";

    /// <summary>The registered pacer; the first stays registered, a newcomer stays alive unregistered.</summary>
    public static AdCaller? _inst;

    /// <summary>Shown in a log line; nothing changes it.</summary>
    public static long _countAds;

    /// <summary>The pacing interval, in game seconds.</summary>
    public float time = 30f;

    /// <summary>The interval <see cref="ChangeTimeFromRemote"/> takes.</summary>
    public float remoteTakeTime = 40f;

    private float _timeTake;
    private float sceneTime;
    private string? remoteSeen;
    private bool isShowAd = true;

    /// <summary>Whether a request would go through now.</summary>
    public bool IsOpen => isShowAd;

    protected override void Awake()
    {
        if (_inst is { IsDestroyed: false })
        {
            return;
        }

        _inst = this;
        _timeTake = time;
        sceneTime = time;
    }

    /// <summary>A paced interstitial request: through at once, then none until the interval has passed.</summary>
    public void callads()
    {
        if (!isShowAd)
        {
            Debug.Log(WaitLine);
            return;
        }

        callads2();
        isShowAd = false;
        Debug.Log(ShownLine);
        Invoke(nameof(TimeCounterForAd), time);
    }

    /// <summary>An unpaced interstitial attempt, when ads are allowed at all and the machine is online.</summary>
    public static void callads2()
    {
        if (SavedValues.Read(PrefKeys.NoAds, 0) != 1 && Application.internetReachability != NetworkReachability.NotReachable)
        {
            AdsManager.instance?.ShowInterstitial();
            Debug.Log("THIS ADCALLER " + _countAds);
        }
    }

    /// <summary>Shuts the window now for a whole interval of the original length.</summary>
    public void resetTimer()
    {
        time = _timeTake;
        CancelInvoke(nameof(TimeCounterForAd));
        Invoke(nameof(TimeCounterForAd), time);
        isShowAd = false;
    }

    public void ChangeTimeFromRemote()
    {
        time = remoteTakeTime;
        _timeTake = remoteTakeTime;
    }

    /// <summary>
    /// The remote interval arrives some seconds into the run and applies from the next request on; only
    /// a fetched number counts, not the manager's default standing in for an absent one.
    /// </summary>
    protected override void Update()
    {
        var text = FirebaseManager.TakeAdTimer;
        if (text is null || ReferenceEquals(text, remoteSeen))
        {
            return;
        }

        remoteSeen = text;
        if (RemoteTimer.Read(text, time).Seconds is not { } seconds)
        {
            return;
        }

        remoteTakeTime = Math.Max(sceneTime, seconds);
        ChangeTimeFromRemote();
    }

    private void TimeCounterForAd() => isShowAd = true;
}
