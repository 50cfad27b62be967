namespace Bowstring.Services.Settings;

/// <summary>The region names the consent stand-in tells apart.</summary>
public static class ConsentRegions
{
    /// <summary>The European Economic Area, where consent is required.</summary>
    public const string Eea = "EEA";

    public static bool RequiresConsent(string region) => string.Equals(region, Eea, StringComparison.OrdinalIgnoreCase);
}
