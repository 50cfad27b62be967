namespace Bowstring.Services.Ads;

/// <summary>What an advertiser's artwork shows.</summary>
public enum AdProduct
{
    Kite,
    Lantern,
    HoneyJar,
}
