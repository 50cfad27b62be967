namespace Bowstring.Services.Ads;

/// <summary>A banner or medium rectangle of the mediation network: where it goes, and its view once loaded.</summary>
internal sealed class BannerUnit(AdFormat format, AdPosition position)
{
    public AdFormat Format { get; } = format;

    public AdPosition Position { get; set; } = position;

    public BannerAdView? View { get; set; }

    /// <summary>Shown before its ad arrived: it appears as soon as it loads.</summary>
    public bool WantsShowing { get; set; }

    /// <summary>The impression of this load has been paid for.</summary>
    public bool Paid { get; set; }

    public double Revenue { get; set; }

    /// <summary>Counts the loads, first and refreshes: an answer or a refresh timer of an older load is stale.</summary>
    public int Loads { get; set; }

    /// <summary>Its refresh came while it was hidden: the next show replaces the ad.</summary>
    public bool RefreshDue { get; set; }
}
