using Bowstring.Engine.Core;
using Bowstring.Game.State;

namespace Bowstring.Game.Ads;

/// <summary>On a panel: an interstitial request each time the panel opens.</summary>
public sealed class SimpleAdCalling : Behaviour
{
    public static void callads()
    {
        if (SavedValues.Read(PrefKeys.AdsStop, 0) == 0)
        {
            AdCaller._inst?.callads();
        }
    }

    protected override void OnEnable() => callads();
}
