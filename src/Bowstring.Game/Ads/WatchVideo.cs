using Bowstring.Engine.Core;
using Bowstring.Engine.Device;

namespace Bowstring.Game.Ads;

/// <summary>Checks whether the direct network has a rewarded video ready; nothing in the game asks yet.</summary>
public sealed class WatchVideo : Behaviour
{
    /// <summary>Set on its first frame.</summary>
    public static WatchVideo? instance;

    /// <summary>A direct rewarded video was found ready.</summary>
    public static bool ischeckWatchvedio;

    protected override void Start() => instance = this;

    public void CallRewardedAd()
    {
        if (Application.internetReachability != NetworkReachability.NotReachable && AdmobIntilization._instance?.HasRewardedAvaiable() == true)
        {
            ischeckWatchvedio = true;
        }
    }
}
