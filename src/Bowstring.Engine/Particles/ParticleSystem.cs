using System.Numerics;
using Bowstring.Engine.Rendering;

namespace Bowstring.Engine.Particles;

/// <summary>
/// Emits and draws small sprites that fly, fall and fade: blood spurts, hit sparks, flashes.
/// <list type="bullet">
/// <item>A cycle lasts <see cref="duration"/> seconds: the <see cref="bursts"/> fire at their times and
/// <see cref="rateOverTime"/> adds a steady stream. A looping system starts the next cycle; a
/// one-shot system stops emitting and is no longer <see cref="isPlaying"/> once its last particle is gone.</item>
/// <item>Each particle draws, in this order, its lifetime, speed, size, colour, direction within the
/// <see cref="spread"/> and its place within <see cref="radius"/> from the runtime's seeded stream, so the same
/// seed gives the same particles. Constant settings take no draw.</item>
/// <item>The system advances in Update by the frame's scaled delta: at time scale 0 nothing moves,
/// ages or is emitted. Particles already alive keep going after <see cref="Stop"/>; <see cref="Clear"/> removes them.</item>
/// <item>With <see cref="playOnAwake"/> it plays each time it becomes active and enabled; becoming
/// inactive or disabled stops it and removes its particles.</item>
/// <item>With <see cref="collision"/> on, particles meet solid colliders (see <see cref="collidesWith"/>),
/// bounce off them and, once per frame for each object touched, call <c>OnParticleCollision</c> on every
/// woken behaviour of this system's object (with the touched object) and of the touched object (with
/// this system's object), enabled or not. A particle does not collide with a collider it is already inside.</item>
/// </list>
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    /// <summary>The pull that <see cref="gravityModifier"/> 1 gives, in world units per second squared, straight down.</summary>
    public const float StandardGravity = 9.81f;

    private const float MinimumDuration = 0.05f;

    private readonly List<Particle> particles = [];
    private readonly List<ParticleBurst> burstList = [];
    private bool playing;
    private bool emitting;
    private double cycleTime;
    private double rateCarry;

    /// <summary>Seconds in one cycle of emission; at least 0.05.</summary>
    public float duration
    {
        get;
        set => field = float.IsFinite(value) ? Math.Max(MinimumDuration, value) : field;
    } = 5f;

    public bool loop { get; set; } = true;

    public bool playOnAwake { get; set; } = true;

    /// <summary>Seconds each particle lives.</summary>
    public ValueRange startLifetime { get; set; } = 5f;

    /// <summary>Speed at birth along the emission direction, units per second of the simulation space.</summary>
    public ValueRange startSpeed { get; set; } = 5f;

    /// <summary>Width of a particle in units (before the object's scale); the sprite's proportions give the height.</summary>
    public ValueRange startSize { get; set; } = 1f;

    public ColorRange startColor { get; set; } = Color.white;

    /// <summary>How strongly world gravity (<see cref="StandardGravity"/>, downward) pulls the particles; 0 lets them fly straight.</summary>
    public float gravityModifier { get; set; }

    public ParticleSimulationSpace simulationSpace { get; set; } = ParticleSimulationSpace.Local;

    /// <summary>Emission stops adding particles while this many are alive.</summary>
    public int maxParticles
    {
        get;
        set => field = Math.Max(0, value);
    } = 1000;

    /// <summary>Particles per second, spread evenly over the cycle.</summary>
    public float rateOverTime
    {
        get;
        set => field = float.IsFinite(value) ? Math.Max(0f, value) : field;
    } = 10f;

    /// <summary>Bursts of each cycle; several may share a time.</summary>
    public IList<ParticleBurst> bursts => burstList;

    /// <summary>The emission direction in degrees, counter-clockwise from the object's x axis (90 is up for an unturned object).</summary>
    public float direction { get; set; } = 90f;

    /// <summary>Full width in degrees of the cone the particles leave in, centred on <see cref="direction"/>; 360 sprays all round.</summary>
    public float spread { get; set; } = 50f;

    /// <summary>Particles are born anywhere within a disc of this radius around the object (object units); 0 is its very point.</summary>
    public float radius { get; set; }

    /// <summary>Multiplies each particle's start colour over its life; none keeps it.</summary>
    public ParticleGradient? colorOverLifetime { get; set; }

    /// <summary>Multiplies each particle's start size over its life; none keeps it.</summary>
    public ParticleCurve? sizeOverLifetime { get; set; }

    /// <summary>The picture of each particle, centred on it; none draws a soft round dot.</summary>
    public Sprite? sprite { get; set; }

    /// <summary>Turns each particle's sprite so its x axis points where the particle flies: streaks for sparks.</summary>
    public bool alignToVelocity { get; set; }

    /// <summary>Whether particles meet colliders.</summary>
    public bool collision { get; set; }

    /// <summary>The layers whose colliders particles meet, one bit per layer.</summary>
    public int collidesWith { get; set; } = ~0;

    /// <summary>Share of the speed into a surface that comes back out of it, 0 to 1.</summary>
    public float bounce
    {
        get;
        set => field = Unit(value, field);
    } = 0.5f;

    /// <summary>Share of the whole speed lost at each contact, 0 to 1.</summary>
    public float dampen
    {
        get;
        set => field = Unit(value, field);
    }

    /// <summary>Share of its lifetime a particle loses at each contact, 0 to 1; 1 ends it on first contact.</summary>
    public float lifetimeLoss
    {
        get;
        set => field = Unit(value, field);
    }

    /// <summary>Set from <see cref="Play"/> until <see cref="Stop"/>, or until a one-shot cycle has ended and its last particle is gone.</summary>
    public bool isPlaying => playing;

    /// <summary>Set while the system adds particles.</summary>
    public bool isEmitting => emitting;

    /// <summary>Not playing and no particle left.</summary>
    public bool isStopped => !playing && particles.Count == 0;

    public int particleCount => particles.Count;

    /// <summary>Seconds into the current cycle.</summary>
    public float time => (float)cycleTime;

    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsAlive() => emitting || particles.Count > 0;

    /// <summary>Starts a cycle from its beginning; does nothing while the system is already emitting.</summary>
    public void Play()
    {
        if (playing && emitting)
        {
            return;
        }

        playing = true;
        emitting = true;
        cycleTime = 0;
        rateCarry = 0;
    }

    /// <summary>Stops emitting; the particles alive fly on until their lifetime ends.</summary>
    public void Stop()
    {
        playing = false;
        emitting = false;
    }

    /// <summary>Removes every particle at once.</summary>
    public void Clear() => particles.Clear();

    /// <summary>Emits <paramref name="count"/> particles now, playing or not, as far as <see cref="maxParticles"/> allows.</summary>
    public void Emit(int count) => EmitCount(count);

    /// <summary>The live particles, oldest first.</summary>
    public IReadOnlyList<ParticleState> GetParticles()
    {
        var toWorld = ToWorld();
        var z = transform.position.Z;
        var list = new ParticleState[particles.Count];
        for (var i = 0; i < list.Length; i++)
        {
            var p = particles[i];
            var at = Vector2.Transform(p.Position, toWorld);
            list[i] = new ParticleState(new Vector3(at, z), p.Velocity, p.Age, p.Lifetime, p.Size, ColorOf(p));
        }

        return list;
    }

    protected override void Update()
    {
        var dt = Runtime.Time.FrameDeltaTime;
        if (dt > 0f)
        {
            Simulate(dt);
        }
    }

    internal override void OnEngineActiveChanged(bool active)
    {
        if (!active)
        {
            Stop();
            Clear();
        }
        else if (playOnAwake)
        {
            Play();
        }
    }

    private static float Unit(float value, float keep) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : keep;
}
