using Bowstring.Engine.Core;

namespace Bowstring.Game.Match;

/// <summary>Counts the rounds the player wins in an online series.</summary>
public sealed partial class WinRoundScript : Behaviour
{
    /// <summary>Rounds the player has won in the current series.</summary>
    public static float countRound;
}
