namespace Bowstring.Services.Ads;

/// <summary>How the networks spell a format in their revenue records.</summary>
public static class AdFormatNames
{
    public static string Of(AdFormat format) => format switch
    {
        AdFormat.Banner => "BANNER",
        AdFormat.MRec => "MREC",
        AdFormat.Interstitial => "INTER",
        AdFormat.Rewarded => "REWARDED",
        _ => "APPOPEN",
    };
}
