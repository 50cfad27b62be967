namespace Bowstring.Services.Analytics;

/// <summary>The kinds of use the analytics service asks consent for.</summary>
public enum ConsentType
{
    AdStorage,
    AnalyticsStorage,
    AdUserData,
    AdPersonalization,
}
