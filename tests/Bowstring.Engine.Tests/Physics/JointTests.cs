/*
 * Joins rigid bodies with hinges and springs, runs physics steps and checks where the bodies end
 * up. Bodies come mostly from the fixture's Box; a joint is added to one body's object and its
 * connected body names the other, while a hinge with none set pins to the world. Anchors are given
 * in the local space of the joint's own body. The cases run from angle limits to bodies that
 * change type, get destroyed, collide or are let go while a joint is in play.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;

namespace Bowstring.Engine.Tests.Physics;

public sealed class JointTests : PhysicsFixture
{
    /// <summary>
    /// Gravity pulls the arm towards −90°, so it rests on the lower limit unless −90° itself is
    /// allowed, as with −135 to −60. Limits of 10 to 60 leave out the starting angle of 0 and must
    /// lift the arm to 10. The pair 30, −30 comes in reverse order and must act like −30 to 30.
    /// </summary>
    [Theory]
    // limits (degrees), where the loaded arm settles: hanging straight down is −90°
    [InlineData(-30f, 30f, -30f)]
    [InlineData(-45f, 0f, -45f)]
    [InlineData(-135f, -60f, -90f)]
    [InlineData(10f, 60f, 10f)]
    [InlineData(30f, -30f, -30f)]
    public void A_limited_hinge_holds_a_loaded_arm_within_its_limits(float min, float max, float settles)
    {
        // A 2-unit arm pinned to the world at its left end, with a heavy weight hinged at its tip.
        var arm = Box("arm", new Vector2(1f, 5f), new Vector2(2f, 0.2f));
        var pin = arm.gameObject.AddComponent<HingeJoint2D>();
        // The arm is 2 long and centred at (1, 5), so local (−1, 0) is its left end at world (0,
        // 5), the point checked last.
        pin.anchor = new Vector2(-1f, 0f);
        pin.useLimits = true;
        pin.limits = new JointAngleLimits2D(min, max);
        var weight = Box("weight", new Vector2(2f, 5f), new Vector2(0.4f, 0.4f));
        weight.mass = 5f;
        // Drag takes the swing out of the weight, which the settled-angle check after 200 steps
        // depends on.
        weight.drag = 2f;
        var tip = weight.gameObject.AddComponent<HingeJoint2D>();
        // The weight's centre already sits at the arm's tip, x = 1 + 1, so this hinge sets no
        // anchor.
        tip.connectedBody = arm;

        var low = Math.Min(min, max);
        var high = Math.Max(min, max);
        for (var i = 0; i < 200; i++)
        {
            Steps(1);

            // Limits may give by the solver's angular slop (2°). An arm made outside its range is eased into it.
            if (i >= 100 || (low <= 0f && high >= 0f))
            {
                // Ranges that hold the starting angle 0 are checked from the first step, −135 to
                // −60 and 10 to 60 only from step 100. The 2.5 is the slop plus half a degree.
                Assert.InRange(pin.jointAngle, low - 2.5f, high + 2.5f);
            }
        }

        Near(settles, pin.jointAngle, 2.5f, "settled angle");
        // With the world on its other side, the hinge's angle can only be relative to the world,
        // so the two must agree.
        Near(pin.jointAngle, WorldAngle(arm), 1e-3f, "the arm's world angle");
        var pinned = arm.transform.TransformPoint(new Vector3(-1f, 0f, 0f));
        Near(new Vector2(0f, 5f), new Vector2(pinned.X, pinned.Y), 0.02f, "pinned end");
    }

    [Fact]
    public void A_hinge_between_two_moved_bodies_holds_the_moment_one_is_let_fall()
    {
        // A living archer's limbs: both sides moved by hand, so the hinge sits out the steps; the fall
        // must find it holding.
        var holder = Box("holder", new Vector2(0f, 5f), new Vector2(1f, 1f));
        holder.bodyType = RigidbodyType2D.Kinematic;
        var limb = Box("limb", new Vector2(0f, 3.5f), new Vector2(0.2f, 2f));
        limb.bodyType = RigidbodyType2D.Kinematic;
        var hinge = limb.gameObject.AddComponent<HingeJoint2D>();
        // Local (0, 1) is the limb's top end, world (0, 4.5), where it meets the holder's lower
        // edge.
        hinge.anchor = new Vector2(0f, 1f);
        hinge.connectedBody = holder;
        Seconds(1f);

        limb.bodyType = RigidbodyType2D.Dynamic;
        Seconds(1f);

        // The limb hangs straight below its hinge and has no swing to make, so sinking more than
        // 0.05 means the hinge was not holding.
        Near(3.5f, limb.position.Y, 0.05f, "held after the fall began");
        AssertNoErrors();
    }

    [Fact]
    public void A_hinge_whose_connected_body_is_destroyed_breaks_and_says_so()
    {
        var holder = Box("holder", new Vector2(0f, 5f), new Vector2(1f, 1f));
        holder.bodyType = RigidbodyType2D.Kinematic;
        var hanging = Box("hanging", new Vector2(0f, 3.5f), new Vector2(0.2f, 2f));
        var hinge = hanging.gameObject.AddComponent<HingeJoint2D>();
        hinge.anchor = new Vector2(0f, 1f);
        hinge.connectedBody = holder;
        Seconds(1f);
        Assert.True(hinge.isActing);
        Near(3.5f, hanging.position.Y, 0.02f, "held");

        EngineObject.Destroy(holder.gameObject);
        Steps(1);

        // The reference to the destroyed body is kept and flagged IsDestroyed; isActing is what
        // tells that the hinge no longer holds.
        Assert.Same(holder, hinge.connectedBody);
        Assert.True(hinge.connectedBody!.IsDestroyed);
        Assert.False(hinge.isActing);
        Seconds(0.5f);
        Assert.True(hanging.position.Y < 2.5f, $"still held at {hanging.position.Y}");
        AssertNoErrors();
    }

    [Fact]
    public void A_joint_made_inside_a_contact_callback_pins_the_bodies_where_they_met()
    {
        // The callback looks this layer up by name, so it must be defined before the dart hits.
        DefineStuckLayer();
        var target = Box("target", new Vector2(4f, 0f), new Vector2(0.5f, 2f));
        target.gravityScale = 0f;
        var dart = Box("dart", new Vector2(0f, 0f), new Vector2(0.6f, 0.1f));
        dart.gravityScale = 0f;
        // At 20 units a second, a step of 0.02 s would cover 0.4 units, nearly the target's 0.5
        // width. Continuous detection has the dart meet the near face instead.
        dart.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
        dart.velocity = new Vector2(20f, 0f);
        var spy = Listen(dart);
        spy.OnEnter = hit =>
        {
            // What an arrow does on impact: pin itself, stop colliding, and knock the target.
            var pin = dart.gameObject.AddComponent<HingeJoint2D>();
            pin.connectedBody = hit.rigidbody;
            pin.anchor = new Vector2(0.3f, 0f);
            pin.useLimits = true;
            // The anchor is the tip of the 0.6-long dart; limits of ±2° keep it from swinging
            // there like a free hinge.
            pin.limits = new JointAngleLimits2D(-2f, 2f);
            dart.gameObject.layer = LayerMask.NameToLayer("IgnoreAllCollisions");
            hit.rigidbody!.AddForce(new Vector2(0f, 50f), ForceMode2D.Impulse);
        };

        Until(() => spy.Entered.Count > 0, 100, FixedStep);
        var stuckAt = OnTarget(target, dart);
        Seconds(1f);

        AssertNoErrors();
        Assert.True(target.position.Y > 5f, $"the target took the knock, at {target.position}");
        Near(stuckAt, OnTarget(target, dart), 0.05f, "the dart rides with the target");
        Assert.True(dart.GetComponent<HingeJoint2D>()!.isActing);
    }

    [Fact]
    public void A_spring_pulls_a_body_towards_a_dragged_anchor_and_lets_go_when_disconnected()
    {
        var crate = Box("crate", new Vector2(0f, 0f), Vector2.One);
        crate.gravityScale = 0f;
        var dragger = new GameObject("dragger");
        dragger.transform.position = new Vector3(0f, 0f, 0f);
        dragger.AddComponent<Rigidbody2D>().isKinematic = true;
        var spring = dragger.AddComponent<SpringJoint2D>();
        spring.connectedBody = crate;
        // Automatic distance is turned off so that the rest length stays at the 0 set next, which
        // draws the crate all the way to the anchor.
        spring.autoConfigureDistance = false;
        spring.distance = 0f;
        spring.frequency = 2.5f;
        // A ratio of 1 is critical damping: the crate closes the 3 units without swinging past,
        // and is at rest within the 2 seconds.
        spring.dampingRatio = 1f;

        dragger.transform.position = new Vector3(3f, 0f, 0f);
        Seconds(2f);
        Near(new Vector2(3f, 0f), crate.position, 0.1f, "followed the dragger");

        spring.connectedBody = null;
        // Any leftover speed would carry the crate off by itself; at zero, only a spring still
        // attached could move it.
        crate.velocity = Vector2.Zero;
        dragger.transform.position = new Vector3(-3f, 0f, 0f);
        Seconds(1f);
        Near(new Vector2(3f, 0f), crate.position, 0.05f, "let go");
    }

    /// <summary>
    /// Gives the dart's position in the target's own space. It stays the same while the two ride
    /// together, however the target moves or turns, whereas world positions change with the knock.
    /// </summary>
    private static Vector2 OnTarget(Rigidbody2D target, Rigidbody2D dart)
    {
        var p = target.transform.InverseTransformPoint(dart.transform.position);
        return new Vector2(p.X, p.Y);
    }

    private void DefineStuckLayer() => Runtime.Layers.Define(31, "IgnoreAllCollisions");
}
