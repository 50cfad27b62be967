/*
 * Tracks the latest fetch: Pending once asked, Success or Failure once answered.
 */
namespace Bowstring.Services.RemoteConfig;

public enum LastFetchStatus
{
    NoFetchYet,
    Success,
    Failure,
    Pending,
}
