namespace Bowstring.Game.Content;

/// <summary>The coins the game gives outside the store: a fresh install, a won level, a rewarded video.</summary>
public static class RewardAmounts
{
    /// <summary>The balance a fresh install starts with, in coins: two power-ups' worth, or a first bow.</summary>
    public const int FirstRunCoins = 1000;

    /// <summary>What a won level of the ladder pays, in coins.</summary>
    public const int LevelReward = 1000;

    /// <summary>What a rewarded video watched to the end pays from the menu's and the match's watch buttons, in coins.</summary>
    public const int VideoReward = 2500;
}
