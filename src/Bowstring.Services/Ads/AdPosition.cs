namespace Bowstring.Services.Ads;

/// <summary>Where a banner or medium rectangle sits in the window.</summary>
public enum AdPosition
{
    TopLeft,
    TopCenter,
    TopRight,
    Centered,
    CenterLeft,
    CenterRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}
