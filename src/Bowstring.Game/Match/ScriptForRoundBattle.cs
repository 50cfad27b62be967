using Bowstring.Engine.Core;

namespace Bowstring.Game.Match;

/// <summary>Counts the rounds the player loses in an online series.</summary>
public sealed partial class ScriptForRoundBattle : Behaviour
{
    /// <summary>Rounds the player has lost in the current series.</summary>
    public static float countRound2;
}
