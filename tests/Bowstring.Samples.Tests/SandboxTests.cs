/*
 * Plays the sandbox scene frame by frame at 60 ticks a second and checks the crate drag, the
 * ragdoll's collapse and the arrow pinned in the wall. Each test builds its own seeded runtime,
 * starts the scene and lets some idle frames pass before acting. World positions go through the
 * main camera to become pointer positions, and Step feeds the same sample again before every tick.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;
using Bowstring.Engine.Rendering;
using Bowstring.Game.Combat;
using Bowstring.Samples.Sandbox;

namespace Bowstring.Samples.Tests;

// The sandbox drags with the game's own drag component; its line shows the spring only while a body is held.
public sealed class SandboxTests
{
    [Fact]
    public void A_dragged_crate_follows_the_pointer_on_a_line_that_goes_at_release()
    {
        using var runtime = new Runtime(new RuntimeSettings { Seed = 1 });
        SandboxScene.Register(runtime);
        Assert.True(runtime.Start(SandboxScene.Name));
        Step(runtime, PointerScript.Idle(Vector2.Zero), 10);

        var crate = GameObject.Find("Crate 3")!;
        var restY = crate.transform.position.Y;
        var start = Camera.main!.WorldToScreenPoint(crate.transform.position);
        var from = new Vector2(start.X, start.Y);
        var to = from + new Vector2(0f, 150f);
        var drag = PointerScript.Drag(from, to, 20).ToList();
        // The final sample, the release, is held back so the crate is still gripped while its
        // height and the line are checked; it is fed further down as drag[^1].
        foreach (var pointer in drag.SkipLast(1))
        {
            Step(runtime, pointer, 1);
        }

        // The crate trails the pointer, so it gets another 60 frames, one second, to catch up
        // before its height is measured.
        Step(runtime, PointerScript.Hold(to), 60);
        Assert.True(crate.transform.position.Y > restY + 1f, $"The held crate rose only to {crate.transform.position.Y} from {restY}.");
        Assert.Single(runtime.BuildDrawList().Lines);

        Step(runtime, drag[^1], 1);
        Step(runtime, PointerScript.Idle(to), 1);
        Assert.Empty(runtime.BuildDrawList().Lines);
    }

    [Fact]
    public void A_press_on_the_standing_ragdoll_drops_it_and_a_press_beside_it_does_not()
    {
        using var runtime = new Runtime(new RuntimeSettings { Seed = 1 });
        SandboxScene.Register(runtime);
        Assert.True(runtime.Start(SandboxScene.Name));
        Step(runtime, PointerScript.Idle(Vector2.Zero), 5);
        var ragdoll = GameObject.Find("Box ragdoll")!.GetComponent<BoxRagdoll>()!;
        var torso = Camera.main!.WorldToScreenPoint(GameObject.Find("torso")!.transform.TransformPoint(new Vector3(0f, 0.5f, 0f)));
        var at = new Vector2(torso.X, torso.Y);

        // A full click 200 pixels above the torso point must leave the ragdoll standing; otherwise
        // the collapse asserted after the second press would prove nothing.
        Step(runtime, PointerScript.Press(at + new Vector2(0f, 200f)), 1);
        Step(runtime, PointerScript.Release(at + new Vector2(0f, 200f)), 1);
        Assert.False(ragdoll.collapsed);

        Step(runtime, PointerScript.Press(at), 1);
        Assert.True(ragdoll.collapsed);
    }

    [Fact]
    public void The_volley_s_first_arrow_stays_pinned_in_the_thin_wall()
    {
        using var runtime = new Runtime(new RuntimeSettings { Seed = 1 });
        SandboxScene.Register(runtime);
        Assert.True(runtime.Start(SandboxScene.Name));

        // The first shot is loosed at 0.5 s and reaches the wall well within a second; the next leaves at 1.4 s.
        Step(runtime, PointerScript.Idle(Vector2.Zero), 80);
        var wall = GameObject.Find("Thin wall")!;
        // Eighty frames are about 1.33 s, after the first shot and before the second, so exactly
        // one root object carries an Arrow. Waiting longer here would break Single.
        var first = Assert.Single(runtime.RootObjects, o => o.GetComponent<Arrow>() is not null);
        Assert.True(first.GetComponent<Arrow>()!.IsStuck, "The arrow never struck anything.");
        // Another second passes with the same arrow still referenced, so the pin is shown to last
        // and not merely to form on impact.
        Step(runtime, PointerScript.Idle(Vector2.Zero), 60);
        var pin = first.GetComponent<HingeJoint2D>();
        Assert.True(pin is { enabled: true } && pin.connectedBody?.gameObject == wall, "The arrow is not pinned to the wall.");
        // The arrow's origin must lie at most 1.2 units to the left of the wall's centre and not
        // beyond it, which rules out an arrow that went through.
        Assert.InRange(first.transform.position.X, wall.transform.position.X - 1.2f, wall.transform.position.X);
    }

    private static void Step(Runtime runtime, Engine.Input.PointerSample pointer, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            runtime.Input.Feed(pointer);
            runtime.Tick(1f / 60f);
        }
    }
}
