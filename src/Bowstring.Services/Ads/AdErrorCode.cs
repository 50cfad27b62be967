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

    /// <summary>A loaded full-screen ad waited too long to be shown and may no longer be.</summary>
    Expired,
}
