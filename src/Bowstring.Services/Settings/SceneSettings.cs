namespace Bowstring.Services.Settings;

/// <summary>
/// Values the game's scene objects carry (ids, keys, test switches), kept here so they can be changed
/// without a build. Each component's values sit under its own name.
/// </summary>
public sealed record SceneSettings
{
    public UmpSceneSettings Ump { get; init; } = new();

    public AdsManagerSceneSettings AdsManager { get; init; } = new();

    public AdmobSceneSettings Admob { get; init; } = new();

    public AdCallerSceneSettings AdCaller { get; init; } = new();

    internal SceneSettings Checked(SettingsCheck check) => new()
    {
        Ump = check.Section("scene.ump", Ump).Checked(check),
        AdsManager = check.Section("scene.adsManager", AdsManager).Checked(check),
        Admob = check.Section("scene.admob", Admob).Checked(check),
        AdCaller = check.Section("scene.adCaller", AdCaller).Checked(check),
    };
}
