using Bowstring.Services.Ads;

namespace Bowstring.Services.Settings;

/// <summary>
/// What one impression of each format earns, in US dollars (not micro-units: 0.008 is eight tenths of a
/// cent). Each impression pays between half and one and a half times its format's figure, drawn. The
/// defaults keep the proportions networks pay: a banner far below an interstitial, the medium rectangle
/// a little above a banner, a rewarded video above everything.
/// </summary>
public sealed record AdRevenueSettings
{
    public float Banner { get; init; } = 0.0004f;

    public float MRec { get; init; } = 0.001f;

    public float Interstitial { get; init; } = 0.008f;

    public float Rewarded { get; init; } = 0.014f;

    public float AppOpen { get; init; } = 0.006f;

    public float Of(AdFormat format) => format switch
    {
        AdFormat.Banner => Banner,
        AdFormat.MRec => MRec,
        AdFormat.Interstitial => Interstitial,
        AdFormat.Rewarded => Rewarded,
        _ => AppOpen,
    };

    internal AdRevenueSettings Checked(SettingsCheck check, string section, AdRevenueSettings d) => new()
    {
        Banner = check.Dollars($"{section}.banner", Banner, d.Banner),
        MRec = check.Dollars($"{section}.mRec", MRec, d.MRec),
        Interstitial = check.Dollars($"{section}.interstitial", Interstitial, d.Interstitial),
        Rewarded = check.Dollars($"{section}.rewarded", Rewarded, d.Rewarded),
        AppOpen = check.Dollars($"{section}.appOpen", AppOpen, d.AppOpen),
    };
}
