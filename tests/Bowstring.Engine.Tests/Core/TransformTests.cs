/*
 * Checks how a transform's local position, angle and scale combine with those of its parents into
 * world figures, and how writing a world figure is turned back into a local one. Mirroring by a
 * negative x scale runs through most of it, because it reverses the direction of child angles. The
 * rest covers reparenting, the refusal of loops, the sign of zero, and world figures that must
 * follow a change higher up the chain after they have been read.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Tests.Support;

namespace Bowstring.Engine.Tests.Core;

public sealed class TransformTests : EngineFixture
{
    /// <summary>
    /// The distance covers x, y and z together, and NaN in any of them fails too, since a
    /// comparison with NaN is false.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// The difference is brought to the half turn around zero before it is compared, so 330° and
    /// -30° count as the same angle, as do 359.9999° and 0°.
    /// </summary>
    private static void NearAngle(float expected, float actual) =>
        Assert.True(MathF.Abs(Angles.Normalize180(expected - actual)) < 1e-3f, $"expected {expected}°, got {actual}°");

    [Theory]
    // parent angle, parent x scale, child local angle, expected child world angle
    [InlineData(0f, 1f, 30f, 30f)]
    [InlineData(0f, -1f, 30f, 330f)]
    [InlineData(20f, -1f, 30f, 350f)]
    [InlineData(20f, 1f, 30f, 50f)]
    [InlineData(90f, -2f, 45f, 45f)]
    public void A_mirrored_parent_turns_its_children_the_other_way(float parentAngle, float parentScaleX, float childAngle, float expected)
    {
        var parent = new GameObject("parent").transform;
        // Y takes the size of the x scale without its sign, so -2 gives (-2, 2): a mirror with
        // even scaling, which leaves the sign as the one thing that affects the child's angle.
        parent.localScale = new Vector3(parentScaleX, MathF.Abs(parentScaleX), 1f);
        parent.localEulerAngles = new Vector3(0f, 0f, parentAngle);
        var child = new GameObject("child").transform;
        child.SetParent(parent, false);
        child.localEulerAngles = new Vector3(0f, 0f, childAngle);

        // Under a mirrored parent the child's angle is subtracted instead of added: 20 - 30 = -10,
        // which is 350°, against 20 + 30 = 50° without the mirror. The size of the scale plays no
        // part: 90 - 45 = 45° at a scale of -2.
        NearAngle(expected, child.eulerAngles.Z);

        // Setting the world angle back gives the same local angle.
        child.eulerAngles = new Vector3(0f, 0f, expected);
        // The way back needs the same sign flip: 350 - 20 = 330, negated is -330, which is 30°
        // again.
        NearAngle(childAngle, child.localEulerAngles.Z);
    }

    [Fact]
    public void A_child_of_a_mirrored_parent_stands_on_the_mirrored_side()
    {
        var parent = new GameObject("archer").transform;
        parent.position = new Vector3(4f, 1f, 0f);
        parent.localScale = new Vector3(-1f, 1f, 1f);
        var hand = new GameObject("hand").transform;
        hand.SetParent(parent, false);
        hand.localPosition = new Vector3(0.5f, 0.2f, 0f);

        // The mirror negates the x offset before the parent's position is added: 4 - 0.5 = 3.5,
        // while y stays 1 + 0.2 = 1.2.
        Near(new Vector3(3.5f, 1.2f, 0f), hand.position);

        hand.position = new Vector3(5f, 0f, 0f);
        // Writing the world position runs the sum backwards: (5 - 4) / -1 = -1 for x, and 0 - 1 =
        // -1 for y.
        Near(new Vector3(-1f, -1f, 0f), hand.localPosition);
    }

    [Fact]
    public void The_drawn_pose_of_a_mirrored_child_agrees_with_its_world_angle()
    {
        var parent = new GameObject("p").transform;
        parent.localScale = new Vector3(-1f, 1f, 1f);
        parent.localEulerAngles = new Vector3(0f, 0f, 15f);
        var child = new GameObject("c").transform;
        child.SetParent(parent, false);
        child.localEulerAngles = new Vector3(0f, 0f, 40f);

        // The mirrored rest x axis (pointing left) turned by the world angle is where the matrix sends +x.
        var a = child.eulerAngles.Z * MathF.PI / 180f;
        // The world angle here is 15 - 40 = -25°, so the expected direction is about (-0.906,
        // 0.423). The matrix gives the same: +x turned by 40° and mirrored points to 140°, and the
        // parent's 15° brings it to 155°.
        var expected = new Vector2(-MathF.Cos(a), -MathF.Sin(a));
        // TransformNormal leaves the translation out, and normalising removes any length from
        // scale, so only the direction is compared.
        var drawn = Vector2.Normalize(Vector2.TransformNormal(Vector2.UnitX, child.WorldMatrix));
        Assert.True(Vector2.Distance(expected, drawn) < 1e-4f, $"expected {expected}, drawn {drawn}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_the_world_placement_or_the_local_one(bool worldPositionStays)
    {
        var parent = new GameObject("p").transform;
        parent.position = new Vector3(2f, 3f, 1f);
        parent.localEulerAngles = new Vector3(0f, 0f, 90f);
        parent.localScale = new Vector3(-2f, 2f, 1f);
        var child = new GameObject("c").transform;
        // The child has no parent yet, so these figures are its local and its world placement at
        // once; each branch below checks that one of the two survived.
        child.position = new Vector3(1f, 1f, 0f);
        child.localEulerAngles = new Vector3(0f, 0f, 10f);

        child.SetParent(parent, worldPositionStays);

        if (worldPositionStays)
        {
            Near(new Vector3(1f, 1f, 0f), child.position);
            // To stay at 10° under a mirrored parent at 90°, the local angle has to become 80°,
            // since 90 - 80 = 10.
            NearAngle(10f, child.eulerAngles.Z);
            // The parent's scale of (-2, 2) must be cancelled, sign included, for the child to
            // keep a world scale of one.
            Near(Vector3.One, child.lossyScale);
        }
        else
        {
            Near(new Vector3(1f, 1f, 0f), child.localPosition);
            NearAngle(10f, child.localEulerAngles.Z);
        }
    }

    [Fact]
    public void A_parent_cannot_move_under_its_own_child()
    {
        var parent = new GameObject("p").transform;
        var child = new GameObject("c").transform;
        child.SetParent(parent);
        // Accepting this would make each of the two the other's parent, a loop with no root from
        // which to work out world figures.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Fact]
    public void Writing_the_other_zero_is_a_change_and_keeps_its_sign()
    {
        var t = new GameObject("t").transform;
        t.localPosition = Vector3.Zero;
        t.localScale = new Vector3(0f, 1f, 1f);

        // Negative zero equals zero in a float comparison, so a setter that skipped equal values
        // would drop this write and leave the old sign.
        t.localPosition = new Vector3(-0f, 0f, 0f);
        t.localScale = new Vector3(-0f, 1f, 1f);

        // An equality check could not tell the two zeros apart; IsNegative looks at the sign bit
        // itself.
        Assert.True(float.IsNegative(t.localPosition.X));
        Assert.True(float.IsNegative(t.localScale.X));
        Assert.True(float.IsNegative(t.position.X));
    }

    [Theory]
    [InlineData("move")]
    [InlineData("turn")]
    [InlineData("mirror")]
    [InlineData("reparent")]
    [InlineData("detach")]
    public void World_figures_read_before_a_change_above_follow_it_exactly(string change)
    {
        // The same chain twice: one read before the change (its figures are kept), one read only after.
        Transform[] Chain()
        {
            // Each call builds a separate chain from the same numbers, so two chains differ only
            // in when they are read.
            var top = new GameObject("top").transform;
            top.localPosition = new Vector3(1f, 2f, 0.5f);
            top.localEulerAngles = new Vector3(0f, 0f, 20f);
            var middle = new GameObject("middle").transform;
            middle.SetParent(top, false);
            middle.localPosition = new Vector3(0.3f, -1f, 0f);
            middle.localScale = new Vector3(1.5f, 1.5f, 1f);
            var leaf = new GameObject("leaf").transform;
            leaf.SetParent(middle, false);
            leaf.localPosition = new Vector3(2f, 0.25f, 0.1f);
            leaf.localEulerAngles = new Vector3(0f, 0f, 35f);
            return [top, middle, leaf];
        }

        void Change(Transform[] chain, Transform other)
        {
            // Moving and turning act on the top, two levels above the leaf, and the other changes
            // on the middle, directly above it. The leaf itself is not written, so its world
            // figures have to learn of the change from above.
            switch (change)
            {
                case "move":
                    chain[0].position += new Vector3(0.7f, -0.2f, 0f);
                    break;
                case "turn":
                    chain[0].Rotate(33f);
                    break;
                case "mirror":
                    chain[1].localScale = new Vector3(-1.5f, 1.5f, 1f);
                    break;
                case "reparent":
                    chain[1].SetParent(other, false);
                    break;
                default:
                    // Detaching with false keeps the middle's local figures, so the leaf loses the
                    // top's share of its placement.
                    chain[1].SetParent(null, false);
                    break;
            }
        }

        var other = new GameObject("other").transform;
        other.localPosition = new Vector3(-3f, 1f, 0f);
        other.localEulerAngles = new Vector3(0f, 0f, 100f);
        var read = Chain();
        var unread = Chain();
        // The values are thrown away; reading them is the point, as it has the leaf's world
        // figures worked out before the change. The leaf of the other chain is left unread until
        // the assertions.
        _ = (read[2].WorldMatrix, read[2].position, read[2].eulerAngles, read[2].lossyScale, read[2].MirrorSign);
        Change(read, other);
        Change(unread, other);

        // No tolerance is given: both chains go through the same arithmetic on the same numbers,
        // so a difference means that a figure from before the change was still in use.
        Assert.Equal(unread[2].WorldMatrix, read[2].WorldMatrix);
        Assert.Equal(unread[2].position, read[2].position);
        Assert.Equal(unread[2].eulerAngles, read[2].eulerAngles);
        Assert.Equal(unread[2].lossyScale, read[2].lossyScale);
        Assert.Equal(unread[2].MirrorSign, read[2].MirrorSign);
        Assert.Equal(unread[2].TransformPoint(Vector3.UnitX), read[2].TransformPoint(Vector3.UnitX));
    }
}
