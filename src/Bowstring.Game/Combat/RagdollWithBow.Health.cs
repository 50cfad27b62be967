/*
 * Runs an archer's health from an arrow's contact to the removal of the body. ContactWithArrow
 * subtracts damage, feeds the boss's bar and then either plays the hurt reaction or calls Die,
 * which passes an enemy's death to EnemyOutcome and hands the pose over to physics. The static
 * IsBoss ties these steps together: a hit or a ladder kill raises it, EndsTheMatch reads it and
 * EnemyOutcome clears it, so their order matters. RefreshHealth redraws the bar and is also where
 * a pending heal is spent.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;
using Bowstring.Game.Match;
using Bowstring.Game.Menus;
using Bowstring.Game.State;

namespace Bowstring.Game.Combat;

public partial class RagdollWithBow
{
    /// <summary>Applies a pending heal, then lays out the two halves of the bar over −1 to 1.</summary>
    private void RefreshHealth()
    {
        // With either half missing, the return comes before the heal flags are read, so a pending
        // heal stays pending.
        if (healthGreen is null || healthRed is null)
        {
            return;
        }

        // The flag is shared by every archer, so the name check lets only the hero spend it;
        // anyone else's refresh leaves it raised.
        if (MenuButtons.ischeckHealth && name.Contains(ObjectNames.Hero, StringComparison.Ordinal))
        {
            currentHealth = maxHealth;
            MenuButtons.ischeckHealth = false;
        }

        if (MenuButtons.ischeckHealth2)
        {
            currentHealth = maxHealth;
            MenuButtons.ischeckHealth2 = false;
        }

        // Green's width out of a total of 2. At 30 of 40 health g is 1.5: green is 1.5 wide
        // centred on −0.25, red is 0.5 wide centred on 0.75, and they meet at 0.5.
        var g = (float)currentHealth / maxHealth * 2f;
        var green = healthGreen.transform;
        green.localScale = green.localScale with { X = g };
        green.localPosition = green.localPosition with { X = (g - 2f) * 0.5f };
        var red = healthRed.transform;
        red.localScale = red.localScale with { X = 2f - g };
        red.localPosition = red.localPosition with { X = g * 0.5f };
    }

    /// <summary>An arrow's first contact with one of this archer's parts: damage, the match's reaction, blood.</summary>
    public void ContactWithArrow(Arrow arrow, Collision2D coll, float forcePower)
    {
        if (isDead)
        {
            return;
        }

        var part = coll.gameObject;
        var isHead = part.name == ObjectNames.Head;
        // The tag of the struck part, not of the archer, picks the power index. Without a
        // GameManager the damage is 0, yet the hit still gets its sound, reaction and blood.
        var index = part.CompareTag(GameTags.Enemy) ? RandomBowForEnemies.enpowerArrows : RandomBowForEnemies.powersArrow;
        var damage = GameManager.instance?.forheadarrowpow[index] ?? 0;
        // Stopping at 0 keeps the bar's fractions from going negative when a hit takes more than
        // is left.
        currentHealth = Math.Max(0, currentHealth - damage);

        var boss = CompareTag(GameTags.Boss);
        var mode = MainMenuManager.Mode;
        if (boss && mode == MatchMode.Ladder && fillHealth != 1f)
        {
            fillHealth = (float)currentHealth / maxHealth;
            GameManager.instance?.healhdec(fillHealth);
        }

        if (mode == MatchMode.Survival && boss)
        {
            var p = (float)currentHealth / maxHealth;
            Debug.Log(p);
            // Raised on each hit, before the death check below, so even a boss killed by a single
            // arrow is seen as the boss by EndsTheMatch and EnemyOutcome.
            IsBoss = true;
            LevelController.instance?.SetProgress(p);
        }

        if (boss && mode == MatchMode.Online)
        {
            IsBoss = true;
            LevelController.instance?.SetProgress((float)currentHealth / maxHealth);
        }

        if (currentHealth > 0)
        {
            if (SoundOn)
            {
                PlayOnce(soundDamage1);
            }

            animator?.SetTrigger(AnimatorNames.TakeDamage);
        }
        else
        {
            // Must be asked before Die, because EnemyOutcome changes IsBoss: the boss's death
            // clears it, and the ladder kill that brings the boss in raises it.
            if (EndsTheMatch(boss, mode))
            {
                ShotRecorder.instance?.Decided(arrow);
                GameManager.instance?.Decide();
            }

            Die(coll, forcePower);
        }

        RefreshHealth();
        AddBlood(isHead, coll.transform.position, arrow.transform.eulerAngles);
    }

    /// <summary>Whether this death closes the match with a result panel: the boss of either ladder, or either side of the duel.</summary>
    private bool EndsTheMatch(bool boss, MatchMode mode) => mode switch
    {
        _ when !isEnemy => mode == MatchMode.Online,
        MatchMode.Ladder => IsBoss,
        _ => IsBoss && boss,
    };

    private void Die(Collision2D coll, float forcePower)
    {
        // Set first: from here on further arrows return early from ContactWithArrow, and the touch
        // steps ignore the drag.
        isDead = true;
        if (SoundOn)
        {
            PlayOnce(soundDamage2);
        }

        if (touchCircleBegin is not null && touchCircleEnd is not null)
        {
            touchCircleBegin.SetActive(false);
            touchCircleEnd.SetActive(false);
            RefreshTouchCircles();
        }

        if (isEnemy)
        {
            EnemyOutcome();
        }
        else if (menuButtons is not null)
        {
            Debug.Log(isEnemy.ToString() + "GameOverrrr");
            menuButtons.GameOver(isEnemy);
        }

        ResetBowString();
        if (animator is not null)
        {
            animator.StopPlayback();
            animator.enabled = false;
        }

        // The bodies must leave kinematic mode before the push below, since a kinematic body does
        // not respond to forces.
        coll.gameObject.GetComponentInParent<RagdollRefreshJointsScript>()?.EnablePhysic();
        var push = coll.relativeVelocity * forcePower;
        coll.rigidbody?.AddForce(push);
        // Each of the four forces for the bow is a seventh of the body's push: (70, 14) gives (10,
        // 2).
        var loose = push / 7f;
        AddForceBow(loose, loose, loose, loose);
    }

    /// <summary>What a computer archer's death means for the match, by mode.</summary>
    private void EnemyOutcome()
    {
        GameManager.heroTransform?.GetComponent<AttemptTally>()?.OpponentDowned();
        var manager = GameManager.instance;
        var mode = MainMenuManager.Mode;
        if (mode == MatchMode.Ladder)
        {
            manager?.IncScore();
        }
        else if (mode == MatchMode.Survival)
        {
            manager?.IncScore2();
        }

        // Read before this kill moves the bar, so the ladder test below sees the progress as it
        // stood when the enemy died.
        var progress = LevelController.instance?.GetProgress() ?? 0f;
        var boss = CompareTag(GameTags.Boss);
        if (mode == MatchMode.Ladder)
        {
            if (IsBoss)
            {
                if (manager is not null)
                {
                    StartCoroutine(manager.WinnerScreen());
                }

                IsBoss = false;
                Debug.Log("inside boss kill");
            }
            else if (progress < 1f)
            {
                // Share of the kills needed: 3 of 10 gives 0.3 and another enemy, 10 of 10 gives 1
                // and the boss. The division is in floating point, so a ToKill of 0 does not
                // throw; a score of 1 then gives infinity, which counts as reached.
                var r = (float)(manager?.score ?? 0) / SavedValues.Read(PrefKeys.ToKill, 0);
                LevelController.instance?.SetProgress(r);
                if (r >= 1f)
                {
                    manager?.AddBossEnemy();
                    Debug.Log("inside boss spawn");
                    // From now on the next ladder death is taken as the boss's, whatever that
                    // archer's tag.
                    IsBoss = true;
                }
                else
                {
                    manager?.AddNewEnemy();
                }

                enemiesCount++;
            }
        }
        else if (IsBoss && boss)
        {
            StartCoroutine(forloadScne());
            IsBoss = false;
            if (mode == MatchMode.Survival)
            {
                Debug.Log("inside boss kill");
            }
        }
        else if (progress > 0f)
        {
            Debug.Log(tag);
            Debug.Log(0);
            // An ordinary enemy's death outside the ladder empties the bar and brings in the next
            // enemy; with the bar already at 0 this branch is not entered.
            LevelController.instance?.SetProgress(0f);
            Debug.Log("inside boss spawn 12");
            manager?.AddNewEnemy();
        }
    }

    private void AddBlood(bool isHead, Vector3 position, Vector3 rot)
    {
        if (prefabBloodMin is null || prefabBloodMiddle is null || prefabBloodMax is null)
        {
            return;
        }

        // A head hit wins over a kill: a fatal head shot gets the largest effect, a fatal body
        // shot the middle one. This relies on the damage having been subtracted already.
        var template = isHead ? prefabBloodMax : currentHealth <= 0 ? prefabBloodMiddle : prefabBloodMin;
        var blood = Instantiate(template, position, Angles.Euler(rot.X, rot.Y, rot.Z + 130f));
        Destroy(blood, 7f);
    }

    /// <summary>The dead archer stops arrows no more but still lies on the ground, and goes 5 s later.</summary>
    public void ChangeChildrenPhysicLayer()
    {
        ChangeChildrenPhysicLayer(gameObject, LayerMask.NameToLayer(GameLayers.IgnoreAllExceptGround));
        Destroy(gameObject, 5f);
    }

    private static void ChangeChildrenPhysicLayer(GameObject obj, int newLayer)
    {
        // NameToLayer gives −1 for an unknown name; the layers then stay as they were, though the
        // caller still schedules the removal.
        if (newLayer < 0)
        {
            return;
        }

        obj.layer = newLayer;
        foreach (var child in obj.transform)
        {
            ChangeChildrenPhysicLayer(child.gameObject, newLayer);
        }
    }
}
