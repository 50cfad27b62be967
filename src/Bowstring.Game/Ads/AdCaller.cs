using Bowstring.Engine.Core;

namespace Bowstring.Game.Ads;

/// <summary>Paces interstitials with a timer and routes the watch buttons' rewarded videos.</summary>
public sealed partial class AdCaller : Behaviour
{
    public const string ShownLine = "show int ad";
    public const string WaitLine = "wait 30 sec for ad";

    /// <summary>The registered pacer; the first stays registered, a newcomer stays alive unregistered.</summary>
    public static AdCaller? _inst;

    /// <summary>Interstitials asked for through the pacer since the app started.</summary>
    public static long _countAds;

    /// <summary>The pacing interval, in game seconds.</summary>
    public float time = 30f;

    private bool isShowAd = true;

    protected override void Awake()
    {
        if (_inst is { IsDestroyed: false })
        {
            return;
        }

        _inst = this;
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

    /// <summary>An unpaced interstitial attempt. The ad networks come with the advertising work; until then none is shown.</summary>
    public static void callads2()
    {
    }

    private void TimeCounterForAd() => isShowAd = true;
}
