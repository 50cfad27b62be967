namespace Bowstring.Game.State;

/// <summary>
/// The tags set on scene objects and templates and compared by the components. An untagged object
/// carries the engine's own "Untagged".
/// </summary>
public static class GameTags
{
    /// <summary>A boss archer's root.</summary>
    public const string Boss = "Boss";

    /// <summary>An opponent's body part (its head carries <see cref="EnemyHead"/> instead).</summary>
    public const string Enemy = "Enemy";

    /// <summary>The opponent's head part.</summary>
    public const string EnemyHead = "EnemyHead";

    /// <summary>The player archer's head part.</summary>
    public const string HeroHead = "HeroHead";

    /// <summary>An obstacle board: arrows pin stiffly in it and it is not counted as a hit.</summary>
    public const string Obstacle = "Obstacle";

    /// <summary>The headshot probe of a player's arrow, set at launch.</summary>
    public const string HeArrow = "HeArrow";

    /// <summary>The headshot probe of an opponent's arrow, set at launch.</summary>
    public const string EnArrow = "EnArrow";

    /// <summary>An opponent's held arrow sprite, dressed from the match's draw.</summary>
    public const string EnemyArrow = "EnemyArrow";

    /// <summary>An opponent's bow sprite, dressed from the match's draw.</summary>
    public const string EnemyBow = "EnemyBow";

    /// <summary>The player's held arrow sprite, dressed from the saved arrow.</summary>
    public const string PlayerArrow = "PlayerArrow";

    /// <summary>The player's bow sprite, dressed from the saved bow.</summary>
    public const string PlayerBow = "PlayerBow";

    /// <summary>Parent of an equipment sprite that shows the saved bow.</summary>
    public const string Arrow = "Arrow";
}
