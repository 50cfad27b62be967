/*
 * Names progression outcomes; GameAnalyticsService records the member names as text.
 */
namespace Bowstring.Services.GameAnalytics;

public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}
