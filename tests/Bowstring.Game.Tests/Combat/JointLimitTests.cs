/*
 * Checks how RagdollRefreshJointsScript rewrites hinge limits at the moment it is added to a root;
 * the hinge has to be in place by then, and no frame is stepped before the check.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;
using Bowstring.Game.Combat;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Combat;

public sealed class JointLimitTests : GameFixture
{
    /// <summary>
    /// The part's angle is added to both limits, the sums are negated if mirrored, wrapped into
    /// -180 to 180 and put in order. 170 and 200 plus 20 are 190 and 220, which wrap to -170 and
    /// -140, or mirrored to 170 and 140. In the last row -210 wraps to 150 while 10 stays, so the
    /// ends change places.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, -30f, 45f, -45f, 30f)]
    [InlineData(false, 20f, 170f, 200f, -170f, -140f)]
    [InlineData(true, 20f, 170f, 200f, 140f, 170f)]
    [InlineData(false, -90f, -120f, 100f, 10f, 150f)]
    public void A_ragdoll_turns_each_hinge_limit_by_the_part_s_own_angle_and_mirrors_it_for_a_mirrored_archer(
        bool mirrored, float localZ, float min, float max, float expectedMin, float expectedMax)
    {
        var root = new GameObject("ragdoll");
        root.transform.localScale = new Vector3(mirrored ? -1f : 1f, 1f, 1f);
        var torso = new GameObject("torso");
        torso.transform.SetParent(root.transform, false);
        var torsoBody = torso.AddComponent<Rigidbody2D>();
        torsoBody.isKinematic = true;
        var arm = new GameObject("arm");
        arm.transform.SetParent(torso.transform, false);
        arm.transform.localEulerAngles = new Vector3(0f, 0f, localZ);
        arm.AddComponent<Rigidbody2D>().isKinematic = true;
        var hinge = arm.AddComponent<HingeJoint2D>();
        hinge.connectedBody = torsoBody;
        hinge.limits = new JointAngleLimits2D(min, max);

        root.AddComponent<RagdollRefreshJointsScript>();

        Assert.Equal(new JointAngleLimits2D(expectedMin, expectedMax), hinge.limits);
    }
}
