/*
 * Checks where particles go: gravity, the aim of the cone, local against world space, and spread.
 * Each test starts from Still, sets the one or two properties it is about, and compares
 * GetParticles with numbers worked out by hand. Positions are read in world space for both
 * simulation spaces, so one expected value can serve either.
 */
using System.Numerics;
using Bowstring.Engine.Particles;

namespace Bowstring.Engine.Tests.Particles;

public sealed class MotionTests : ParticleFixture
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1f, -9.81f, -4.987f)]
    [InlineData(2f, -19.62f, -9.974f)]
    [InlineData(-0.5f, 4.905f, 2.494f)]
    public void Gravity_pulls_particles_down_in_proportion_to_its_modifier(float modifier, float speedAfterOneSecond, float dropAfterOneSecond)
    {
        var system = MakeSystem(s =>
        {
            Still(s);
            s.gravityModifier = modifier;
            s.bursts.Add(new ParticleBurst(0f, 1));
        }, place: go => go.transform.position = new Vector3(0f, 3f, 0f));

        // One frame for the birth and 60 for one second of flight. Velocity is updated before
        // position in each frame, so the fall is 9.81 x (1 + 2 + ... + 60) / 3600 = 4.987 rather
        // than the exact 4.905.
        Step(61);
        var p = Assert.Single(system.GetParticles());
        Assert.Equal(speedAfterOneSecond, p.Velocity.Y, 0.01f);
        Assert.Equal(3f + dropAfterOneSecond, p.Position.Y, 0.01f);
        Assert.Equal(0f, p.Position.X, 4);
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.Local, 0f, 1f, 1f, 2f, 0f)]
    [InlineData(ParticleSimulationSpace.World, 0f, 1f, 1f, 2f, 0f)]
    [InlineData(ParticleSimulationSpace.World, 90f, 1f, 1f, 0f, 2f)]
    [InlineData(ParticleSimulationSpace.World, 0f, -1f, 1f, -2f, 0f)]
    [InlineData(ParticleSimulationSpace.World, 0f, 3f, 3f, 2f, 0f)]
    [InlineData(ParticleSimulationSpace.Local, 90f, 1f, 1f, 0f, 2f)]
    [InlineData(ParticleSimulationSpace.Local, 0f, -1f, 1f, -2f, 0f)]
    public void The_cone_is_aimed_by_the_objects_turn_and_mirroring(ParticleSimulationSpace space, float turn, float scaleX, float scaleY, float dx, float dy)
    {
        var system = MakeSystem(s =>
        {
            Still(s);
            s.simulationSpace = space;
            s.direction = 0f;
            // At 2 units per second for one second the particle ends 2 units out. The world cases
            // at scale 3 also expect 2, so scale turns the aim but does not stretch the speed.
            s.startSpeed = 2f;
            s.bursts.Add(new ParticleBurst(0f, 1));
        }, place: go =>
        {
            go.transform.localEulerAngles = new Vector3(0f, 0f, turn);
            go.transform.localScale = new Vector3(scaleX, scaleY, 1f);
        });

        // A local particle at scale 3 would also fly three times as far; the cases at scale 3 are world ones.
        Step(61);
        var p = Assert.Single(system.GetParticles());
        Assert.Equal(dx, p.Position.X, 3);
        Assert.Equal(dy, p.Position.Y, 3);
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.Local, 5f)]
    [InlineData(ParticleSimulationSpace.World, 0f)]
    public void Local_particles_ride_along_with_their_object_and_world_ones_stay_behind(ParticleSimulationSpace space, float expectedX)
    {
        var system = MakeSystem(s =>
        {
            Still(s);
            s.simulationSpace = space;
            s.bursts.Add(new ParticleBurst(0f, 1));
        });
        // The particle must be born before the object moves; otherwise the world one would start
        // at x = 5 as well.
        Step();
        system.transform.position = new Vector3(5f, 0f, 0f);
        Step();
        Assert.Equal(expectedX, Assert.Single(system.GetParticles()).Position.X, 4);
    }

    [Fact]
    public void Spread_keeps_directions_within_the_cone()
    {
        var system = MakeSystem(s =>
        {
            Still(s);
            s.direction = 90f;
            // Spread is the full opening, half to each side: 90 degrees plus or minus 30 gives 60
            // to 120.
            s.spread = 60f;
            s.startSpeed = 1f;
            s.bursts.Add(new ParticleBurst(0f, 200));
        });
        Step(2);
        var angles = system.GetParticles().Select(p => MathF.Atan2(p.Velocity.Y, p.Velocity.X) * 180f / MathF.PI).ToArray();
        Assert.All(angles, a => Assert.InRange(a, 59.99f, 120.01f));
        // The range check alone would also pass if the particles all flew straight up, so some
        // draws must fall within 5 degrees of either edge.
        Assert.True(angles.Min() < 65f && angles.Max() > 115f, "the draws cover the cone");
    }
}
