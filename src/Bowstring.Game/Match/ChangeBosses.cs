using Bowstring.Engine.Core;
using Bowstring.Game.Combat;
using Bowstring.Game.Content;
using Bowstring.Game.Menus;
using Bowstring.Game.State;

namespace Bowstring.Game.Match;

/// <summary>Shows the boss the match drew among the group's candidates and gives it the health its level calls for.</summary>
public sealed class ChangeBosses : Behaviour
{
    public GameObject[] bosses = [];

    protected override void OnEnable()
    {
        if (bosses.Length == 0)
        {
            return;
        }

        foreach (var boss in bosses)
        {
            boss.SetActive(false);
        }

        var i = Math.Clamp(SavedValues.Read(PrefKeys.BossChange, 0), 0, bosses.Length - 1);
        Debug.Log(i);
        var shown = bosses[i];
        shown.SetActive(true);
        if (shown.GetComponent<EnemyRagdollWithBow>() is { } archer && HealthFor() is { } health)
        {
            archer.maxHealth = health;
            archer.currentHealth = health;
        }
    }

    /// <summary>The health of the highest threshold the level reaches; null below the lowest, where the template's stays.</summary>
    private static int? HealthFor()
    {
        var mode = MainMenuManager.Mode;
        if (mode == MatchMode.Online)
        {
            return ArcherHealth.OnlineBoss;
        }

        var survival = mode == MatchMode.Survival;
        var level = SavedValues.Read(survival ? PrefKeys.LevelNo2 : PrefKeys.LevelNo, 0);
        var table = survival ? ArcherHealth.SurvivalBoss : ArcherHealth.LadderBoss;
        int? health = null;
        for (var t = 0; t < ArcherHealth.BossLevels.Length; t++)
        {
            if (level >= ArcherHealth.BossLevels[t])
            {
                health = table[t];
            }
        }

        return health;
    }
}
