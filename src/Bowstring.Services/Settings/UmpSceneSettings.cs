namespace Bowstring.Services.Settings;

/// <summary>The consent flow's scene values.</summary>
public sealed record UmpSceneSettings
{
    /// <summary>Adds <see cref="TestDeviceHashedId"/> to the consent request, so its debug geography applies on that device.</summary>
    public bool IsTestMode { get; init; }

    /// <summary>A 32-digit hexadecimal hashed device identifier.</summary>
    public string TestDeviceHashedId { get; init; } = "5B0D3A8E6C1F47A29E84D1C07F3B62A9";

    internal UmpSceneSettings Checked(SettingsCheck check) => this with
    {
        TestDeviceHashedId = check.Text("scene.ump.testDeviceHashedId", TestDeviceHashedId, new UmpSceneSettings().TestDeviceHashedId),
    };
}
