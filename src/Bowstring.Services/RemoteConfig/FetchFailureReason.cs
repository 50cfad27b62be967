/*
 * Classifies fetch failures for ConfigInfo; Unknown is the enum's zero default.
 */
namespace Bowstring.Services.RemoteConfig;

public enum FetchFailureReason
{
    Unknown,
    Invalid,
    Throttled,
    Error,
}
