using Bowstring.Engine.Core;

namespace Bowstring.Game.Ads;

/// <summary>Paces interstitials with a timer and routes the watch buttons' rewarded videos.</summary>
public sealed partial class AdCaller : Behaviour
{
    /// <summary>The registered pacer; the first stays registered, a newcomer stays alive unregistered.</summary>
    public static AdCaller? _inst;

    /// <summary>Interstitials asked for through the pacer since the app started.</summary>
    public static long _countAds;

    /// <summary>
    /// Asks the pacing timer for an interstitial. Pacing and the ad networks come with the advertising
    /// work; until then no interstitial is shown.
    /// </summary>
    public void callads()
    {
    }
}
