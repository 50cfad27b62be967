namespace Bowstring.Services.Ads;

/// <summary>A banner (or medium-rectangle banner) of the direct ad network, as the game holds it. Its operations come with the ad network stand-in.</summary>
public interface IBannerView
{
}
