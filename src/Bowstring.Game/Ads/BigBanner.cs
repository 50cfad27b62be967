using Bowstring.Engine.Core;
using Bowstring.Services.Ads;

namespace Bowstring.Game.Ads;

/// <summary>The big banner shown while certain panels are open.</summary>
public sealed partial class BigBanner : Behaviour
{
    /// <summary>The newest big banner always replaces the registered one.</summary>
    public static BigBanner? instance;

    /// <summary>The big banner now loaded.</summary>
    public static IBannerView? bannerView;

    protected override void Awake() => instance = this;

    /// <summary>Hides the big banner. The ad networks come with the advertising work; until then there is none to hide.</summary>
    public void bannerBigBannerHide()
    {
    }
}
