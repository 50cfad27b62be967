using Bowstring.Engine.Core;

namespace Bowstring.Game.Match;

/// <summary>Announces the rounds of an online series.</summary>
public sealed partial class RoundBattleText : Behaviour
{
    /// <summary>Rounds announced in the current series; indexes the round banner.</summary>
    public static int countroundText;

    /// <summary>The player's first round-won marker.</summary>
    public static GameObject? plarous1;

    /// <summary>The player's second round-won marker.</summary>
    public static GameObject? plarous2;

    /// <summary>The opponent's first round-won marker.</summary>
    public static GameObject? enrous1;

    /// <summary>The opponent's second round-won marker.</summary>
    public static GameObject? enrous2;
}
