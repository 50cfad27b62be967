/*
 * Advances the particle system by one time step. Simulate moves the living particles through
 * AdvanceParticles, then lets RunEmission split the step at cycle ends and pass counts to
 * EmitCount, which adds what Spawn draws. Particles are kept in the simulation space, so gravity
 * and collisions are converted with the matrix from ToWorld. cycleTime and rateCarry carry the
 * emission's progress from one step to the next.
 */
using System.Numerics;
using Bowstring.Engine.Core;

namespace Bowstring.Engine.Particles;

public sealed partial class ParticleSystem
{
    private const float Tolerance = 1e-6f;

    private void Simulate(float dt)
    {
        // Those alive move first, so a particle born this frame is drawn where it was born.
        AdvanceParticles(dt);
        if (emitting)
        {
            RunEmission(dt);
        }

        // A system that has stopped emitting still counts as playing until its last particle is
        // gone.
        if (playing && !emitting && particles.Count == 0)
        {
            playing = false;
        }
    }

    private void RunEmission(float dt)
    {
        double remaining = dt;
        // One pass per piece of a cycle: with duration 1, cycleTime 0.9 and dt 0.3, a looping
        // system runs 0.1, starts again at 0 and runs 0.2.
        while (remaining > 0 && emitting)
        {
            // A duration shortened mid-cycle leaves no room: the cycle ends at once.
            var step = Math.Clamp(duration - cycleTime, 0, remaining);
            var end = cycleTime + step;
            foreach (var burst in burstList)
            {
                // The end is left out, so a burst on the border between two steps fires once, in
                // the later one.
                if (burst.Time >= cycleTime && burst.Time < end)
                {
                    EmitCount(burst.Count);
                }
            }

            // The tolerance keeps round-off in the frame deltas from losing the last particle of a cycle.
            rateCarry += rateOverTime * step;
            var due = (int)Math.Min(Math.Floor(rateCarry + Tolerance), int.MaxValue);
            // The fraction waits for later steps: at 10 a second, steps of 0.25 s bring the carry
            // to 2.5, emit 2 and keep 0.5.
            rateCarry -= due;
            EmitCount(due);

            cycleTime = end;
            remaining -= step;
            if (cycleTime >= duration - Tolerance)
            {
                if (loop)
                {
                    cycleTime = 0;
                }
                else
                {
                    cycleTime = duration;
                    emitting = false;
                }
            }
        }
    }

    private void EmitCount(int count)
    {
        // Particles beyond maxParticles are dropped, not postponed, as the caller has already
        // taken them off the carry.
        for (var i = 0; i < count && particles.Count < maxParticles; i++)
        {
            particles.Add(Spawn());
        }
    }

    private Particle Spawn()
    {
        var random = Runtime.Random;
        var lifetime = startLifetime.Pick(random);
        var speed = startSpeed.Pick(random);
        var size = startSize.Pick(random);
        var color = startColor.Pick(random);
        var angle = direction;
        if (spread > 0f)
        {
            // Spread is the full width of the cone: with 30, a draw of 0 turns the angle by -15
            // degrees and a draw of 0.5 leaves it.
            angle += spread * (random.Value - 0.5f);
        }

        var at = Vector2.Zero;
        if (radius > 0f)
        {
            var around = random.Value * 2f * MathF.PI;
            // The square root spreads births evenly over the disc's area; without it they would
            // crowd the centre.
            at = radius * MathF.Sqrt(random.Value) * new Vector2(MathF.Cos(around), MathF.Sin(around));
        }

        var rad = Mathf.ToRadians(angle);
        var heading = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        if (simulationSpace == ParticleSimulationSpace.World)
        {
            // Born in the world: the object's turn and mirroring aim the cone, its scale only places the disc.
            var m = transform.WorldMatrix;
            at = Vector2.Transform(at, m);
            var turned = Vector2.TransformNormal(heading, m);
            // Normalising keeps the object's scale out of the speed; a scale that flattens the
            // heading to nothing leaves it unturned.
            heading = turned.LengthSquared() > 0f ? Vector2.Normalize(turned) : heading;
        }

        return new Particle { Position = at, Velocity = heading * speed, Lifetime = lifetime, Size = size, Color = color };
    }

    private void AdvanceParticles(float dt)
    {
        if (particles.Count == 0)
        {
            return;
        }

        var toWorld = ToWorld();
        // A matrix with no inverse, as from a zero scale, falls back to identity.
        var toLocal = Matrix3x2.Invert(toWorld, out var inverse) ? inverse : Matrix3x2.Identity;
        var gravity = Vector2.TransformNormal(new Vector2(0f, -StandardGravity * gravityModifier), toLocal);
        var world = collision ? Runtime.ParticleCollisions : null;
        // Survivors are moved down in place and keep their order; kept never passes i, so no
        // unread particle is overwritten.
        var kept = 0;
        for (var i = 0; i < particles.Count; i++)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime - Tolerance)
            {
                continue;
            }

            var from = p.Position;
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            if (world is not null)
            {
                Collide(world, ref p, from, toWorld, toLocal);
                // A collision can add to the age through lifetimeLoss, so the end of life is
                // tested again.
                if (p.Age >= p.Lifetime - Tolerance)
                {
                    continue;
                }
            }

            particles[kept++] = p;
        }

        particles.RemoveRange(kept, particles.Count - kept);
        // Comes after the list is trimmed, because the handlers it calls may run code that uses
        // this system.
        ReportContacts();
    }

    /// <summary>From the simulation space to the world.</summary>
    private Matrix3x2 ToWorld() => simulationSpace == ParticleSimulationSpace.Local ? transform.WorldMatrix : Matrix3x2.Identity;
}
