namespace Bowstring.Services.Ads;

/// <summary>One ad unit's load state: a load on its way, and the ad it brought, if any.</summary>
internal sealed class FullScreenUnit
{
    public bool Loading { get; set; }

    public AdLoadOutcome? Ready { get; set; }
}
