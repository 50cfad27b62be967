namespace Bowstring.Game.Content;

/// <summary>The continue offer on a ladder's game-over panel: what its two buttons pay and how long the watch button stays up.</summary>
public static class ContinueOfferTerms
{
    /// <summary>What the watch button pays once its video has run, in coins.</summary>
    public const int WatchReward = 100;

    /// <summary>What the coins button pays, once an offer, in coins.</summary>
    public const int CoinsReward = 5000;

    /// <summary>Seconds on the countdown when a scene starts; when it runs out the coins button takes over from the watch button.</summary>
    public const float CountdownSeconds = 5f;

    /// <summary>Where the offer's short count starts, in whole seconds of real time.</summary>
    public const int ShortCountSeconds = 10;
}
