using Bowstring.Engine.Animation;
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;

namespace Bowstring.Game.Combat;

/// <summary>
/// Fixes a ragdoll's joint limits when it is made (they are authored relative to each part's pose,
/// and mirrored archers need them turned round), and turns the ragdoll physical when the archer dies.
/// </summary>
public sealed class RagdollRefreshJointsScript : Behaviour
{
    private Animator? animator;

    protected override void Awake()
    {
        Walk(transform, RecurseFixJointsLimit);
        animator = GetComponent<Animator>();
    }

    /// <summary>The animator lets go and every body of the ragdoll falls.</summary>
    public void EnablePhysic()
    {
        if (animator is not null)
        {
            animator.enabled = false;
        }

        RecursePhysicsOffOn(transform, true);
    }

    /// <summary>Every body of the ragdoll back under the animator's control.</summary>
    public void DisablePhysic() => RecursePhysicsOffOn(transform, false);

    private void RecurseFixJointsLimit(Transform obj)
    {
        if (obj.GetComponent<HingeJoint2D>() is not { } joint)
        {
            return;
        }

        var z = obj.localEulerAngles.Z;
        var limits = joint.limits;
        var min = FixedAngle(limits.min + z);
        var max = FixedAngle(limits.max + z);
        if (transform.localScale.X < 0f)
        {
            min = FixedAngle(-min);
            max = FixedAngle(-max);
        }

        if (min > max)
        {
            (min, max) = (max, min);
        }

        joint.limits = new JointAngleLimits2D(min, max);
    }

    /// <summary>The angle brought into [−180, 180].</summary>
    public static float FixedAngle(float value)
    {
        while (value > 180f)
        {
            value -= 360f;
        }

        while (value < -180f)
        {
            value += 360f;
        }

        return value;
    }

    private static void RecursePhysicsOffOn(Transform obj, bool value)
    {
        if (obj.GetComponent<Rigidbody2D>() is { } body)
        {
            body.isKinematic = !value;
        }

        foreach (var child in obj)
        {
            RecursePhysicsOffOn(child, value);
        }
    }

    private static void Walk(Transform obj, Action<Transform> visit)
    {
        visit(obj);
        foreach (var child in obj)
        {
            Walk(child, visit);
        }
    }
}
