/*
 * Checks how rigid bodies move: coming to rest, answering forces, falling under scaled gravity and
 * repeating a run exactly. Most tests set up one body through the fixture's helpers, advance the
 * physics by steps or seconds and compare position or velocity with worked values. The last one
 * builds the same pile in two runtimes and compares the final poses. Since new objects and Rand
 * belong to the current runtime, it has to switch runtimes explicitly.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;

namespace Bowstring.Engine.Tests.Physics;

public sealed class BodyMotionTests : PhysicsFixture
{
    [Theory]
    // shape, world scale of the object, expected height of the object's origin at rest
    [InlineData("box", 1f, 0.5f)]
    [InlineData("box", 2f, 1f)]
    [InlineData("circle", 1f, 0.5f)]
    [InlineData("capsule", 1f, 0.5f)]
    [InlineData("polygon", 1f, 0.5f)]
    [InlineData("polygon", -1f, 0.5f)]
    public void A_dropped_body_comes_to_rest_on_the_ground(string shape, float scale, float restY)
    {
        Ground();
        Runtime.BeginBatch();
        var go = new GameObject(shape);
        go.transform.position = new Vector3(0.3f, 4f, 0f);
        // Only x takes the sign, so a scale of -1 mirrors the shape sideways and leaves its flat
        // side at the bottom.
        go.transform.localScale = new Vector3(scale, MathF.Abs(scale), 1f);
        switch (shape)
        {
            case "box":
                go.AddComponent<BoxCollider2D>();
                break;
            case "circle":
                go.AddComponent<CircleCollider2D>();
                break;
            case "capsule":
                go.AddComponent<CapsuleCollider2D>().size = new Vector2(1f, 2f);
                // Turned on its side, the 1 by 2 capsule rests on its long flank, half its width
                // of 1 above the ground.
                go.transform.eulerAngles = new Vector3(0f, 0f, 90f);
                break;
            default:
                // A lopsided outline: mirrored, it must still be solid (its winding is fixed).
                go.AddComponent<PolygonCollider2D>().points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(0f, 0.5f), new(-0.5f, 0.2f)];
                break;
        }

        // Added inside the batch, so the body wakes with its collider, size and pose already set.
        var rb = go.AddComponent<Rigidbody2D>();
        Runtime.EndBatch();

        Seconds(4f);

        Near(restY, go.transform.position.Y, 0.03f, "rest height");
        Near(0.3f, go.transform.position.X, 0.05f, "no drift");
        Assert.True(rb.velocity.Length() < 0.05f, $"still moving at {rb.velocity}");
        Near(go.transform.position.Y, rb.position.Y, 1e-4f, "transform follows the body");
    }

    [Theory]
    // mode, expected speed after one step (mass 2, push 10 along x)
    [InlineData(ForceMode2D.Force, 0.1f)]
    [InlineData(ForceMode2D.Impulse, 5f)]
    public void A_force_acts_over_one_step_and_an_impulse_at_once(ForceMode2D mode, float expected)
    {
        var rb = Box("pushed", Vector2.Zero, Vector2.One);
        rb.mass = 2f;
        rb.gravityScale = 0f;
        rb.angularDrag = 0f;

        // Over a 0.02 s step the force gives 10 x 0.02 / 2 = 0.1, while the impulse gives 10 / 2 =
        // 5 without waiting for a step.
        rb.AddForce(new Vector2(10f, 0f), mode);
        Assert.Equal(mode == ForceMode2D.Impulse ? expected : 0f, rb.velocity.X, 4);
        Steps(1);
        Assert.Equal(expected, rb.velocity.X, 4);
        // The push goes through the centre of mass, so it must not spin the body.
        Assert.Equal(0f, rb.angularVelocity, 4);
        // A force lasts for one step only: without a new AddForce the speed must stay as it is.
        Steps(1);
        Assert.Equal(expected, rb.velocity.X, 4);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void Gravity_scale_sets_how_fast_a_body_falls(float scale)
    {
        var rb = Box("faller", new Vector2(0f, 50f), Vector2.One);
        rb.gravityScale = scale;
        Seconds(1f);
        Near(-9.81f * scale, rb.velocity.Y, 0.01f, "speed after a second");
    }

    [Fact]
    public void The_same_scene_gives_the_same_poses_every_run()
    {
        var first = RunPile(Runtime);
        // The seed must match that of the fixture's runtime, because Rand decides the sizes,
        // angles and positions of the pieces.
        using var again = new Runtime(new RuntimeSettings { Seed = 1234 });
        var second = RunPile(again);
        // RunPile left the second runtime current; the fixture's own is put back for whatever
        // follows.
        Runtime.MakeCurrent();

        // Compares the floats exactly, with no tolerance, so the smallest difference in the
        // solver's order of work fails the test.
        Assert.Equal(first, second);
    }

    /// <summary>Boxes and balls of seeded sizes tumbling onto a floor and each other, two of them hinged.</summary>
    private static List<(float X, float Y, float Angle)> RunPile(Runtime runtime)
    {
        runtime.MakeCurrent();
        var floor = new GameObject("floor");
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider2D>().size = new Vector2(30f, 1f);
        var bodies = new List<Rigidbody2D>();
        // The order of the Rand calls is part of the scene: x, angle, then one draw for a ball or
        // two for a box. Pieces start 0.7 apart in height, so larger ones may overlap at first and
        // push each other away.
        for (var i = 0; i < 24; i++)
        {
            var go = new GameObject($"piece {i}");
            go.transform.position = new Vector3(Rand.Range(-2f, 2f), 1f + (i * 0.7f), 0f);
            go.transform.eulerAngles = new Vector3(0f, 0f, Rand.Range(0f, 90f));
            if (i % 3 == 0)
            {
                go.AddComponent<CircleCollider2D>().radius = Rand.Range(0.2f, 0.5f);
            }
            else
            {
                go.AddComponent<BoxCollider2D>().size = new Vector2(Rand.Range(0.3f, 1.2f), Rand.Range(0.3f, 1.2f));
            }

            bodies.Add(go.AddComponent<Rigidbody2D>());
        }

        // Pieces 4 and 5 are both boxes, since only multiples of 3 become balls.
        var hinge = bodies[4].gameObject.AddComponent<HingeJoint2D>();
        hinge.connectedBody = bodies[5];
        hinge.useLimits = true;
        hinge.limits = new JointAngleLimits2D(-20f, 20f);

        for (var i = 0; i < 250; i++)
        {
            runtime.Tick(1f / 60f);
        }

        return [.. bodies.Select(b => (b.transform.position.X, b.transform.position.Y, b.transform.eulerAngles.Z))];
    }
}
