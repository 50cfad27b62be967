/*
 * Drives the demo scene with scripted pointer samples and inspects the lines in the draw list it
 * would render. Drag turns two screen points into a press, a run of held moves and a release, and
 * Frame feeds each sample just before ticking, so every sample gets its own frame.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Input;
using Bowstring.Samples.Demo;

namespace Bowstring.Samples.Tests;

// The demo run in-process, the pointer driven as the window would drive it.
public sealed class DemoSceneTests
{
    [Fact]
    public void A_drag_draws_a_line_under_the_pointer_and_a_new_press_starts_a_new_one()
    {
        using var runtime = new Runtime(new RuntimeSettings { Seed = 1 });
        DemoScene.Register(runtime);
        Assert.True(runtime.Start(DemoScene.Name));

        Drag(runtime, new Vector2(300, 120), new Vector2(900, 520));
        var first = Assert.Single(runtime.BuildDrawList().Lines);
        AssertNear(new Vector2(300, 120), first.Points[0]);
        AssertNear(new Vector2(900, 520), first.Points[^1]);

        Drag(runtime, new Vector2(1000, 600), new Vector2(1100, 600));
        // Single proves that the first line is gone, and the X range below would catch any of its
        // points, which lay between 300 and 900, carried into the new one.
        var second = Assert.Single(runtime.BuildDrawList().Lines);
        AssertNear(new Vector2(1000, 600), second.Points[0]);
        Assert.All(second.Points, p => Assert.InRange(p.X, 999f, 1101f));
    }

    private static void Drag(Runtime runtime, Vector2 from, Vector2 to)
    {
        const int steps = 20;
        Frame(runtime, new PointerSample(true, true, false, from));
        for (var i = 1; i <= steps; i++)
        {
            // At i = 20 the fraction is exactly 1, so the last held sample already sits on the end
            // point before the release.
            Frame(runtime, new PointerSample(false, true, false, Vector2.Lerp(from, to, i / (float)steps)));
        }

        Frame(runtime, new PointerSample(false, false, true, to));
    }

    private static void Frame(Runtime runtime, PointerSample pointer)
    {
        runtime.Input.Feed(pointer);
        runtime.Tick(1f / 60f);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1f, $"Expected a point near {expected}, got {actual}.");
}
