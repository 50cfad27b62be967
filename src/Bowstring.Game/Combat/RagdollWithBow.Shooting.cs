/*
 * Turns the end of a drag into arrows in flight. shootArrow reads the draw amount in length, picks
 * a lowered bow, a single arrow or a boss's volley, and clears the draw last because the launch
 * forces are scaled by it. Both shot methods pass the isReloading gate, spawn through Launch and
 * push along the angle Direction reads from the spawned arrow. ResetBowString relies on the rest
 * pose that Start2 recorded.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Game.Content;
using Bowstring.Game.Match;
using Bowstring.Game.Menus;
using Bowstring.Game.State;

namespace Bowstring.Game.Combat;

public partial class RagdollWithBow
{
    /// <summary>The release: an arrow or a volley when drawn far enough, else back to rest.</summary>
    private void shootArrow()
    {
        if (GameManager.instance is not null && SoundOn)
        {
            PlayOnce(soundShoot);
        }

        animator?.ResetTrigger(AnimatorNames.Aim);
        // A draw of exactly 0.1 still shoots; only a smaller one returns to rest.
        if (length < AimTuning.LeastDraw)
        {
            animator?.SetTrigger(AnimatorNames.ResetAim);
        }
        else
        {
            animator?.SetTrigger(AnimatorNames.Shoot);
            // The volley rule names both flags itself rather than asking for the mode.
            var volley = !MainMenuManager.ischeckOnlinemode && MainMenuManager.ischeckMode && CompareTag(GameTags.Boss) && SavedValues.Read(PrefKeys.LevelNo2, 0) >= AimTuning.VolleyFromSurvivalLevel;
            if (volley)
            {
                AddPhysArrow2();
            }
            else
            {
                AddPhysArrow();
            }
        }

        SetAim(0f);
        length = 0f;
    }

    private void AddPhysArrow()
    {
        if (!BeginReloading() || arrowPrefab is null || transformForArrow is null)
        {
            return;
        }

        var arrow = Launch(arrowPrefab, transformForArrow);
        // Force grows linearly with the draw: half a draw gives 0.5 * 1650 = 825.
        arrow.Shoot(Direction(arrow) * length * AimTuning.FullDrawForce);
        if (!isEnemy)
        {
            GetComponent<ShotTrace>()?.Follow(arrow);
        }
    }

    private void AddPhysArrow2()
    {
        // One missing prefab or spawn point cancels the whole volley before anything spawns, and
        // arrowStyle keeps its value.
        if (!BeginReloading() || arrowPrefab is null || arrowPrefab2 is null || arrowPrefab3 is null
            || transformForArrow is null || transformForArrow2 is null || transformForArrow3 is null)
        {
            return;
        }

        var first = Launch(arrowPrefab, transformForArrow);
        var second = Launch(arrowPrefab2, transformForArrow2);
        var third = Launch(arrowPrefab3, transformForArrow3);
        // With arrowStyle 0 and a draw of 0.5 the forces are 775, 780 and 785; the flip below
        // makes the next volley use the second set.
        var forces = AimTuning.VolleyForces[arrowStyle == 0 ? 0 : 1];
        (num2, num23, num24) = (forces[0] * length, forces[1] * length, forces[2] * length);
        first.Shoot(Direction(first) * num2);
        second.Shoot(Direction(second) * num23);
        third.Shoot(Direction(third) * num24);
        arrowStyle = arrowStyle == 0 ? 1 : 0;
    }

    /// <summary>Starts the re-arm; false when already re-arming.</summary>
    private bool BeginReloading()
    {
        if (isReloading)
        {
            return false;
        }

        isReloading = true;
        // The gate reopens by a timed call, 0.1 game seconds after the shot.
        Invoke(nameof(EndReloading), AimTuning.ReArmSeconds);
        return true;
    }

    private void EndReloading() => isReloading = false;

    private Arrow Launch(Engine.Core.Prefab template, Transform spawn)
    {
        var go = Instantiate(template, spawn.position, spawn.rotation);
        // The Y scale is used because X is negative on a mirrored archer, which would flip the
        // arrow too.
        var s = transform.localScale.Y;
        go.transform.localScale = new Vector3(s, s, s);
        if (isEnemy)
        {
            go.layer = LayerMask.NameToLayer(GameLayers.EnemyArrow);
        }

        // A template that already carries an Arrow keeps it; otherwise one is added.
        var arrow = go.GetComponent<Arrow>() ?? go.AddComponent<Arrow>();
        if (!isEnemy)
        {
            arrow.tally = GetComponent<AttemptTally>();
        }

        return arrow;
    }

    /// <summary>
    /// Unit vector of flight. A mirrored archer's angle is turned by half a circle: 330 degrees
    /// becomes 150, giving about (-0.87, 0.5), up and to the left.
    /// </summary>
    private Vector2 Direction(Arrow arrow)
    {
        var theta = arrow.transform.eulerAngles.Z;
        if (transform.localScale.X < 0f)
        {
            theta -= 180f;
        }

        theta *= Mathf.Deg2Rad;
        return new Vector2(MathF.Cos(theta), MathF.Sin(theta));
    }

    /// <summary>Puts both string halves back in their rest pose.</summary>
    public void ResetBowString()
    {
        // Call only after Start2: until then the stored scale is zero and would collapse the
        // string.
        if (bowString1 is not null)
        {
            bowString1.localEulerAngles = rotationBowString1;
            bowString1.localScale = scaleBowString1;
        }

        if (bowString2 is not null)
        {
            bowString2.localEulerAngles = rotationBowString2;
            bowString2.localScale = scaleBowString2;
        }
    }

    /// <summary>The held bow and arrows become loose bodies, each pushed by its own force.</summary>
    public void AddForceBow(Vector2 force1, Vector2 force2, Vector2 force3, Vector2 force4)
    {
        Loose(bowBody, force1);
        Loose(arrowBody, force2);
        Loose(arrowbody2, force3);
        Loose(arrowbody3, force4);

        static void Loose(GameObject? held, Vector2 force)
        {
            // Pieces this archer lacks are skipped, so one call serves single-arrow and
            // three-arrow archers.
            if (held is not null)
            {
                held.AddComponent<Engine.Physics.Rigidbody2D>().AddForce(force);
            }
        }
    }
}
