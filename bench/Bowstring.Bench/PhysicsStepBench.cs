/*
 * Builds the same heap of bodies twice, once from the engine's components (RunOurs) and once
 * directly in the Aether library (RunBare), and compares the time of stepping each. Run warms both
 * up, then measures them in pairs through Measure and reports the median ratio. Spot, Turn and Pit
 * give both sides one layout, so a change to a shape, mass or joint on one side has to be made on
 * the other too. Each runner returns its time and mean height, and leaves its bytes per step in a
 * static field.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Bowstring.Bench;

/// <summary>
/// What our physics layer costs over the library's bare step: 400 dynamic bodies (ten four-part ragdolls
/// with 30 limited hinges, the rest loose boxes and balls) falling into a pit, 1,000 steps. Our step is a
/// whole frame of a runtime (transform sync, contact recording and callbacks included); the bare step is the
/// library's world built with the same bodies. Goal: a ratio of 1.3 or less.
/// </summary>
public static class PhysicsStepBench
{
    private const int Steps = 1000;
    private const int Rounds = 3;
    private const int Ragdolls = 10;
    /// <summary>
    /// 400 less the 40 ragdoll parts leaves 360 loose pieces, so the total stays at 400 if the
    /// number of ragdolls changes.
    /// </summary>
    private const int Loose = 400 - (Ragdolls * 4);
    /// <summary>
    /// Passed to Tick as the frame time and to world.Step as the step, so both sides simulate 20 s
    /// in 1,000 steps.
    /// </summary>
    private const float Dt = 0.02f;

    /// <summary>
    /// Overwritten by every run, warm-up included, so the report shows the bytes of the last round.
    /// </summary>
    private static long oursBytesPerStep;
    private static long bareBytesPerStep;

    public static string Run()
    {
        // One short round of each first, so neither side pays for the JIT.
        Measure(RunOurs, 50);
        Measure(RunBare, 50);

        var ratios = new List<double>();
        (double Seconds, float MeanHeight) ours = default, bare = default;
        for (var round = 0; round < Rounds; round++)
        {
            // Each ratio comes from two runs made back to back, so a slow spell of the machine
            // tends to weigh on both. The times and heights reported are the last round's, while
            // the ratio is the median, so dividing the printed times need not give the printed
            // ratio.
            bare = Measure(RunBare, Steps);
            ours = Measure(RunOurs, Steps);
            ratios.Add(ours.Seconds / bare.Seconds);
        }

        ratios.Sort();
        var ratio = ratios[ratios.Count / 2];

        // The mean height of the pile shows that both sides simulated the same heap.
        return string.Create(
            CultureInfo.InvariantCulture,
            $"physics: 400 bodies, 30 limited hinges, {Steps} steps: ours {ours.Seconds / Steps * 1000:F3} ms/step, bare {bare.Seconds / Steps * 1000:F3} ms/step, ratio {ratio:F2} (median of {Rounds}; goal 1.30 or less); mean height ours {ours.MeanHeight:F2}, bare {bare.MeanHeight:F2}; allocated per step ours {oursBytesPerStep} B, bare {bareBytesPerStep} B");
    }

    private static (double Seconds, float MeanHeight) Measure(Func<int, (double, float)> run, int steps)
    {
        // Clears away the garbage of the previous run and of its set-up, so that collecting it is
        // less likely to fall inside the next timed loop.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return run(steps);
    }

    /// <summary>Where every piece starts: a column per index, rows upwards, a little turned.</summary>
    private static Vector2 Spot(int i) => new(-9.5f + ((i % 20) * 1f), 1f + ((i / 20) * 1.1f));

    /// <summary>
    /// Degrees from 0 to 89, the same on every run: piece 3 gets 111 % 90 = 21. RunBare converts
    /// them to radians.
    /// </summary>
    private static float Turn(int i) => (i * 37) % 90;

    private static (double Seconds, float MeanHeight) RunOurs(int steps)
    {
        using var runtime = new Runtime(new RuntimeSettings { Seed = 7 });
        Pit((at, size) =>
        {
            // A wall gets a collider but no Rigidbody2D, which also keeps it out of the mean
            // height below.
            var wall = new GameObject("wall");
            wall.transform.position = new Vector3(at, 0f);
            wall.AddComponent<BoxCollider2D>().size = size;
        });

        for (var r = 0; r < Ragdolls; r++)
        {
            var root = new GameObject($"ragdoll {r}");
            // The parts hang from y = 26 down to 24.2, clear of the top loose row at 1 + 17 × 1.1
            // = 19.7.
            root.transform.position = new Vector3(-8f + (r * 1.8f), 26f, 0f);
            // Odd ragdolls are mirrored. Their parts lie on x = 0 and the boxes and hinge limits
            // are symmetric, so they still start where RunBare puts them.
            root.transform.localScale = new Vector3(r % 2 == 0 ? 1f : -1f, 1f, 1f);
            Rigidbody2D? previous = null;
            for (var part = 0; part < 4; part++)
            {
                var go = new GameObject($"part {part}");
                go.transform.SetParent(root.transform, false);
                go.transform.localPosition = new Vector3(0f, -part * 0.6f, 0f);
                go.AddComponent<BoxCollider2D>().size = new Vector2(0.3f, 0.6f);
                var rb = go.AddComponent<Rigidbody2D>();
                if (previous is not null)
                {
                    var hinge = go.AddComponent<HingeJoint2D>();
                    hinge.connectedBody = previous;
                    // Half the part's height up, its top edge, where it meets the part above: part
                    // 1 is centred at 25.4 and hinges at 25.7.
                    hinge.anchor = new Vector2(0f, 0.3f);
                    hinge.useLimits = true;
                    hinge.limits = new JointAngleLimits2D(-40f, 40f);
                }

                if (part == 0)
                {
                    go.AddComponent<ContactCounter>();
                }

                previous = rb;
            }
        }

        for (var i = 0; i < Loose; i++)
        {
            var go = new GameObject($"loose {i}");
            go.transform.position = new Vector3(Spot(i), 0f);
            go.transform.eulerAngles = new Vector3(0f, 0f, Turn(i));
            if (i % 2 == 0)
            {
                go.AddComponent<BoxCollider2D>().size = new Vector2(0.6f, 0.6f);
            }
            else
            {
                go.AddComponent<CircleCollider2D>().radius = 0.3f;
            }

            go.AddComponent<Rigidbody2D>();
            // Every tenth loose piece makes 36 listeners, which with one per ragdoll comes to 46.
            if (i % 10 == 0)
            {
                go.AddComponent<ContactCounter>();
            }
        }

        // Read after the scene is built, so only the Tick loop counts towards time and bytes.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var s = 0; s < steps; s++)
        {
            runtime.Tick(Dt);
        }

        var seconds = clock.Elapsed.TotalSeconds;
        oursBytesPerStep = (GC.GetAllocatedBytesForCurrentThread() - allocated) / steps;
        var heights = runtime.RootObjects.SelectMany(r => r.GetComponentsInChildren<Rigidbody2D>()).Select(b => b.position.Y).ToList();
        return (seconds, heights.Average());
    }

    private static (double Seconds, float MeanHeight) RunBare(int steps)
    {
        var world = new World(new AVector2(0f, -9.81f));
        var ground = world.CreateBody(default, 0f, BodyType.Static);
        Pit((at, size) =>
        {
            var wall = world.CreateBody(new AVector2(at.X, at.Y), 0f, BodyType.Static);
            // Friction, and the damping further down, are written out here, while RunOurs leaves
            // them to its components' defaults; the comparison holds only while the two agree.
            wall.CreateRectangle(size.X, size.Y, 1f, default).Friction = 0.4f;
        });
        _ = ground;

        for (var r = 0; r < Ragdolls; r++)
        {
            Body? previous = null;
            for (var part = 0; part < 4; part++)
            {
                var body = world.CreateBody(new AVector2(-8f + (r * 1.8f), 26f - (part * 0.6f)), 0f, BodyType.Dynamic);
                body.AngularDamping = 0.05f;
                // The density is one over the area, which gives each part a mass of 1: 0.3 × 0.6 =
                // 0.18, times 5.56. The loose pieces below do the same.
                body.CreateRectangle(0.3f, 0.6f, 1f / (0.3f * 0.6f), default).Friction = 0.4f;
                if (previous is not null)
                {
                    // The same joint as in RunOurs, given as local anchors: the bottom edge of the
                    // previous part and the top edge of this one.
                    var hinge = new RevoluteJoint(previous, body, new AVector2(0f, -0.3f), new AVector2(0f, 0.3f))
                    {
                        LimitEnabled = true,
                    };
                    hinge.SetLimits(-40f * MathF.PI / 180f, 40f * MathF.PI / 180f);
                    world.Add(hinge);
                }

                previous = body;
            }
        }

        for (var i = 0; i < Loose; i++)
        {
            var at = Spot(i);
            var body = world.CreateBody(new AVector2(at.X, at.Y), Turn(i) * MathF.PI / 180f, BodyType.Dynamic);
            body.AngularDamping = 0.05f;
            var fixture = i % 2 == 0
                ? body.CreateRectangle(0.6f, 0.6f, 1f / 0.36f, default)
                : body.CreateCircle(0.3f, 1f / (MathF.PI * 0.09f));
            fixture.Friction = 0.4f;
        }

        // These counts decide how much work a bare step does, so the ratio is fair only while the
        // engine's own step uses matching ones.
        var iterations = new SolverIterations
        {
            VelocityIterations = 8,
            PositionIterations = 3,
            TOIVelocityIterations = 8,
            TOIPositionIterations = 20,
            AutoClearForces = true,
        };
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var s = 0; s < steps; s++)
        {
            world.Step(Dt, ref iterations);
        }

        var seconds = clock.Elapsed.TotalSeconds;
        bareBytesPerStep = (GC.GetAllocatedBytesForCurrentThread() - allocated) / steps;
        // Static bodies are filtered out, so the mean covers the same 400 bodies as in RunOurs.
        var heights = world.BodyList.Where(b => b.BodyType == BodyType.Dynamic).Select(b => b.Position.Y).ToList();
        return (seconds, heights.Average());
    }

    /// <summary>A floor and two walls, 21 units apart, so the pile stays in one heap.</summary>
    private static void Pit(Action<Vector2, Vector2> wall)
    {
        // The floor's top lies at y = 0. The walls' centres are 21 apart and each is 1 thick, so
        // the inner faces stand at -10 and 10, just outside the loose columns at -9.5 to 9.5.
        wall(new Vector2(0f, -0.5f), new Vector2(24f, 1f));
        wall(new Vector2(-10.5f, 15f), new Vector2(1f, 30f));
        wall(new Vector2(10.5f, 15f), new Vector2(1f, 30f));
    }

    /// <summary>Listens for contacts, so the bench pays for delivering them.</summary>
    private sealed class ContactCounter : Behaviour
    {
        public int count;

        protected override void OnCollisionEnter2D(Collision2D collision) => count++;
    }
}
