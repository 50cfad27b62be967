using System.Globalization;

namespace Bowstring.Game.Content;

/// <summary>
/// Every caption and help text that quotes one of the catalogue's numbers, built from the number, so a
/// changed price or reward changes the words the player reads with it.
/// </summary>
public static class CatalogueCaptions
{
    /// <summary>A whole number as the game writes it: plain decimal digits.</summary>
    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The price under a power-up button.</summary>
    public static string Price(int coins) => Number(coins);

    /// <summary>The coin panel's page on power-ups: what each costs and what a won level pays.</summary>
    public static string PowerUpHelp =>
        $"Coins buy power-ups in a match:\nShield {Number(PowerUpCatalogue.ShieldPrice)}   Heal {Number(PowerUpCatalogue.HealPrice)}\n"
        + $"Arrow rain {Number(PowerUpCatalogue.ArrowRainPrice)}   Change place {Number(PowerUpCatalogue.ChangePositionPrice)}\n\n"
        + $"Win a level for {Number(RewardAmounts.LevelReward)} more.";

    /// <summary>The coin panel's offer of a rewarded video.</summary>
    public static string VideoOffer => $"Watch a video for {Number(RewardAmounts.VideoReward)} coins";

    /// <summary>The main menu's watch button.</summary>
    public static string MenuWatch => "+" + Number(RewardAmounts.VideoReward);

    /// <summary>The match's watch button, under the coin balance.</summary>
    public static string MatchWatch => "\u25B6 +" + Number(RewardAmounts.VideoReward);

    /// <summary>The notice a watched video shows under the match's coin balance.</summary>
    public static string VideoNote => $"+{Number(RewardAmounts.VideoReward)} coins";

    /// <summary>The continue offer's watch button.</summary>
    public static string ContinueWatch => "Watch  +" + Number(ContinueOfferTerms.WatchReward);

    /// <summary>The continue offer's coins button.</summary>
    public static string ContinueCoins => $"Take {Number(ContinueOfferTerms.CoinsReward)} coins";

    /// <summary>The continue offer's countdown as a scene starts it.</summary>
    public static string ContinueCountdown => Number((int)ContinueOfferTerms.CountdownSeconds);

    /// <summary>The pop-up over an opponent's head hit.</summary>
    public static string HeadHit => "+" + Number(DamageTable.HeadHitScore);

    /// <summary>The pop-up over any other hit on an opponent.</summary>
    public static string BodyHit => "+" + Number(DamageTable.BodyHitScore);

    /// <summary>The survival indicator of the boss's volley.</summary>
    public static string Volley => "x" + Number(AimTuning.VolleyArrows);
}
