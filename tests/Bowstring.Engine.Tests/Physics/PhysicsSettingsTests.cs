/*
 * Checks that a runtime applies the physics settings it is given and refuses faulty ones. Each
 * test creates its own `Runtime` instead of using the shared fixture, because the settings go in
 * through the constructor.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;

namespace Bowstring.Engine.Tests.Physics;

public sealed class PhysicsSettingsTests
{
    [Fact]
    public void A_world_takes_its_gravity_and_step_from_the_settings()
    {
        using var runtime = new Runtime(new RuntimeSettings { Physics = new PhysicsSettings { Gravity = new Vector2(0f, -2f), FixedStep = 0.01f } });
        var ball = new GameObject("ball");
        ball.AddComponent<CircleCollider2D>().radius = 0.1f;
        var body = ball.AddComponent<Rigidbody2D>();

        // Ten steps of 0.01 s in one 0.1 s frame: v = g·t.
        runtime.Tick(0.1f);

        Assert.Equal(0.01f, Time.fixedDeltaTime);
        Assert.Equal(new Vector2(0f, -2f), Physics2D.gravity);
        // Gravity −2 over 0.1 s gives −0.2. Nine or eleven steps would give −0.18 or −0.22, so the
        // narrow range also proves the step count.
        Assert.InRange(body.velocity.Y, -0.2001f, -0.1999f);
    }

    /// <summary>
    /// Each row spoils one field and names it; the others keep their defaults, so the name in the
    /// exception can be checked exactly.
    /// </summary>
    public static TheoryData<PhysicsSettings, string> Faulty => new()
    {
        { new PhysicsSettings { FixedStep = 0f }, "FixedStep" },
        { new PhysicsSettings { FixedStep = float.NaN }, "FixedStep" },
        { new PhysicsSettings { Gravity = new Vector2(0f, float.PositiveInfinity) }, "Gravity" },
        { new PhysicsSettings { VelocityIterations = 0 }, "VelocityIterations" },
        { new PhysicsSettings { ContinuousPositionIterations = -1 }, "ContinuousPositionIterations" },
    };

    [Theory]
    [MemberData(nameof(Faulty))]
    public void A_value_out_of_range_is_refused_by_name(PhysicsSettings physics, string field)
    {
        // Building the faulty `PhysicsSettings` in the data above doesn't throw; the refusal comes
        // when a runtime is made from it.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => new Runtime(new RuntimeSettings { Physics = physics }));
        Assert.Equal(field, e.ParamName);
    }
}
