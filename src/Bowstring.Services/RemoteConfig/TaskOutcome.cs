namespace Bowstring.Services.RemoteConfig;

/// <summary>How an asynchronous call of the remote configuration ended.</summary>
public enum TaskOutcome
{
    Completed,
    Faulted,
    Canceled,
}
