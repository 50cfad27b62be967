using System.Collections;
using Bowstring.Engine.Core;
using Bowstring.Services.Analytics;
using Bowstring.Services.Hosting;

namespace Bowstring.Game.Analytics;

/// <summary>
/// The analytics manager: brings the analytics service and the remote configuration up once per run of
/// the app, offers custom events, reads the remote "timer" and hands the player's consent on. The first
/// manager stays for the whole run; a newcomer does nothing at all.
/// </summary>
public sealed partial class FirebaseManager : Behaviour
{
    /// <summary>The registered manager; the first stays and a newcomer does nothing further.</summary>
    public static FirebaseManager? Instance;

    /// <summary>The remote pacing value as fetched, before it is parsed.</summary>
    public static string? TakeAdTimer;

    /// <summary>Seconds between paced interstitials, from the remote value.</summary>
    public static float remoteTime = 40f;

    /// <summary>Seconds from a positive dependency check to initialisation.</summary>
    public const float InitialisationDelay = 4f;

    /// <summary>The last list handed to <see cref="takeStrFun"/>.</summary>
    public LevelData levelList = new();

    /// <summary>The consent last handed to the analytics service, whole.</summary>
    public readonly Dictionary<ConsentType, ConsentStatus> consentdata = [];

    private DependencyStatus _dependencyStatus = DependencyStatus.UnavailableOther;
    private bool _firebaseInitialized;
    private ConsentStatus _consentStatus = ConsentStatus.Granted;

    public DependencyStatus dependencyStatus => _dependencyStatus;

    /// <summary>Set once initialisation has run; custom events are sent from then on.</summary>
    public bool firebaseInitialized => _firebaseInitialized;

    public ConsentStatus consentStatus => _consentStatus;

    private static ServiceHub Services => ServiceHub.Current;

    protected override void Awake()
    {
        if (Instance is { IsDestroyed: false })
        {
            return;
        }

        DontDestroyOnLoad(gameObject);
        Instance = this;
        Guarded(() => Services.Analytics.CheckAndFixDependencies(OnDependencies));
    }

    private void OnDependencies(DependencyStatus status)
    {
        _dependencyStatus = status;
        if (status == DependencyStatus.Available)
        {
            StartCoroutine(delay());
        }
        else
        {
            Debug.LogError("Could not resolve all Firebase dependencies: " + status);
        }
    }

    private IEnumerator delay()
    {
        yield return new WaitForSeconds(InitialisationDelay);
        InitializeFirebase();
    }

    private void InitializeFirebase() => Guarded(() =>
    {
        Debug.Log("Enabling data collection.");
        Services.Analytics.SetAnalyticsCollectionEnabled(true);
        Debug.Log("Set user properties.");
        Services.Analytics.SetUserProperty(AnalyticsNames.SignUpMethod, "Google");
        _firebaseInitialized = true;
        Services.RemoteConfig.SetDefaultsAsync(new Dictionary<string, object>(), _ => FetchDataAsync());
    });

    /// <summary>An outside service failing at start-up must not take the game with it; the log lines written before each step are all the trace it leaves.</summary>
    private static void Guarded(Action step)
    {
        try
        {
            step();
        }
        catch (Exception)
        {
            // Ignored on purpose: the run goes on without analytics.
        }
    }
}
