namespace Bowstring.Game.Content;

/// <summary>
/// How many hit points archers have, to be read with <see cref="DamageTable"/>: an ordinary opponent
/// falls to two weak arrows, a boss takes more the further the ladder has gone.
/// </summary>
public static class ArcherHealth
{
    /// <summary>Hit points of an archer whose template sets none: every ordinary opponent.</summary>
    public const int Default = 2;

    /// <summary>Hit points of the player's archer on the first ladder levels, up to <see cref="EarlyLevelsUpTo"/>.</summary>
    public const int EarlyLevels = 5;

    /// <summary>The last saved ladder level on which the player's archer has <see cref="EarlyLevels"/> hit points; from the next on it has <see cref="Default"/>.</summary>
    public const int EarlyLevelsUpTo = 5;

    /// <summary>Hit points of a boss below the first of <see cref="BossLevels"/>, where the level tables leave the template's.</summary>
    public const int Boss = 4;

    /// <summary>Hit points of the online duel's opponent, whatever the level.</summary>
    public const int OnlineBoss = 10;

    /// <summary>The levels from which a boss's hit points step up; the step reached is the highest the saved level has got to.</summary>
    public static readonly int[] BossLevels = [10, 20, 30, 40, 50, 60];

    /// <summary>A survival boss's hit points from each of <see cref="BossLevels"/>.</summary>
    public static readonly int[] SurvivalBoss = [8, 12, 16, 16, 20, 20];

    /// <summary>A ladder boss's hit points from each of <see cref="BossLevels"/>.</summary>
    public static readonly int[] LadderBoss = [8, 10, 13, 15, 17, 20];
}
