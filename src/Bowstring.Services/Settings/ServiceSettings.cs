namespace Bowstring.Services.Settings;

/// <summary>
/// Everything <c>services.json</c> can set, one section a service, with the defaults in code. A file
/// names only what it changes; members the reader does not know are skipped, so a newer file still
/// reads and a new service adds its own section without touching the others.
/// </summary>
public sealed record ServiceSettings
{
    public const string FileName = "services.json";

    public AnalyticsSettings Analytics { get; init; } = new();

    public RemoteConfigSettings RemoteConfig { get; init; } = new();

    public GameAnalyticsSettings GameAnalytics { get; init; } = new();

    public ConsentSettings Consent { get; init; } = new();

    public AdsSettings Ads { get; init; } = new();

    public SceneSettings Scene { get; init; } = new();

    /// <summary>The settings with every value outside its range put back to its default; <paramref name="check"/> lists what was put back.</summary>
    public ServiceSettings Checked(SettingsCheck check) => new()
    {
        Analytics = check.Section("analytics", Analytics).Checked(check),
        RemoteConfig = check.Section("remoteConfig", RemoteConfig).Checked(check),
        GameAnalytics = check.Section("gameAnalytics", GameAnalytics).Checked(check),
        Consent = check.Section("consent", Consent).Checked(check),
        Ads = check.Section("ads", Ads).Checked(check),
        Scene = check.Section("scene", Scene).Checked(check),
    };
}
