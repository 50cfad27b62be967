namespace Bowstring.Services.Ads;

/// <summary>One ad unit's load state: a load on its way, and the ad it brought, if any.</summary>
internal sealed class FullScreenUnit
{
    public bool Loading { get; set; }

    public AdLoadOutcome? Ready { get; set; }

    /// <summary>Real time of the engine when <see cref="Ready"/> arrived; the ad goes stale a lifetime later.</summary>
    public double LoadedAt { get; set; }

    /// <summary>Counts the ads that arrived, so the lifetime of one that was shown or replaced never ends its successor's.</summary>
    public int Loads { get; set; }
}
