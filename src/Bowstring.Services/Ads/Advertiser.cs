using Bowstring.Engine.Rendering;

namespace Bowstring.Services.Ads;

/// <summary>An advertiser of the local networks (all invented): its name, its line and its colours.</summary>
public sealed record Advertiser(string Name, string Tagline, string CallToAction, AdProduct Product, Color SkyTop, Color SkyBottom, Color Ground, Color Accent);
