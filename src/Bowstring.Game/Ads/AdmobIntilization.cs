using Bowstring.Engine.Core;
using Bowstring.Game.Analytics;
using Bowstring.Game.State;
using Bowstring.Services.Ads;
using Bowstring.Services.Hosting;

namespace Bowstring.Game.Ads;

/// <summary>
/// The direct ad network's manager: it starts the direct network on its first frame (unless the memory
/// gate said no ads at all) and keeps a banner, an interstitial and a rewarded video loaded. It serves
/// the banner slot while the mediation banner has not loaded, and interstitials when the mediation one
/// is not ready.
/// </summary>
public sealed partial class AdmobIntilization : Behaviour
{
    /// <summary>The registered manager; the first stays registered.</summary>
    public static AdmobIntilization? _instance;

    /// <summary>The banner now loaded.</summary>
    public static IBannerView? bannerView;

    /// <summary>The interstitial now loaded.</summary>
    public static IInterstitialAd? interstitial;

    /// <summary>The rewarded video now loaded.</summary>
    public static IRewardedAd? rewardedAd;

    /// <summary>Use the published test ids below for every unit but the app-open ad.</summary>
    public bool isTestIdOn;

    public string test_bannerID = "ca-app-pub-3940256099942544/6300978111";
    public string test_interstitialID = "ca-app-pub-3940256099942544/1033173712";
    public string test_rewardID = "ca-app-pub-3940256099942544/5224354917";
    public string bannerID = "ca-app-pub-3940256099942544/6300978111";
    public string interstitialID = "ca-app-pub-3940256099942544/1033173712";
    public string rewardID = "ca-app-pub-3940256099942544/5224354917";

    /// <summary>The banner's place: the bottom edge, under the game's own controls.</summary>
    public AdPosition adPosition = AdPosition.BottomCenter;

    /// <summary>A full-screen ad was just shown: the next return to the app shows no app-open ad.</summary>
    public bool isPausedDuetoAd;

    /// <summary>The scene object that asked for a rewarded video last.</summary>
    public GameObject? callBackObject;

    /// <summary>The app-open ad to load once the network is up.</summary>
    public AppOpen_Code? _apOpen;

    /// <summary>The big banner to load once the network is up.</summary>
    public BigBanner? _bigb;

    internal static IDirectAdNetwork Network => ServiceHub.Current.Direct;

    internal static bool NoAds => SavedValues.Read(PrefKeys.NoAds, 0) == 1;

    protected override void Awake()
    {
        // One left behind by an unloaded scene counts as none: the calls would reach a dead object.
        if (_instance is not { IsDestroyed: false })
        {
            _instance = this;
        }
    }

    protected override void Start()
    {
        if (NoAds)
        {
            return;
        }

        Network.PauseAppOnBackground = true;
        Network.Initialize(() =>
        {
            if (IsDestroyed)
            {
                return;
            }

            RequestBanner();
            RequestInterstitial();
            _apOpen?.LoadOpenApp();
            _bigb?.RequestBanner();
            RequesRewardAd();
        });
    }

    /// <summary>Every paid direct impression goes to attribution and analytics; a failing report is swallowed there.</summary>
    public void paidEvent(AdValue adValue) => AdRevenueReport.Direct(adValue);

    // The network pays in millionths of the currency; the line as the network words it comes first, then
    // what that number is, so nobody reads 5466 USD for an impression.
    internal static string Paid(string what, AdValue value) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} paid {1} {2}. (in millionths of a unit: {3:0.######} {2})", what, value.Value, value.CurrencyCode, value.Value / 1_000_000m);
}
