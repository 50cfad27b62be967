namespace Bowstring.Services.Ads;

/// <summary>The screen orientations an app-open ad can be loaded for.</summary>
public enum ScreenOrientation
{
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
    AutoRotation,
}
