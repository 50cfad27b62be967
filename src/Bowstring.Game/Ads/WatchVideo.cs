using Bowstring.Engine.Core;

namespace Bowstring.Game.Ads;

/// <summary>A watch button's rewarded-video request and where its reward goes.</summary>
public sealed partial class WatchVideo : Behaviour
{
    /// <summary>The watch button that asked last.</summary>
    public static WatchVideo? instance;

    /// <summary>A rewarded video was asked for from the store.</summary>
    public static bool ischeckWatchvedio;
}
