/*
 * Drops particles onto real box colliders and checks both the contact callbacks and the particles'
 * own motion. Each test places its boxes first, builds the system through the fixture's MakeSystem
 * so that its settings are in place before it wakes, and then steps frames. In the two landing
 * tests a listener sits on the system's object and another on the ground, so the two tallies can
 * be compared. The bounce test reads positions and velocities from the system instead.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Particles;
using Bowstring.Engine.Physics;

namespace Bowstring.Engine.Tests.Particles;

/// <summary>Drops against the real physics world: a static ground box, a trigger in the way, a body on its own layer.</summary>
public sealed class PhysicsCollisionTests : ParticleFixture
{
    [Fact]
    public void Drops_land_on_solid_colliders_pass_through_triggers_and_report_the_ground()
    {
        var ground = Box("Ground", new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        var groundSpy = ground.gameObject.AddComponent<CollisionSpy>();
        // The sensor spans y 0.45 to 0.75, between the emitter at 1.5 and the ground's top at 0,
        // and is as wide as the ground, so a falling drop has to cross it.
        Box("Sensor", new Vector2(0f, 0.6f), new Vector2(20f, 0.3f)).isTrigger = true;

        var blood = MakeSystem(s =>
        {
            // Still zeroes speed and spread, so it has to run before the lines that set them;
            // after them it would wipe them out.
            Still(s);
            s.simulationSpace = ParticleSimulationSpace.World;
            s.direction = -90f;
            s.spread = 40f;
            s.startSpeed = 2f;
            s.gravityModifier = 1f;
            s.collision = true;
            s.bounce = 0f;
            // A loss of 1 takes a drop's whole life at its first contact. Still gives a lifetime
            // of 10, far longer than the fall, so landing is what empties the system.
            s.lifetimeLoss = 1f;
            s.bursts.Add(new ParticleBurst(0f, 10));
        }, "Blood", go =>
        {
            go.transform.position = new Vector3(0f, 1.5f, 0f);
            go.AddComponent<CollisionSpy>();
        });
        var bloodSpy = blood.GetComponent<CollisionSpy>()!;

        Step();
        Assert.Equal(10, blood.particleCount);
        Until(() => blood.particleCount == 0, 120);
        Assert.NotEmpty(bloodSpy.Heard);
        Assert.All(bloodSpy.Heard, h => Assert.EndsWith(":Ground", h));
        Assert.All(groundSpy.Heard, h => Assert.EndsWith(":Blood", h));
        Assert.Equal(bloodSpy.Heard.Count, groundSpy.Heard.Count);
        // Entries read frame:other, so no duplicates means that drops landing in the same frame
        // are reported once together, not once per drop.
        Assert.Equal(bloodSpy.Heard.Count, bloodSpy.Heard.Distinct().Count());
        AssertNoErrors();
    }

    /// <summary>A guard, not a measure: blood on a heap of stuck arrows lands every frame for as long as the heap stands.</summary>
    [Fact]
    public void Drops_landing_every_frame_are_reported_to_both_sides_without_garbage()
    {
        var ground = Box("Ground", new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        var groundHeard = ground.gameObject.AddComponent<LandingCounter>();
        var blood = MakeSystem(s =>
        {
            // Still is not called here because it switches looping off, and drops must keep coming
            // through all 180 frames.
            s.simulationSpace = ParticleSimulationSpace.World;
            s.direction = -90f;
            s.spread = 40f;
            s.startSpeed = 2f;
            s.startLifetime = 10f;
            s.gravityModifier = 1f;
            s.rateOverTime = 120f;
            s.maxParticles = 50;
            s.collision = true;
            s.bounce = 0f;
            s.lifetimeLoss = 1f;
        }, "Blood", go =>
        {
            go.transform.position = new Vector3(0f, 1.5f, 0f);
            go.AddComponent<LandingCounter>();
        });
        var bloodHeard = blood.GetComponent<LandingCounter>()!;
        // These frames also serve as a warm-up, so that whatever is allocated once on first use
        // falls outside the measured stretch.
        Step(120);
        var landed = bloodHeard.Heard;

        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(60);
        // Read before the assertions, whose interpolated messages allocate on this same thread.
        var made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(bloodHeard.Heard - landed >= 30, $"only {bloodHeard.Heard - landed} drops landed in 60 frames");
        Assert.Equal(bloodHeard.Heard, groundHeard.Heard);
        Assert.True(made == 0, $"60 frames of landing drops made {made} bytes");
        AssertNoErrors();
    }

    [Fact]
    public void A_bouncing_drop_comes_back_up_off_a_tilted_collider_and_stays_out_of_it()
    {
        var ramp = Box("Ramp", new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        ramp.transform.localEulerAngles = new Vector3(0f, 0f, 10f);
        var blood = MakeSystem(s =>
        {
            Still(s);
            s.simulationSpace = ParticleSimulationSpace.World;
            s.direction = -90f;
            s.startSpeed = 3f;
            s.gravityModifier = 1f;
            s.collision = true;
            s.bounce = 0.6f;
            s.bursts.Add(new ParticleBurst(0f, 1));
        }, place: go => go.transform.position = new Vector3(0f, 1.5f, 0f));

        var lowest = float.MaxValue;
        var rose = false;
        for (var i = 0; i < 90; i++)
        {
            Step();
            var p = Assert.Single(blood.GetParticles());
            lowest = Math.Min(lowest, p.Position.Y);
            rose |= p.Velocity.Y > 0f;
            // Probing 0.01 above the drop keeps one that rests right on the surface from counting
            // as inside.
            Assert.False(ramp.OverlapPoint(new Vector2(p.Position.X, p.Position.Y) + new Vector2(0f, 0.01f)), $"inside the ramp at frame {i}");
        }

        Assert.True(rose);
        // Turned 10° about its centre at y −0.5, the box has its surface at x 0 at −0.5 + 0.5 /
        // cos 10° ≈ 0.008. The first bounce turns there, and later ones down the slope must stay
        // within 0.1 too.
        Assert.InRange(lowest, -0.1f, 0.1f);
    }

    /// <summary>
    /// The position is the box's centre and the size its full extent, so a height of 1 at y −0.5
    /// puts the top at 0.
    /// </summary>
    private static BoxCollider2D Box(string name, Vector2 at, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        return box;
    }
}
