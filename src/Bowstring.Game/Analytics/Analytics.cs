using Bowstring.Engine.Core;
using Bowstring.Services.GameAnalytics;
using Bowstring.Services.Hosting;

namespace Bowstring.Game.Analytics;

/// <summary>
/// The game-analytics wrapper: starts the game-analytics service once per run and sends level
/// progression events. The first wrapper stays for the run; a newcomer destroys its own object.
/// </summary>
public sealed partial class Analytics : Behaviour
{
    /// <summary>The first progression level of every progression event.</summary>
    public const string ProgressionName = "Velmora";

    /// <summary>The registered wrapper; the first stays, a newcomer destroys its own object.</summary>
    public static Analytics? inst;

    /// <summary>This is the player's first run.</summary>
    public static bool isNewUser;

    private static IGameAnalyticsService Service => ServiceHub.Current.GameAnalytics;

    protected override void Awake()
    {
        if (inst is { IsDestroyed: false } && inst != this)
        {
            Destroy(gameObject);
            return;
        }

        inst = this;
        DontDestroyOnLoad(gameObject);
        Service.Initialize();
    }

    protected override void Start()
    {
        if (isNewUser)
        {
            AbTest();
        }
    }

    public static void GA_ProgStart(string val2) => Service.AddProgressionEvent(ProgressionStatus.Start, ProgressionName, val2);

    public static void GA_ProgComplete(string val2) => Service.AddProgressionEvent(ProgressionStatus.Complete, ProgressionName, val2);

    public static void GA_ProgFailed(string val2) => Service.AddProgressionEvent(ProgressionStatus.Fail, ProgressionName, val2);
}
