namespace Bowstring.Game.State;

/// <summary>
/// Names of scene objects that components find or test by name. The archer names are tested with
/// "contains", so a template may add to them ("… boss 3") but never change them.
/// </summary>
public static class ObjectNames
{
    /// <summary>Contained in the player archer's name.</summary>
    public const string Hero = "HeroragdollWithBowNew";

    /// <summary>Contained in every opponent archer's name.</summary>
    public const string EnemyArcher = "EnemyRagdollWithBowNew";

    /// <summary>
    /// Contained in the name of every parent of a body part: a hit on a part whose parent is so named
    /// is a hit on the body.
    /// </summary>
    public const string Body = "telo";

    /// <summary>The head part.</summary>
    public const string Head = "golova";

    /// <summary>The player's torso: arrows that strike it swing free.</summary>
    public const string PlayerTorso = "Cube (6)";

    /// <summary>An opponent's torso.</summary>
    public const string OpponentTorso = "torso";

    /// <summary>The heal effect on the player's archer.</summary>
    public const string HealPlayer = "Heal_Player";

    /// <summary>The match's coin balance, which the autoplay bot reads as a person would.</summary>
    public const string CoinBalance = "CoinBalance";

    /// <summary>The power-up buttons, which the autoplay bot looks for on screen as a person would.</summary>
    public const string ShieldButton = "ShieldButton";

    public const string HealButton = "HealButton";

    public const string ArrowRainButton = "ArrowRainButton";

    public const string ChangePositionButton = "ChangePositionButton";

    /// <summary>The background music.</summary>
    public const string BgSound = "BgSound";

    /// <summary>The in-match watch button, which the autoplay bot presses when it wants coins.</summary>
    public const string WatchButton = "WatchButton";

    /// <summary>The notice under the coin balance that a watched video paid.</summary>
    public const string CoinNote = "CoinNote";
}
