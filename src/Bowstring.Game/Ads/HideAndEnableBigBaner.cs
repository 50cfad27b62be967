using Bowstring.Engine.Core;

namespace Bowstring.Game.Ads;

/// <summary>On a panel: the big banner is on screen while the panel is open.</summary>
public sealed class HideAndEnableBigBaner : Behaviour
{
    protected override void OnEnable() => BigBanner.instance?.bannerBigBannerShow();

    protected override void OnDisable() => BigBanner.instance?.bannerBigBannerHide();
}
