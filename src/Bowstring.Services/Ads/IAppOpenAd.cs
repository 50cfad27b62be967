namespace Bowstring.Services.Ads;

/// <summary>An app-open ad of the direct ad network, as the game holds it.</summary>
public interface IAppOpenAd : IFullScreenAd
{
    void Show();
}
