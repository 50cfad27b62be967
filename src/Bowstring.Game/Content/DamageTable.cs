namespace Bowstring.Game.Content;

/// <summary>What an arrow takes off an archer, and what a hit adds to the win panel's damage tally.</summary>
public static class DamageTable
{
    /// <summary>
    /// Hit points one hit takes, by arrow power index (the arrow's number − 1, for the player's and the
    /// opponents' arrows alike): the first six arrows take 1, the next eleven 2, the last 3.
    /// </summary>
    public static readonly int[] ByArrowPower = [1, 1, 1, 1, 1, 1, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 3];

    /// <summary>Damage-tally points of a hit on an opponent's head.</summary>
    public const int HeadHitScore = 60;

    /// <summary>Damage-tally points of a hit on any other part of an opponent.</summary>
    public const int BodyHitScore = 30;
}
