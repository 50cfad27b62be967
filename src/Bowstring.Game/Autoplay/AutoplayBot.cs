using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Input;
using Bowstring.Engine.Rendering;
using Bowstring.Game.Combat;
using Bowstring.Game.Content;
using Bowstring.Game.Match;

namespace Bowstring.Game.Autoplay;

/// <summary>
/// Plays the player's archer through the pointer, as a person would: it waits a moment, presses on the
/// archer, drags away from the opponent over a few frames, holds, and lets go. It works out the angle
/// that would land the arrow on the opponent's chest and then misses a little, like a person. It only
/// makes pointer samples; every rule of the game applies to them as to a mouse.
/// </summary>
public sealed class AutoplayBot
{
    private readonly Random random;
    private readonly PanelPresser panels;
    private readonly PowerUpShopper shopper;
    private readonly List<RagdollWithBow> archers = [];
    private readonly AdTapper ads = new();
    private readonly float arrowSpeed;
    private readonly float gravity;
    private Phase phase = Phase.Waiting;
    private float clock;
    private float waitFor;
    private Vector2 pressAt;
    private Vector2 releaseAt;
    private float dragSeconds;

    /// <param name="seed">The bot's own stream, so its choices never shift the game's own draws.</param>
    /// <param name="arrowSpeed">Launch speed at full draw, units per second.</param>
    /// <param name="gravity">Downward pull on the player's arrows, units per second squared.</param>
    public AutoplayBot(int seed, float arrowSpeed, float gravity)
    {
        random = new Random(seed);
        panels = new PanelPresser(new Random(seed + 1));
        shopper = new PowerUpShopper(new Random(seed + 2));
        this.arrowSpeed = arrowSpeed;
        this.gravity = gravity;
        waitFor = 1.2f;
    }

    /// <summary>A bot for the player's arrows as the match scenes make them.</summary>
    public static AutoplayBot ForMatchArrows(int seed) =>
        new(seed, AimTuning.FullDrawForce * 0.02f / Scenes.Templates.ArrowTemplate.Mass, 9.81f);

    private enum Phase
    {
        Waiting,
        Dragging,
        Holding,
    }

    /// <summary>Whether the bot spends coins on power-ups; a test that counts the coins of a win turns it off.</summary>
    public bool BuysPowerUps { get; set; } = true;

    /// <summary>How far a person misses by, in degrees of aim (one standard deviation).</summary>
    public float AimErrorDegrees { get; init; } = 2.5f;

    /// <summary>The pointer for this frame, from the real pointer's sample (whose position it replaces).</summary>
    public PointerSample Next(float deltaSeconds)
    {
        if (ads.Next(deltaSeconds, phase == Phase.Waiting) is { } tap)
        {
            return tap;
        }

        clock += deltaSeconds;

        // A replay is watched through, not clicked away: nothing is pressed until it has played.
        if (panels.Watching())
        {
            return new PointerSample(false, false, false, Vector2.Zero);
        }

        // Between shots the bot looks at the panels first: a shown panel is answered before the next arrow.
        if (phase == Phase.Waiting && panels.Next(deltaSeconds) is { } press)
        {
            return press;
        }

        // Then it may spend its coins on a power-up, clicked like any button.
        if (phase == Phase.Waiting && BuysPowerUps && !PanelPresser.IntroShowing && shopper.Next(deltaSeconds) is { } buy)
        {
            return buy;
        }

        switch (phase)
        {
            case Phase.Waiting when clock >= waitFor && Plan():
                phase = Phase.Dragging;
                clock = 0f;
                return new PointerSample(true, true, false, pressAt);
            case Phase.Dragging:
                var t = Math.Clamp(clock / dragSeconds, 0f, 1f);
                if (t >= 1f)
                {
                    phase = Phase.Holding;
                    clock = 0f;
                }

                return new PointerSample(false, true, false, Vector2.Lerp(pressAt, releaseAt, t));
            case Phase.Holding when clock >= 0.15f:
                phase = Phase.Waiting;
                clock = 0f;
                waitFor = 0.5f + ((float)random.NextDouble() * 1.2f);
                return new PointerSample(false, false, true, releaseAt);
            case Phase.Holding:
                return new PointerSample(false, true, false, releaseAt);
            default:
                return new PointerSample(false, false, false, pressAt);
        }
    }

    /// <summary>Chooses the drag for a shot at the opponent on the field; false when there is none to shoot at.</summary>
    private bool Plan()
    {
        if (PanelPresser.IntroShowing || Camera.main is not { } camera || GameManager.heroTransform is not { IsDestroyed: false } hero
            || hero.GetComponent<RagdollWithBow>() is not { IsDead: false, IsReloading: false } archer
            || Opponent() is not { } chest)
        {
            return false;
        }

        // Now and then a person goes for the head.
        var target = random.NextDouble() < 0.3 ? chest + new Vector3(0f, 0.5f, 0f) : chest;
        var from = archer.transformForArrow is { } spawn ? spawn.position : hero.position + new Vector3(0f, 1.4f, 0f);
        var draw = 0.92f + ((float)random.NextDouble() * 0.08f);
        var speed = arrowSpeed * draw;
        var angle = LaunchAngle(new Vector2(target.X - from.X, target.Y - from.Y), speed, gravity);
        angle += Gaussian() * AimErrorDegrees;
        angle = Math.Clamp(angle, -60f, 60f);

        // The arrow flies against the drag, and the drag's length past the first unit sets the draw.
        var length = 1f + (draw * 1.3f) + 0.02f;
        var radians = Mathf.ToRadians(angle);
        var start = new Vector3(hero.position.X, hero.position.Y + 1.2f, 0f);
        var end = start - (new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0f) * length);
        pressAt = Screen(camera, start);
        releaseAt = Screen(camera, end);
        dragSeconds = 0.35f + ((float)random.NextDouble() * 0.4f);
        return true;
    }

    /// <summary>The lower of the two launch angles (degrees) that reach <paramref name="d"/> at <paramref name="speed"/>; 45° when out of reach.</summary>
    public static float LaunchAngle(Vector2 d, float speed, float gravity)
    {
        var v2 = speed * speed;
        var root = (v2 * v2) - (gravity * ((gravity * d.X * d.X) + (2f * d.Y * v2)));
        if (root < 0f || MathF.Abs(d.X) < 1e-3f)
        {
            return 45f;
        }

        return Mathf.ToDegrees(MathF.Atan((v2 - MathF.Sqrt(root)) / (gravity * d.X)));
    }

    private Vector3? Opponent()
    {
        if (GameManager.instance?.prevEnemy is not { IsDestroyed: false, activeInHierarchy: true } group)
        {
            return null;
        }

        group.GetComponentsInChildren(archers);
        foreach (var archer in archers)
        {
            if (!archer.IsDead)
            {
                return archer.transform.position + new Vector3(0f, 1.2f * MathF.Abs(archer.transform.lossyScale.Y), 0f);
            }
        }

        return null;
    }

    private static Vector2 Screen(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    private float Gaussian()
    {
        var u1 = 1.0 - random.NextDouble();
        var u2 = random.NextDouble();
        return (float)(Math.Sqrt(-2.0 * Math.Log(u1)) * Math.Cos(2.0 * Math.PI * u2));
    }
}
