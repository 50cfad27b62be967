namespace Bowstring.Services.Ads;

/// <summary>The kinds of ad the local networks serve.</summary>
public enum AdFormat
{
    Banner,
    MRec,
    Interstitial,
    Rewarded,
    AppOpen,
}
