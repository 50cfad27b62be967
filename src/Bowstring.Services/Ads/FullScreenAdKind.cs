namespace Bowstring.Services.Ads;

/// <summary>How a full-screen ad behaves on screen: an interstitial or app-open ad waits before it can be closed; a video pays when it has run.</summary>
public enum FullScreenAdKind
{
    Interstitial,
    AppOpen,
    RewardedVideo,
}
