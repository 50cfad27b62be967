namespace Bowstring.Services.Settings;

/// <summary>The two local ad networks: the mediation network and the direct one, each tuned on its own.</summary>
public sealed record AdsSettings
{
    public static readonly AdNetworkSettings MediationDefaults = new();

    public static readonly AdNetworkSettings DirectDefaults = new();

    public AdNetworkSettings Mediation { get; init; } = MediationDefaults;

    public AdNetworkSettings Direct { get; init; } = DirectDefaults;

    internal AdsSettings Checked(SettingsCheck check) => new()
    {
        Mediation = check.Section("ads.mediation", Mediation).Checked(check, "ads.mediation", MediationDefaults),
        Direct = check.Section("ads.direct", Direct).Checked(check, "ads.direct", DirectDefaults),
    };
}
