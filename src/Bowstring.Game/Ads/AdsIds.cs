using Bowstring.Engine.Core;
using Bowstring.Engine.Device;
using Bowstring.Engine.Storage;
using Bowstring.Game.State;

namespace Bowstring.Game.Ads;

/// <summary>
/// The memory gate: at every start it switches the ad networks off on small machines, before either
/// manager reads the switches. At most 1024 MB: no ads at all; at most 2048 MB: no mediation network.
/// Nothing ever switches them back on.
/// </summary>
public sealed class AdsIds : Behaviour
{
    public const int NoAdsMegabytes = 1024;
    public const int MediationMegabytes = 2048;

    /// <summary>The registered gate; the first stays, a newcomer destroys its own object.</summary>
    public static AdsIds? instance;

    protected override void Awake()
    {
        var megabytes = SystemInfo.systemMemorySize;
        if (megabytes <= NoAdsMegabytes)
        {
            PlayerPrefs.SetInt(PrefKeys.NoAds, 1);
            PlayerPrefs.SetInt(PrefKeys.MaxAdStop, 1);
        }
        else if (megabytes <= MediationMegabytes)
        {
            PlayerPrefs.SetInt(PrefKeys.MaxAdStop, 1);
        }

        if (instance is { IsDestroyed: false })
        {
            Destroy(gameObject);
            return;
        }

        instance = this;
        DontDestroyOnLoad(gameObject);
    }
}
