using Bowstring.Engine.Core;
using Bowstring.Game.Combat;
using Bowstring.Game.Match;
using Bowstring.Game.Scenes;

namespace Bowstring.Game.Tests.Scenes;

/// <summary>
/// Plays the "Play" scene with an unkillable player and lets the opponents shoot: each release is a
/// trial, each opponent stands at a fresh random spot of the spawn range, and a trial counts as a hit
/// when its arrow ends up stuck in the player's archer.
/// </summary>
internal static class EnemyAimSimulation
{
    public static (int Releases, int Hits) Run(Runtime runtime, Action<int> step, int releases, Action<string>? note = null)
    {
        PlayScene.Register(runtime);
        runtime.Start("Play");
        step(5);
        var manager = GameManager.instance!;
        var hero = GameManager.heroTransform!.GetComponent<RagdollWithBow>()!;
        manager.forheadarrowpow = new int[manager.forheadarrowpow.Length];
        var hits = 0;
        var done = 0;
        var frames = 0;
        var arrowsBefore = 0;
        while (done < releases && frames < releases * 1200)
        {
            step(1);
            frames++;
            if (manager.prevEnemy?.GetComponentInChildren<EnemyRagdollWithBow>() is not { } enemy)
            {
                continue;
            }

            enemy.sleepDuration = 0.2f;
            enemy.reloadDuration = 0.2f;
            if (Arrow.arrowFiredcount > done)
            {
                // Let the arrow land, then count and move the opponent somewhere new.
                step(150);
                frames += 150;
                done = Arrow.arrowFiredcount;
                var stuck = manager.arrowsParent!.transform.childCount;
                hits += stuck > arrowsBefore ? 1 : 0;
                note?.Invoke($"opponent at ({enemy.transform.position.X:F1}, {enemy.transform.position.Y:F1}): {(stuck > arrowsBefore ? "hit" : "miss")}");
                arrowsBefore = stuck;
                hero.currentHealth = hero.maxHealth;
                manager.AddNewEnemyAfterDuration();
            }
        }

        return (done, hits);
    }
}
