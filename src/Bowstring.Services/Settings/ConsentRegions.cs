namespace Bowstring.Services.Settings;

/// <summary>The region names the consent stand-in tells apart.</summary>
public static class ConsentRegions
{
    /// <summary>The European Economic Area, where consent is required.</summary>
    public const string Eea = "EEA";

    /// <summary>A region outside the area, where consent is not asked for.</summary>
    public const string Elsewhere = "US";

    public static bool RequiresConsent(string region) => string.Equals(region, Eea, StringComparison.OrdinalIgnoreCase);
}
