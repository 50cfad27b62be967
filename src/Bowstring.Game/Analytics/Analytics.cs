using Bowstring.Engine.Core;

namespace Bowstring.Game.Analytics;

/// <summary>The game-analytics wrapper.</summary>
public sealed partial class Analytics : Behaviour
{
    /// <summary>The registered wrapper; the first stays, a newcomer destroys its own object.</summary>
    public static Analytics? inst;

    /// <summary>This is the player's first run.</summary>
    public static bool isNewUser;
}
