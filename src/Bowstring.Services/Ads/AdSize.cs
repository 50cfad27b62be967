namespace Bowstring.Services.Ads;

/// <summary>The direct network's banner sizes.</summary>
public enum AdSize
{
    Banner,
    MediumRectangle,
}
