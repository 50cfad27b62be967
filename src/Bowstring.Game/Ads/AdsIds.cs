using Bowstring.Engine.Core;

namespace Bowstring.Game.Ads;

/// <summary>The memory gate: decides at every start whether the ad networks may run on this machine.</summary>
public sealed partial class AdsIds : Behaviour
{
    /// <summary>The registered gate; the first stays, a newcomer destroys its own object.</summary>
    public static AdsIds? instance;
}
