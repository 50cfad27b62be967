namespace Bowstring.Services.Attribution;

/// <summary>The attribution service as the game uses it: the revenue of each paid ad impression.</summary>
public interface IAttributionService
{
    void TrackAdRevenue(AdRevenue revenue);
}
