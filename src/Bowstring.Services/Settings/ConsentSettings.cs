namespace Bowstring.Services.Settings;

/// <summary>How the user-consent stand-in behaves. Latencies are seconds of real time; rates are chances from 0 to 1.</summary>
public sealed record ConsentSettings
{
    /// <summary>
    /// Where the device is: "EEA" asks for consent; any other region does not. Outside the area by
    /// default, so a plain run (a screenshot, a soak) shows the game rather than the form.
    /// </summary>
    public string Region { get; init; } = ConsentRegions.Elsewhere;

    /// <summary>
    /// This device's hashed identifier, as a consent request's list of test devices names it; only a test
    /// device honours a request's debug geography.
    /// </summary>
    public string DeviceHashedId { get; init; } = "5B0D3A8E6C1F47A29E84D1C07F3B62A9";

    public float UpdateLatency { get; init; } = 0.5f;

    public float UpdateFailureRate { get; init; } = 0.02f;

    public float LoadFormLatency { get; init; } = 0.3f;

    public float LoadFormFailureRate { get; init; } = 0.02f;

    internal ConsentSettings Checked(SettingsCheck check)
    {
        var d = new ConsentSettings();
        return new ConsentSettings
        {
            Region = check.Text("consent.region", Region, d.Region),
            DeviceHashedId = check.Text("consent.deviceHashedId", DeviceHashedId, d.DeviceHashedId),
            UpdateLatency = check.Latency("consent.updateLatency", UpdateLatency, d.UpdateLatency),
            UpdateFailureRate = check.Rate("consent.updateFailureRate", UpdateFailureRate, d.UpdateFailureRate),
            LoadFormLatency = check.Latency("consent.loadFormLatency", LoadFormLatency, d.LoadFormLatency),
            LoadFormFailureRate = check.Rate("consent.loadFormFailureRate", LoadFormFailureRate, d.LoadFormFailureRate),
        };
    }
}
