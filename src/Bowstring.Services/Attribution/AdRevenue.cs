namespace Bowstring.Services.Attribution;

/// <summary>One paid ad impression for the attribution service: where it came from and what it earned.</summary>
public sealed record AdRevenue(string Source, double Revenue, string Currency, string? Network = null, string? AdUnit = null);
