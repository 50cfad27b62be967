namespace Bowstring.Services.Settings;

/// <summary>The direct ad network's scene values: the ad units of its manager, its big banner and its app-open ad.</summary>
public sealed record AdmobSceneSettings
{
    /// <summary>The published test ids serve every unit but the app-open ad.</summary>
    public bool IsTestIdOn { get; init; }

    public string BannerId { get; init; } = "ca-app-pub-3940256099942544/6300978111";

    public string InterstitialId { get; init; } = "ca-app-pub-3940256099942544/1033173712";

    public string RewardId { get; init; } = "ca-app-pub-3940256099942544/5224354917";

    public string BigBannerId { get; init; } = "ca-app-pub-3940256099942544/6300978111";

    public string AppOpenId { get; init; } = "bowstring-direct-app-open";

    internal AdmobSceneSettings Checked(SettingsCheck check)
    {
        var d = new AdmobSceneSettings();
        return this with
        {
            BannerId = check.Text("scene.admob.bannerId", BannerId, d.BannerId),
            InterstitialId = check.Text("scene.admob.interstitialId", InterstitialId, d.InterstitialId),
            RewardId = check.Text("scene.admob.rewardId", RewardId, d.RewardId),
            BigBannerId = check.Text("scene.admob.bigBannerId", BigBannerId, d.BigBannerId),
            AppOpenId = check.Text("scene.admob.appOpenId", AppOpenId, d.AppOpenId),
        };
    }
}
