using Bowstring.Engine.Core;
using Bowstring.Game.Ads;

namespace Bowstring.Game.Scenes;

/// <summary>
/// The ad objects a scene's buttons call: the mediation manager (persistent, once per run), and the
/// direct network manager, the big banner and the interstitial pacer, which live with their scene.
/// They belong to the start-up scene and the main menu; until those exist each match scene makes them.
/// </summary>
public static class AdObjects
{
    public static void Ensure()
    {
        if (AdsManager.instance is not { IsDestroyed: false })
        {
            new GameObject("AdsManager").AddComponent<AdsManager>();
        }

        new GameObject("AdmobIntilization").AddComponent<AdmobIntilization>();
        new GameObject("BigBanner").AddComponent<BigBanner>();
        new GameObject("AdCaller").AddComponent<AdCaller>();
    }
}
