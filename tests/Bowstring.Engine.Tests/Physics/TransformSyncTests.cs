/*
 * Checks that transforms and physics bodies agree in both directions. Kinematic bodies follow
 * transforms moved by an animator or by code, while dynamic bodies write their simulated pose
 * back, even beneath mirrored or moving parents. Other tests cover bodies added while running,
 * changes of parent, deactivation and destruction. `Arm` builds the hinged limb for the mirror
 * test, and `Sweep` is the scripted counterpart of the animated paddle.
 */
using System.Numerics;
using Bowstring.Engine.Animation;
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;

namespace Bowstring.Engine.Tests.Physics;

public sealed class TransformSyncTests : PhysicsFixture
{
    [Theory]
    [InlineData("animator")]
    [InlineData("code")]
    public void A_kinematic_paddle_follows_its_transform_and_pushes_a_box_ahead_of_it(string mover)
    {
        Ground();
        var box = Box("box", new Vector2(0f, 0.5f), Vector2.One);
        Runtime.BeginBatch();
        var paddle = new GameObject("paddle");
        // At y 0.6 and 1 high, the paddle spans 0.1 to 1.1, so it clears the floor and still meets
        // the box squarely.
        paddle.transform.position = new Vector3(-3f, 0.6f, 0f);
        paddle.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 1f);
        paddle.AddComponent<Rigidbody2D>().isKinematic = true;
        if (mover == "animator")
        {
            var controller = new AnimatorController();
            // Goes from −3 to 3 in 2 s, the same path that `Sweep` follows, so both rows share
            // their expected results.
            controller.AddState("Sweep", AnimationClip.Create("Sweep", 2f).LocalPositionX("", (0f, -3f), (2f, 3f)));
            paddle.AddComponent<Animator>().runtimeAnimatorController = controller;
        }
        else
        {
            paddle.AddComponent<Sweep>();
        }

        Runtime.EndBatch();

        // Runs half a second beyond the 2 s sweep, so the paddle must also stay at its end point.
        Seconds(2.5f);

        Near(3f, paddle.transform.position.X, 1e-3f, "the paddle is where its mover put it");
        // With the paddle at 3, its half width of 0.25 and the box's 0.5 put the box's centre at
        // 3.75 or beyond; 3.6 leaves some slack.
        Assert.True(box.position.X > 3.6f, $"box left at {box.position.X}");
        AssertNoErrors();
    }

    [Theory]
    // parent's x and y scale signs, parent's angle
    [InlineData(1f, 1f, 0f)]
    [InlineData(-1f, 1f, 0f)]
    [InlineData(-1f, 1f, 30f)]
    [InlineData(1f, -1f, 30f)]
    [InlineData(-1f, -1f, -50f)]
    public void A_body_under_a_mirrored_parent_writes_its_world_pose_back(float sx, float sy, float parentAngle)
    {
        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(2f, 1f, 0f);
        parent.transform.localScale = new Vector3(sx, sy, 1f);
        parent.transform.eulerAngles = new Vector3(0f, 0f, parentAngle);
        Runtime.BeginBatch();
        var part = new GameObject("part");
        part.transform.SetParent(parent.transform, false);
        part.transform.localPosition = new Vector3(1f, 0.5f, 0f);
        part.transform.localEulerAngles = new Vector3(0f, 0f, 20f);
        part.AddComponent<BoxCollider2D>().size = new Vector2(1f, 0.3f);
        var rb = part.AddComponent<Rigidbody2D>();
        Runtime.EndBatch();

        var start = part.transform.position;
        Near(new Vector2(start.X, start.Y), rb.position, 1e-4f, "starts where its transform stands");
        // Normalizing the difference makes equal directions match however they are written, such
        // as −50° and 310°.
        Near(0f, Angles.Normalize180(rb.rotation - part.transform.eulerAngles.Z), 1e-3f, "and at its world angle");

        // Without gravity or angular drag the velocities should hold, so after 1 s the expected
        // pose is plain arithmetic: 1 right, 0.5 down and 90° round.
        rb.gravityScale = 0f;
        rb.angularDrag = 0f;
        rb.velocity = new Vector2(1f, -0.5f);
        rb.angularVelocity = 90f;
        Seconds(1f);

        var end = part.transform.position;
        Near(rb.position, new Vector2(end.X, end.Y), 1e-3f, "position written back");
        Near(new Vector2(start.X + 1f, start.Y - 0.5f), rb.position, 0.02f, "moved by its velocity");
        Near(0f, Angles.Normalize180(part.transform.eulerAngles.Z - rb.rotation), 0.05f, "world angle written back");
        // One mirrored axis reverses the child's 20° and two cancel out. A parent at 30° with
        // scale (−1, 1) starts the part at 30 − 20 = 10° and should leave it near 100°; scale (−1,
        // −1) at −50° starts it at −30°.
        Near(90f, Angles.Normalize180(rb.rotation - (parentAngle + (sx * sy * 20f))), 1f, "turned by its angular velocity");
    }

    [Fact]
    public void A_mirrored_ragdoll_arm_with_mirrored_limits_hangs_as_the_mirror_image()
    {
        var right = Arm(facing: 1f, at: -4f);
        var left = Arm(facing: -1f, at: 4f);

        Seconds(3f);

        Near(-30f, right.Hinge.jointAngle, 2.5f, "right-facing arm rests on its lower limit");
        // The left arm rests on its upper limit, near +30°, because both the limits and the
        // direction of fall are mirrored.
        Near(-right.Hinge.jointAngle, left.Hinge.jointAngle, 0.5f, "mirrored joint angle");
        Near(-WorldAngle(right.Body), WorldAngle(left.Body), 0.5f, "mirrored world angle");
        // Takes each body's place relative to its own root, so that flipping x is the whole
        // difference between the two arms.
        var r = right.Body.position - new Vector2(-4f, 0f);
        var l = left.Body.position - new Vector2(4f, 0f);
        Near(new Vector2(-r.X, r.Y), l, 0.02f, "mirrored place");
    }

    [Fact]
    public void A_body_added_at_run_time_starts_where_its_object_stands_and_keeps_its_place_when_moved_to_another_parent()
    {
        var arm = new GameObject("arm");
        var controller = new AnimatorController();
        controller.AddState("Raise", AnimationClip.Create("Raise", 1f).LocalEulerZ("", (0f, 0f), (1f, 60f)));
        Runtime.BeginBatch();
        arm.AddComponent<Animator>().runtimeAnimatorController = controller;
        var bow = new GameObject("bow");
        bow.transform.SetParent(arm.transform, false);
        bow.transform.localPosition = new Vector3(2f, 0f, 0f);
        bow.AddComponent<BoxCollider2D>().size = new Vector2(0.2f, 1f);
        Runtime.EndBatch();
        // Halfway through the clip the arm is at about 30°, which carries the bow from (2, 0) to
        // around (1.7, 1). A body that started from the old or the local place would be caught
        // below.
        Seconds(0.5f);

        var stands = bow.transform.position;
        var rb = bow.AddComponent<Rigidbody2D>();
        rb.gravityScale = 0f;
        Near(new Vector2(stands.X, stands.Y), rb.position, 1e-4f, "starts at the animated place");
        // The collider was there before the body, and has to be taken over by it.
        Assert.Same(rb, bow.GetComponent<BoxCollider2D>()!.attachedRigidbody);

        // Stops the clip, so the place read next is the one to hold. Gravity is already 0, which
        // leaves the change of parent as the thing under test.
        arm.GetComponent<Animator>()!.enabled = false;
        var held = bow.transform.position;
        bow.transform.SetParent(null, true);
        Seconds(0.5f);
        var now = bow.transform.position;
        Near(new Vector2(held.X, held.Y), new Vector2(now.X, now.Y), 1e-3f, "kept its world placement");
    }

    [Fact]
    public void A_resting_body_under_a_body_that_moves_stays_where_it_lies()
    {
        Ground();
        var cart = Box("cart", new Vector2(0f, 0.5f), Vector2.One);
        var load = Box("load", new Vector2(3f, 0.5f), Vector2.One, parent: cart.transform);
        Seconds(2f);
        // The case depends on the load being asleep: its body no longer moves by itself, yet its
        // transform is a child of the cart's and would be carried along with it.
        Assert.True(load.IsSleeping(), "the load has settled");

        // Sends the cart left, away from the load, so that no push can explain a shift.
        cart.velocity = new Vector2(-4f, 0f);
        Seconds(0.5f);

        Assert.True(cart.position.X < -0.5f, $"the cart moved to {cart.position.X}");
        Near(new Vector2(3f, 0.5f), new Vector2(load.transform.position.X, load.transform.position.Y), 0.03f, "the load's transform");
        // Transform and body are checked separately, since either one could drift while the other
        // stays right.
        Near(new Vector2(3f, 0.5f), load.position, 0.03f, "the load's body");
    }

    [Fact]
    public void An_inactive_object_is_out_of_the_simulation_and_a_destroyed_one_is_gone()
    {
        Ground();
        var box = Box("box", new Vector2(0f, 3f), Vector2.One);
        // A point 0.1 beneath the floor's surface, used later to show that queries still find what
        // wasn't destroyed.
        var floorTop = new Vector2(0f, -0.1f);
        box.gameObject.SetActive(false);
        Seconds(1f);
        Near(3f, box.position.Y, 1e-4f, "held still while inactive");
        // An inactive object must vanish from queries as well as stop falling.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0f, 3f)));

        box.gameObject.SetActive(true);
        Seconds(2f);
        Near(0.5f, box.position.Y, 0.03f, "fell once active again");

        EngineObject.Destroy(box.gameObject);
        Steps(1);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0f, 0.5f)));
        Assert.NotNull(Physics2D.OverlapPoint(floorTop));
        // Runs on after the removal, so that errors from anything still referring to the destroyed
        // body would show up.
        Steps(10);
        AssertNoErrors();
    }

    /// <summary>
    /// A shoulder (kinematic) and an upper arm hinged to it, under a root facing right (1) or left (−1). The
    /// limits are set as a right-facing rig has them and mirrored the way the game's ragdoll script does it.
    /// </summary>
    private (Rigidbody2D Body, HingeJoint2D Hinge) Arm(float facing, float at)
    {
        // The whole limb is built in one batch, so the hinge has its anchor, limits and connected
        // body set before the batch ends.
        Runtime.BeginBatch();
        var root = new GameObject("archer");
        root.transform.position = new Vector3(at, 0f, 0f);
        root.transform.localScale = new Vector3(facing, 1f, 1f);
        var shoulder = new GameObject("shoulder");
        shoulder.transform.SetParent(root.transform, false);
        shoulder.AddComponent<BoxCollider2D>().size = new Vector2(0.4f, 0.4f);
        var torso = shoulder.AddComponent<Rigidbody2D>();
        torso.isKinematic = true;
        var upper = new GameObject("upper arm");
        upper.transform.SetParent(root.transform, false);
        // The upper arm is 1 long and centred at 0.7, so the anchor at −0.5 falls on 0.2, the edge
        // of the 0.4-wide shoulder.
        upper.transform.localPosition = new Vector3(0.7f, 0f, 0f);
        upper.AddComponent<BoxCollider2D>().size = new Vector2(1f, 0.2f);
        var body = upper.AddComponent<Rigidbody2D>();
        var hinge = upper.AddComponent<HingeJoint2D>();
        hinge.connectedBody = torso;
        hinge.anchor = new Vector2(-0.5f, 0f);
        hinge.useLimits = true;
        // Mirroring negates both limits and swaps them to keep the lower one first: −30..45
        // becomes −45..30.
        var (min, max) = facing > 0f ? (-30f, 45f) : (-45f, 30f);
        hinge.limits = new JointAngleLimits2D(min, max);
        Runtime.EndBatch();
        return (body, hinge);
    }

    /// <summary>Slides its object from x −3 to 3 in two seconds, in Update.</summary>
    private sealed class Sweep : Behaviour
    {
        protected override void Update()
        {
            // Works from the total time, not by adding up frames: −3 + 3 · 2 reaches 3 at 2 s and
            // `Min` holds it there. This relies on the runtime's clock starting at zero.
            var x = Math.Min(3f, -3f + (3f * Time.time));
            transform.position = new Vector3(x, transform.position.Y, 0f);
        }
    }
}
