/*
 * Granted is the zero value, so a default ConsentStatus means granted.
 */
namespace Bowstring.Services.Analytics;

public enum ConsentStatus
{
    Granted,
    Denied,
}
