namespace Bowstring.Services.Settings;

/// <summary>The interstitial pacer's scene values, in seconds of game time.</summary>
public sealed record AdCallerSceneSettings
{
    /// <summary>The pacing interval; the blocking log line speaks of 30 seconds.</summary>
    public float Time { get; init; } = 30f;

    /// <summary>The interval a remote change would take.</summary>
    public float RemoteTakeTime { get; init; } = 40f;

    internal AdCallerSceneSettings Checked(SettingsCheck check)
    {
        var d = new AdCallerSceneSettings();
        return new AdCallerSceneSettings
        {
            Time = check.Pacing("scene.adCaller.time", Time, d.Time),
            RemoteTakeTime = check.Pacing("scene.adCaller.remoteTakeTime", RemoteTakeTime, d.RemoteTakeTime),
        };
    }
}
