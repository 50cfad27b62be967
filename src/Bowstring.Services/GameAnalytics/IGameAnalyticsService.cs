namespace Bowstring.Services.GameAnalytics;

/// <summary>The game-analytics service as the game uses it: started once, progression events, and its remote values.</summary>
public interface IGameAnalyticsService
{
    void Initialize();

    void AddProgressionEvent(ProgressionStatus status, string progression01, string progression02);

    /// <summary>Answers at once: whether the remote values have arrived.</summary>
    bool IsRemoteConfigsReady();

    string GetRemoteConfigsValueAsString(string key, string defaultValue);
}
