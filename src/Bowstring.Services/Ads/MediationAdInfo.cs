namespace Bowstring.Services.Ads;

/// <summary>What the mediation ad network says about a paid impression; its revenue is already in currency units.</summary>
public sealed record MediationAdInfo(string NetworkName, string AdUnitIdentifier, string AdFormat, double Revenue);
