using Bowstring.Engine.Core;

namespace Bowstring.Game.Combat;

/// <summary>The headshot banner's fade.</summary>
public sealed partial class HeadShotScript : Behaviour
{
    /// <summary>A banner is fading in.</summary>
    public static bool ischeckHeadshot;

    /// <summary>Opacity of the banner that is fading in; shared by all banners.</summary>
    public static float fadeValue;
}
