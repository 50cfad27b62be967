/*
 * Checks how particles meet colliders, with a BoxWorld of plain rectangles set as the runtime's
 * collision source. The constructor lays a ground whose top is at y = 0 and gives it a spy; Drops
 * then builds a system at y = 1 that fires straight down and carries its own spy. A test tunes
 * that system, steps the runtime until a spy hears something or a fixed number of frames has
 * passed, and reads the spies and the particles left.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Particles;

namespace Bowstring.Engine.Tests.Particles;

public sealed class CollisionTests : ParticleFixture
{
    private readonly GameObject ground;
    private readonly CollisionSpy groundSpy;
    private readonly BoxWorld world;

    public CollisionTests()
    {
        ground = new GameObject("Ground");
        groundSpy = ground.AddComponent<CollisionSpy>();
        world = new BoxWorld().Add(ground, new Vector2(-50f, -5f), new Vector2(50f, 0f));
        Runtime.ParticleCollisions = world;
    }

    private ParticleSystem Drops(Action<ParticleSystem> tune, int count = 6) => MakeSystem(s =>
    {
        Still(s);
        s.simulationSpace = ParticleSimulationSpace.World;
        s.direction = -90f;
        s.startSpeed = 3f;
        s.gravityModifier = 1f;
        s.collision = true;
        s.bursts.Add(new ParticleBurst(0f, count));
        // Runs last so that a test can override the values above, as the wall test does with
        // direction, speed and gravity.
        tune(s);
    }, "Blood", go =>
    {
        go.transform.position = new Vector3(0f, 1f, 0f);
        go.AddComponent<CollisionSpy>();
    });

    [Fact]
    public void Each_frame_with_contacts_tells_both_objects_once_and_the_drops_bounce_off_the_top()
    {
        var blood = Drops(s => s.bounce = 0.5f);
        var bloodSpy = blood.GetComponent<CollisionSpy>()!;
        // The drops share one start point and speed and have no spread, so all six land in the
        // same frame and must still make just one entry per spy.
        Until(() => bloodSpy.Heard.Count > 0, 120);

        var frame = Time.frameCount;
        Assert.Equal([$"{frame}:Ground"], bloodSpy.Heard);
        Assert.Equal([$"{frame}:Blood"], groundSpy.Heard);
        Assert.All(blood.GetParticles(), p =>
        {
            Assert.InRange(p.Position.Y, -0.01f, 0.02f);
            Assert.True(p.Velocity.Y > 0f, "bounced up");
        });

        Step();
        Assert.All(blood.GetParticles(), p => Assert.True(p.Position.Y > 0f));
    }

    [Theory]
    [InlineData(1f, 0)]
    [InlineData(0f, 6)]
    public void Lifetime_loss_one_ends_drops_at_their_first_contact(float loss, int left)
    {
        var blood = Drops(s => s.lifetimeLoss = loss);
        var bloodSpy = blood.GetComponent<CollisionSpy>()!;
        Until(() => bloodSpy.Heard.Count > 0, 120);
        Assert.Equal(left, blood.particleCount);
    }

    [Fact]
    public void A_wall_turns_the_drops_back_sideways()
    {
        var wall = new GameObject("Wall");
        world.Add(wall, new Vector2(2f, -5f), new Vector2(3f, 10f));
        var blood = Drops(s =>
        {
            s.direction = 0f;
            s.startSpeed = 8f;
            s.gravityModifier = 0f;
        }, count: 1);
        var bloodSpy = blood.GetComponent<CollisionSpy>()!;
        Until(() => bloodSpy.Heard.Count > 0, 60);

        Assert.EndsWith(":Wall", bloodSpy.Heard[0]);
        var p = Assert.Single(blood.GetParticles());
        // Bounce is not set here, so the expected return speed of 4 from 8 rests on a default
        // bounce of one half.
        Assert.Equal(-4f, p.Velocity.X, 3);
        Assert.Equal(0f, p.Velocity.Y, 3);
        Assert.InRange(p.Position.X, 1.98f, 2f);
    }

    [Fact]
    public void Layers_left_out_of_the_mask_and_colliders_a_drop_is_born_in_are_not_met()
    {
        Runtime.Layers.Define(8, "Ragdoll");
        var body = new GameObject("Body") { layer = 8 };
        // The box spans y 0.5 to 1.5 around the birth point at y = 1. The first system masks its
        // layer out; the second sets no mask and must ignore the box because its drops start
        // inside it.
        world.Add(body, new Vector2(-1f, 0.5f), new Vector2(1f, 1.5f));
        ground.layer = 8;
        var blood = Drops(s => s.collidesWith = ~LayerMask.GetMask("Ragdoll"));
        Step(90);
        Assert.Empty(blood.GetComponent<CollisionSpy>()!.Heard);
        Assert.All(blood.GetParticles(), p => Assert.True(p.Position.Y < -1f));

        ground.layer = 0;
        var second = Drops(_ => { });
        Step(90);
        Assert.All(second.GetComponent<CollisionSpy>()!.Heard, h => Assert.EndsWith(":Ground", h));
        // Needed beside the check above, because Assert.All passes on an empty list.
        Assert.NotEmpty(second.GetComponent<CollisionSpy>()!.Heard);
    }

    [Fact]
    public void Without_collision_on_the_world_is_never_asked()
    {
        var blood = Drops(s => s.collision = false);
        Step(90);
        Assert.Equal(0, world.Queries);
        Assert.Empty(blood.GetComponent<CollisionSpy>()!.Heard);
    }
}
