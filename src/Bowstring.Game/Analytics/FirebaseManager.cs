using Bowstring.Engine.Core;

namespace Bowstring.Game.Analytics;

/// <summary>The analytics manager: start-up, consent, the remote value and revenue reports.</summary>
public sealed partial class FirebaseManager : Behaviour
{
    /// <summary>The registered manager; the first stays and a newcomer does nothing further.</summary>
    public static FirebaseManager? Instance;

    /// <summary>The remote pacing value as fetched, before it is parsed.</summary>
    public static string? TakeAdTimer;

    /// <summary>Seconds between paced interstitials, from the remote value.</summary>
    public static float remoteTime = 40f;
}
