using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Game.Art;
using Bowstring.Game.Content;
using Bowstring.Game.State;

namespace Bowstring.Game.Combat;

public partial class RagdollWithBow
{
    /// <summary>A press: start a drag (unless re-arming, dead or paused).</summary>
    protected void TouchBegan(Vector2 point, bool needConvert)
    {
        if (isReloading || isDead || Time.timeScale == 0f)
        {
            return;
        }

        length = 0f;
        if (SoundOn)
        {
            PlayOnce(soundAiming);
        }

        if (animator is not null)
        {
            // Triggers left over from the last shot are cleared first, and the animator is stepped
            // at once so that it takes up Aim before prepareArrow samples the pose.
            animator.ResetTrigger(AnimatorNames.ResetAim);
            animator.ResetTrigger(AnimatorNames.Shoot);
            animator.SetTrigger(AnimatorNames.Aim);
            animator.Update(Time.deltaTime);
        }

        var world = Convert(point, needConvert);
        startPosition = world;
        endPosition = world;
        // Both circles must be active before prepareArrow runs, because for the player it does
        // nothing while either is hidden.
        if (touchCircleBegin is not null && touchCircleEnd is not null)
        {
            touchCircleBegin.SetActive(true);
            touchCircleEnd.SetActive(true);
        }

        prepareArrow();
    }

    protected void TouchMoved(Vector2 point, bool needConvert)
    {
        if (isReloading || isDead)
        {
            return;
        }

        endPosition = Convert(point, needConvert);
        prepareArrow();
    }

    protected void TouchEnded(Vector2 point, bool needConvert)
    {
        if (isReloading || isDead)
        {
            return;
        }

        endPosition = Convert(point, needConvert);
        // The aim and draw are brought up to the release point before the shot, and the circles
        // are hidden only afterwards, since prepareArrow needs them.
        prepareArrow();
        shootArrow();
        if (touchCircleBegin is not null && touchCircleEnd is not null)
        {
            touchCircleBegin.SetActive(false);
            touchCircleEnd.SetActive(false);
        }
    }

    /// <summary>Nothing happens when the platform cancels a touch.</summary>
    protected void TouchCanceled(Vector2 point, bool needConvert)
    {
    }

    /// <summary>The aim angle and the draw amount from the drag, and the pose that shows them.</summary>
    private void prepareArrow()
    {
        if (!isEnemy && !(touchCircleBegin is { activeSelf: true } && touchCircleEnd is { activeSelf: true }))
        {
            return;
        }

        RefreshTouchCircles();
        var d = endPosition - startPosition;
        var a = normalizeAngle(MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg) - 180f;
        float divisor;
        if (transform.localScale.X > 0f)
        {
            a = Math.Clamp(a, -AimTuning.AimLimitDegrees, AimTuning.AimLimitDegrees);
            SetAim(a);
            divisor = AimTuning.FacingRightDrawLength;
        }
        else if (a is >= -180f and <= -MirroredSector || a is >= MirroredSector and <= 180f || isEnemy)
        {
            SetAim(a - 180f);
            divisor = AimTuning.MirroredDrawLength;
        }
        else
        {
            SetAnimationFrameForAiming(length);
            return;
        }

        length = Math.Clamp(Math.Max(0f, d.Length() - AimTuning.DeadZone) / divisor, 0f, 1f);
        SetAnimationFrameForAiming(length);
    }

    private void SetAim(float angle)
    {
        if (aimObject is not null)
        {
            aimObject.transform.eulerAngles = new Vector3(0f, 0f, angle);
        }
    }

    /// <summary>The pose of the draw: every clip named "AimingWithBow" sampled at <paramref name="time"/>.</summary>
    private void SetAnimationFrameForAiming(float time)
    {
        if (animator?.runtimeAnimatorController is not { } controller)
        {
            return;
        }

        foreach (var clip in controller.animationClips)
        {
            if (clip.name == AnimatorNames.AimingWithBow)
            {
                clip.SampleAnimation(gameObject, time);
            }
        }
    }

    private void RefreshTouchCircles()
    {
        if (touchCircleBegin is null || touchCircleEnd is null || touchesLineRenderer is null)
        {
            return;
        }

        // A drag toward the opponent aims the other way round, into the archer's own side: the markers
        // say so with the "no" colour and a cross, however long the drag.
        var wrongWay = IsWrongWay(endPosition - startPosition);
        var colour = !wrongWay && length > AimTuning.LeastDraw ? SignalColours.MarkerReady : SignalColours.MarkerWeak;
        if (touchCircleBegin.GetComponent<SpriteRenderer>() is { } begin)
        {
            begin.color = colour;
        }

        if (touchCircleEnd.GetComponent<SpriteRenderer>() is { } end)
        {
            end.color = colour;
            end.sprite = wrongWay ? HudSprites.WrongWayMarker() : HudSprites.TouchMarker();
        }

        touchCircleBegin.transform.position = new Vector3(startPosition, 0f);
        touchCircleEnd.transform.position = new Vector3(endPosition, 0f);
        touchesLineRenderer.SetPosition(0, touchCircleBegin.transform.position);
        touchesLineRenderer.SetPosition(1, touchCircleEnd.transform.position);
    }

    /// <summary>Whether a drag of <paramref name="drag"/> points toward the opponent (past the dead zone), the player's archer's wrong way.</summary>
    public bool IsWrongWay(Vector2 drag) => !isEnemy && drag.X * MathF.Sign(transform.localScale.X) > AimTuning.DeadZone;

    /// <summary>Where the two sectors begin, from the horizontal behind, in which a drag aims a mirrored player's archer.</summary>
    private const float MirroredSector = 180f - AimTuning.AimLimitDegrees;

    /// <summary>The angle brought into [0, 360]: a hair below 0 that rounds to a whole turn stays 360, so the aim does not flip.</summary>
    private static float normalizeAngle(float angle) => Mathf.Repeat(angle, 360f);

    private static Vector2 Convert(Vector2 point, bool needConvert)
    {
        if (!needConvert)
        {
            return point;
        }

        var world = GetWorldPositionOnPlane(new Vector3(point, 0f), 0f);
        return new Vector2(world.X, world.Y);
    }
}
