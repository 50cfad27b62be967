/*
 * Checks when particles are born, how long they live and how a system's playing state follows from
 * that. The tests count in frames of 1/60 s, and most start from Still, whose 10 s lifetime keeps
 * particles from dying during the count, so particleCount equals the number emitted. The seed test
 * is the exception in its setup: it builds its own runtimes, because the seed is fixed when a
 * runtime is made.
 */
using Bowstring.Engine.Core;
using Bowstring.Engine.Particles;

namespace Bowstring.Engine.Tests.Particles;

public sealed class EmissionTests : ParticleFixture
{
    /// <summary>
    /// Bursts are written as "time:count" pairs parted by spaces. In the looping row, 61 frames
    /// pass 1 s, so the burst at the start of a 0.5 s cycle fires at 0, 0.5 and 1 s: 3 x 4 = 12. In
    /// the last row the burst at 0.95 s lies beyond the 0.9 s duration and never fires.
    /// </summary>
    public static TheoryData<string, float, bool, float, int, int, int> Cases => new()
    {
        // name, rate per second, loop, duration, max particles, frames, expected count
        { "0:12", 0f, false, 1f, 1000, 1, 12 },
        { "0:12", 0f, false, 1f, 1000, 59, 12 },
        { "0:5 0.5:3", 0f, false, 1f, 1000, 29, 5 },
        { "0:5 0.5:3", 0f, false, 1f, 1000, 40, 8 },
        { "0:5 0:2", 0f, false, 1f, 1000, 1, 7 },
        { "", 30f, false, 2f, 1000, 60, 30 },
        { "", 30f, false, 0.5f, 1000, 120, 15 },
        { "0:4", 0f, true, 0.5f, 1000, 61, 12 },
        { "0:25", 0f, false, 1f, 10, 1, 10 },
        { "0.95:3", 0f, false, 0.9f, 1000, 120, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Bursts_and_rate_emit_exactly_their_count(string bursts, float rate, bool loop, float duration, int max, int frames, int expected)
    {
        var system = MakeSystem(s =>
        {
            Still(s);
            s.rateOverTime = rate;
            s.loop = loop;
            s.duration = duration;
            s.maxParticles = max;
            foreach (var b in bursts.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var parts = b.Split(':');
                // The invariant culture keeps "0.5" readable on machines whose decimal sign is a
                // comma.
                s.bursts.Add(new ParticleBurst(float.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture)));
            }
        });

        Step(frames);
        Assert.Equal(expected, system.particleCount);
    }

    [Fact]
    public void Lifetime_ends_each_particle_and_a_one_shot_system_stops_playing_with_its_last()
    {
        var system = MakeSystem(s =>
        {
            Still(s);
            s.duration = 0.1f;
            s.startLifetime = new ValueRange(0.25f, 0.5f);
            s.bursts.Add(new ParticleBurst(0f, 40));
        });
        Step();
        Assert.Equal(40, system.particleCount);
        Assert.True(system.isPlaying);

        // Age is now 22/60 = 0.37 s. Lifetimes are drawn between 0.25 and 0.5 s, so about half of
        // the 40 should be left; the wide bounds allow for the luck of the draw.
        Step(22);
        var early = system.particleCount;
        Assert.True(early is > 5 and < 35, $"{early} left at 0.37 s");
        Assert.All(system.GetParticles(), p => Assert.True(p.Age < p.Lifetime));

        // This brings the age to 30/60 = 0.5 s, the longest lifetime possible, so none may remain.
        // The 0.1 s duration ended long before, which shows that isPlaying waits for the last
        // particle.
        Step(8);
        Assert.Equal(0, system.particleCount);
        Assert.False(system.isPlaying);
        Assert.True(system.isStopped);
        Assert.False(system.IsAlive());
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles_and_another_seed_other_ones()
    {
        var first = Simulate(7);
        Assert.Equal(first, Simulate(7));
        Assert.NotEqual(first, Simulate(8));

        static ParticleState[] Simulate(int seed)
        {
            using var runtime = new Runtime(new RuntimeSettings { Seed = seed });
            runtime.BeginBatch();
            var system = new GameObject("spray").AddComponent<ParticleSystem>();
            system.spread = 360f;
            system.radius = 0.5f;
            system.startSpeed = new ValueRange(1f, 6f);
            system.startLifetime = new ValueRange(1f, 3f);
            system.startSize = new ValueRange(0.1f, 0.3f);
            system.startColor = new ColorRange(Engine.Rendering.Color.red, Engine.Rendering.Color.yellow);
            system.gravityModifier = 1f;
            system.bursts.Add(new ParticleBurst(0f, 20));
            runtime.EndBatch();
            for (var i = 0; i < 30; i++)
            {
                runtime.Tick(Frame);
            }

            // Copied into a new array before the using statement disposes the runtime, so that two
            // runs can be compared afterwards.
            return [.. system.GetParticles()];
        }
    }

    [Fact]
    public void Time_scale_zero_freezes_motion_ageing_and_emission()
    {
        var system = MakeSystem(s =>
        {
            s.startSpeed = 2f;
            s.gravityModifier = 1f;
            s.rateOverTime = 20f;
        });
        // Ten frames at 20 per second give three particles, so before[0] exists further down.
        Step(10);
        var before = system.GetParticles();
        var cycle = system.time;

        Runtime.Time.TimeScale = 0f;
        // At normal speed these two seconds would add 40 particles, so a leak in any of the three
        // would show.
        Step(120);
        Assert.Equal(before, system.GetParticles());
        Assert.Equal(cycle, system.time);

        Runtime.Time.TimeScale = 1f;
        Step();
        // This can pass only if the array taken earlier is not updated in place by later steps.
        Assert.NotEqual(before[0].Position, system.GetParticles()[0].Position);
    }

    [Fact]
    public void Play_stop_and_activation_follow_play_on_awake()
    {
        var system = MakeSystem(s =>
        {
            Still(s);
            s.playOnAwake = false;
            s.rateOverTime = 60f;
            s.loop = true;
        });
        // With a rate of 60 per second each frame emits one particle, so the counts below equal
        // the frames spent playing.
        Step(10);
        Assert.Equal(0, system.particleCount);
        Assert.False(system.isPlaying);

        system.Play();
        Step(10);
        Assert.Equal(10, system.particleCount);

        // Stopping ends the stream; the particles alive stay.
        system.Stop();
        Step(10);
        Assert.Equal(10, system.particleCount);
        Assert.False(system.isPlaying);

        system.gameObject.SetActive(false);
        Assert.Equal(0, system.particleCount);
        // Set while the object is inactive: the flag is read again on activation, not just when
        // the system is first made.
        system.playOnAwake = true;
        system.gameObject.SetActive(true);
        Assert.True(system.isPlaying);
        Step(5);
        Assert.Equal(5, system.particleCount);

        system.Clear();
        Assert.Equal(0, system.particleCount);
        // Emit adds its particles at once, with no step in between and without the stream running.
        system.Emit(3);
        Assert.Equal(3, system.particleCount);
    }

    [Fact]
    public void A_duration_shortened_below_the_time_already_run_ends_the_cycle()
    {
        var system = MakeSystem(s =>
        {
            Still(s);
            s.duration = 2f;
            s.rateOverTime = 60f;
        });
        Step(60);
        // About one second has already run, so the new end lies in the past. The next step must
        // end the cycle without a 61st particle.
        system.duration = 0.5f;
        Step();
        Assert.False(system.isEmitting);
        Assert.Equal(60, system.particleCount);
    }
}
