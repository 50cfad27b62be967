/*
 * Checks each ad revenue and appends it as an ad_revenue record to the file obtained from the hub,
 * throwing on bad input before anything is appended.
 */
using System.Text.Json.Nodes;
using Bowstring.Services.Hosting;

namespace Bowstring.Services.Attribution;

/// <summary>The attribution stand-in: each tracked ad revenue is one line of <c>attribution.jsonl</c>.</summary>
public sealed class AttributionService : IAttributionService
{
    public const string FileName = "attribution.jsonl";

    private readonly ServiceHub hub;

    internal AttributionService(ServiceHub hub)
    {
        this.hub = hub;
        Records = hub.Records(FileName);
    }

    public JsonLinesFile Records { get; }

    public void TrackAdRevenue(AdRevenue revenue)
    {
        ArgumentNullException.ThrowIfNull(revenue);
        ArgumentException.ThrowIfNullOrEmpty(revenue.Source);
        // JSON has no number for NaN or infinity, so both are refused here; zero and negative
        // amounts pass.
        if (!double.IsFinite(revenue.Revenue))
        {
            throw new ArgumentOutOfRangeException(nameof(revenue), revenue.Revenue, "An ad revenue must be a finite amount.");
        }

        // A null network or ad unit keeps its key with a null value, so the body has the same five
        // keys each time.
        Records.Append(hub.Record("ad_revenue", new JsonObject
        {
            ["source"] = revenue.Source,
            ["revenue"] = revenue.Revenue,
            ["currency"] = revenue.Currency,
            ["network"] = revenue.Network,
            ["ad_unit"] = revenue.AdUnit,
        }));
    }
}
