namespace Bowstring.Game.Content;

/// <summary>The timings of the survival and online intros, in game seconds.</summary>
public static class IntroTimings
{
    /// <summary>How long the online search pretends to look.</summary>
    public const float SearchSeconds = 5f;

    /// <summary>How long the found opponent is shown before the fight.</summary>
    public const float RevealSeconds = 2f;

    /// <summary>From a boss's first frame to its first aim, as the opponents' own default has it.</summary>
    public const float BossFirstAim = EnemyAimTuning.SleepDuration;

    /// <summary>From the boss's first frame to its first aim while the online search still covers the field.</summary>
    public const float FirstAimDuringSearch = 6.5f;
}
