namespace Bowstring.Services.Ads;

/// <summary>Why a local ad network did not load or show an ad.</summary>
public enum AdErrorCode
{
    NoFill,
    NetworkError,
    Timeout,
    NotReady,
    AlreadyShowing,
    DisplayFailed,
}
