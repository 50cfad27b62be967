namespace Bowstring.Services.Ads;

/// <summary>A request for one load of the direct network; the game sends a new, empty one every time.</summary>
public sealed class AdRequest
{
}
