using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Game.Combat;
using Bowstring.Game.Match;
using Bowstring.Game.State;

namespace Bowstring.Game.Autoplay;

/// <summary>In a match: counting results, and now and then the way back to the menu.</summary>
public sealed partial class AppPilot
{
    /// <summary>
    /// The archer bot answers the result panels itself; the pilot counts them, and every few results
    /// leaves: by a lost level's store shortcut (which leads back into the match) or by the pause
    /// panel's way to the menu.
    /// </summary>
    private Vector2? MatchStep()
    {
        // A pause panel is answered first, whatever else is up: leaving by it, or playing on.
        if (GameObject.Find("PausePanel") is { } paused)
        {
            // A press that changes nothing means something covers the button: a person gives up and plays on.
            if (++homePresses > 3)
            {
                leaving = false;
                homePresses = 0;
                return paused.transform.Find("Resume") is { } resume ? Centre(resume.gameObject) : null;
            }

            return paused.transform.Find(PanelNames.MainMenuButton) is { } home ? Centre(home.gameObject) : null;
        }

        // Nothing is pressed while an intro covers the field (a pause then would freeze the intro under
        // it), nor while a replay plays, which a press would end.
        if (PanelPresser.IntroShowing || ShotReplay.instance is { Playing: true })
        {
            return null;
        }

        var won = GameObject.Find(PanelNames.WinnerScreen);
        var lost = GameObject.Find(PanelNames.GameOverPanel);
        var panel = won ?? lost ?? GameObject.Find(PanelNames.DuelWon) ?? GameObject.Find(PanelNames.DuelLost);
        if (panel != lastPanel)
        {
            lastPanel = panel;
            if (panel is not null)
            {
                results++;
                leaving |= results >= 2 && random.NextDouble() < 0.5;
            }
        }

        if (!leaving)
        {
            return null;
        }

        if (lost is not null)
        {
            return Centre(random.NextDouble() < 0.5 ? "UpgradeBow" : "UpgradeOutfit");
        }

        return won is null && FightGoingOn() ? Centre("PauseButton") : null;
    }

    /// <summary>
    /// Both archers stand: the only time the pilot pauses. A pause as a level ends would outlast the
    /// scene's reload, and the next level would come up frozen with no pause panel to resume from.
    /// </summary>
    private bool FightGoingOn()
    {
        if (GameManager.heroTransform?.GetComponent<RagdollWithBow>() is not { IsDead: false }
            || GameManager.instance?.prevEnemy is not { IsDestroyed: false, activeInHierarchy: true } enemy)
        {
            return false;
        }

        enemy.GetComponentsInChildren(opponents);
        return opponents.Exists(o => !o.IsDead);
    }
}
