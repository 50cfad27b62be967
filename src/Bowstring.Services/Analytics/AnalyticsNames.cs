/*
 * Turns consent types and statuses into the text that AnalyticsService writes as keys and values
 * of its consent map; an undefined type throws.
 */
namespace Bowstring.Services.Analytics;

/// <summary>How the analytics records spell the service's own names.</summary>
public static class AnalyticsNames
{
    public const string SignUpMethod = "sign_up_method";

    public static string Of(ConsentType type) => type switch
    {
        ConsentType.AdStorage => "ad_storage",
        ConsentType.AnalyticsStorage => "analytics_storage",
        ConsentType.AdUserData => "ad_user_data",
        ConsentType.AdPersonalization => "ad_personalization",
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    /// <summary>
    /// Anything but Granted, even an undefined value, reads as denied.
    /// </summary>
    public static string Of(ConsentStatus status) => status == ConsentStatus.Granted ? "granted" : "denied";
}
