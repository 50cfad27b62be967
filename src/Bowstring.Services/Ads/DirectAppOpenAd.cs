/*
 * Gives the shared full-screen flow its app-open kind. Show passes no reward callback, and a
 * second call raises the failed event instead of reopening the ad.
 */
namespace Bowstring.Services.Ads;

/// <summary>A loaded app-open ad of the direct network.</summary>
public sealed class DirectAppOpenAd : DirectFullScreenAd, IAppOpenAd
{
    internal DirectAppOpenAd(DirectAdNetwork network, string unitId, ScreenOrientation orientation, AdLoadOutcome outcome)
        : base(network, unitId, outcome, FullScreenAdKind.AppOpen) => Orientation = orientation;

    public ScreenOrientation Orientation { get; }

    public void Show() => Present(null);
}
