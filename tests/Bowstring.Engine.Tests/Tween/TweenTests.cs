/*
 * Checks how tweens move and scale objects while the fixture's runtime is stepped, with 60 steps
 * to a second, so that 0.5 s ends on step 30. The tests create objects and tweens, step to a
 * chosen frame and read back the transform or the done list, where completion actions leave their
 * names in the order they ran. Many checks sit on the last frame or just before it, so durations
 * and step counts must change together.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Tests.Support;
using Bowstring.Engine.Tween;
using Tweens = Bowstring.Engine.Tween.Tween;

namespace Bowstring.Engine.Tests.Tween;

public sealed class TweenTests : EngineFixture
{
    /// <summary>
    /// Public because a public test method takes it as a parameter.
    /// </summary>
    public enum Kind
    {
        MoveX,
        MoveY,
        MoveLocalX,
        MoveLocalY,
    }

    /// <summary>
    /// xUnit makes a new instance for each test case, so the list starts empty every time.
    /// </summary>
    private readonly List<string> done = [];

    [Theory]
    [InlineData(Kind.MoveX, -5f)]
    [InlineData(Kind.MoveY, 22f)]
    [InlineData(Kind.MoveLocalX, -640f)]
    [InlineData(Kind.MoveLocalY, 3.5f)]
    public void A_move_lands_exactly_on_its_target_in_the_frame_its_duration_ends_and_leaves_the_other_axes(Kind kind, float to)
    {
        // Under a shifted, doubled parent, world and local coordinates differ, so a mix-up shows.
        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(10f, -4f, 0f);
        parent.transform.localScale = new Vector3(2f, 2f, 1f);
        var go = new GameObject("banner");
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = new Vector3(1f, 2f, 3f);
        // World position is the parent's offset plus the scaled local one: 10 + 2 * 1 = 12, -4 + 2
        // * 2 = 0, and 3 for Z.
        var before = go.transform.position;
        var beforeLocal = go.transform.localPosition;

        Start(kind, go, to, 0.5f).SetOnComplete(() => done.Add("banner"));
        // One frame short of the 30 that 0.5 s takes, so nothing may have completed yet.
        Step(29);
        Assert.Empty(done);
        Assert.True(Tweens.IsTweening(go));

        Step();
        Assert.Equal(["banner"], done);
        Assert.False(Tweens.IsTweening(go));
        var p = go.transform.position;
        var l = go.transform.localPosition;
        switch (kind)
        {
            case Kind.MoveX:
                Assert.Equal((to, before.Y, before.Z), (p.X, p.Y, p.Z));
                break;
            case Kind.MoveY:
                Assert.Equal((before.X, to, before.Z), (p.X, p.Y, p.Z));
                break;
            case Kind.MoveLocalX:
                Assert.Equal(beforeLocal with { X = to }, l);
                break;
            case Kind.MoveLocalY:
                Assert.Equal(beforeLocal with { Y = to }, l);
                break;
        }

        // Another full duration shows that the completion action does not run a second time.
        Step(30);
        Assert.Single(done);
    }

    /// <summary>
    /// Each expected value is the target 10 times the ease at 0.5, for example 10 * 0.765625 =
    /// 7.65625 for OutBounce.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 5f)]
    [InlineData(Ease.OutBounce, 7.65625f)]
    [InlineData(Ease.InQuad, 2.5f)]
    [InlineData(Ease.Spring, 10.510158f)]
    public void Halfway_through_the_object_stands_where_the_ease_puts_it(Ease ease, float expected)
    {
        var go = new GameObject("mover");
        Tweens.MoveX(go, 10f, 1f).SetEase(ease);
        Step(30);
        Assert.Equal(expected, go.transform.position.X, 3);
    }

    [Fact]
    public void A_spring_slide_overshoots_its_target_and_comes_back_to_it()
    {
        var go = new GameObject("ver1");
        Tweens.MoveLocalX(go, -640f, 0.5f).SetEase(Ease.Spring);
        var xs = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            Step();
            xs.Add(go.transform.localPosition.X);
        }

        // The target is -640, so passing -660 means overshooting by more than 20 units, about 3
        // percent.
        Assert.True(xs.Min() < -660f, $"deepest {xs.Min()}");
        Assert.Equal(-640f, xs[^1]);
    }

    [Fact]
    public void A_scale_from_zero_vanishes_when_made_waits_out_its_delay_at_zero_then_grows_to_one()
    {
        var go = new GameObject("star");
        go.transform.localScale = new Vector3(1f, 1f, 1f);
        // SetFrom takes effect at once, before any step, so the star does not show at full size
        // during its delay. The delay of 0.4 s lasts 24 frames and the growth 60.
        Tweens.Scale(go, Vector3.One, 1f).SetFrom(0f).SetDelay(0.4f).SetEase(Ease.OutBounce);
        Assert.Equal(Vector3.Zero, go.transform.localScale);

        Step(23);
        Assert.Equal(Vector3.Zero, go.transform.localScale);
        // Frame 54 is 24 of delay plus 30 of 60, halfway, where OutBounce gives 0.765625.
        Step(31);
        Assert.Equal(0.765625f, go.transform.localScale.X, 3);
        Step(30);
        Assert.Equal(Vector3.One, go.transform.localScale);
    }

    [Fact]
    public void Without_a_start_value_a_delayed_tween_starts_from_where_the_object_stands_when_the_delay_ends()
    {
        var go = new GameObject("coinStore");
        Tweens.MoveY(go, 10f, 0.5f).SetDelay(0.5f);
        Step(15);
        // Moved in the middle of the 30-frame delay. The tween must then run from 4 to 10, not
        // from the 0 where the object stood when the tween was made.
        go.transform.position = new Vector3(0f, 4f, 0f);
        Step(15);
        Assert.Equal(4f, go.transform.position.Y, 4);
        Step(15);
        // Halfway from 4 to 10 without an ease set is 4 + 6 / 2 = 7.
        Assert.Equal(7f, go.transform.position.Y, 3);
        Step(15);
        Assert.Equal(10f, go.transform.position.Y);
    }

    [Fact]
    public void Completions_in_one_frame_run_in_creation_order_and_a_chained_tween_starts_in_the_next_frame()
    {
        var b = new GameObject("b");
        var a = new GameObject("a");
        var c = new GameObject("c");
        Tweens.Scale(b, Vector3.One, 0.2f).SetOnComplete(() => done.Add("b"));
        // 0.1 s of delay plus 0.1 s of tween ends in frame 12, the same as the 0.2 s of b and c,
        // so only creation order can decide the sequence.
        Tweens.Scale(a, Vector3.One, 0.1f).SetDelay(0.1f).SetOnComplete(() =>
        {
            done.Add("a");
            Tweens.Scale(a, new Vector3(2f), 0.3f).SetOnComplete(() => done.Add("a again"));
        });
        Tweens.MoveX(c, 1f, 0.2f).SetOnComplete(() => done.Add("c"));

        Step(12);
        Assert.Equal(["b", "a", "c"], done);
        Assert.Equal(Vector3.One, a.transform.localScale);

        // The chained tween is made in frame 12 and takes its first step in frame 13. Its 0.3 s
        // are 18 frames, so it is unfinished at frame 29 and ends at frame 30.
        Step(17);
        Assert.Equal(3, done.Count);
        Step();
        Assert.Equal("a again", done[^1]);
        Assert.Equal(new Vector3(2f), a.transform.localScale);
    }

    [Fact]
    public void Time_scale_zero_freezes_tweens_and_their_delays()
    {
        var moving = new GameObject("moving");
        var waiting = new GameObject("waiting");
        Tweens.MoveX(moving, 10f, 1f).SetOnComplete(() => done.Add("moving"));
        // The delay lasts 36 frames, so after the 30 steps below this tween is still waiting with
        // 6 frames to go.
        Tweens.MoveX(waiting, 10f, 0.1f).SetDelay(0.6f).SetOnComplete(() => done.Add("waiting"));
        Step(30);
        var x = moving.transform.position.X;

        Runtime.Time.TimeScale = 0f;
        // 300 frames would be 5 s, enough to finish both tweens if either its delay or its
        // progress ignored the time scale.
        Step(300);
        Assert.Equal(x, moving.transform.position.X);
        Assert.Equal(0f, waiting.transform.position.X);
        Assert.Empty(done);

        Runtime.Time.TimeScale = 1f;
        // Counting only unfrozen frames, waiting ends at 36 + 6 = 42 and moving at 60.
        Step(30);
        Assert.Equal(["waiting", "moving"], done);
    }

    [Fact]
    public void A_tween_ends_silently_with_its_destroyed_object_but_keeps_running_while_it_is_inactive()
    {
        var doomed = new GameObject("doomed");
        var hidden = new GameObject("hidden");
        Tweens.MoveX(doomed, 5f, 0.5f).SetOnComplete(() => done.Add("doomed"));
        Tweens.MoveX(hidden, 5f, 0.5f).SetOnComplete(() => done.Add("hidden"));
        hidden.SetActive(false);
        Step(10);
        EngineObject.Destroy(doomed);
        Step(30);

        Assert.Equal(["hidden"], done);
        Assert.Equal(5f, hidden.transform.position.X);
        Assert.False(Tweens.IsTweening(doomed));

        // Starting a tween on a destroyed object still returns a descriptor that can be chained,
        // but its completion action never runs.
        var late = Tweens.Scale(doomed, Vector3.One, 0.1f).SetFrom(0f).SetOnComplete(() => done.Add("late"));
        Step(10);
        Assert.Equal(["hidden"], done);
        Assert.Same(doomed, late.gameObject);
        AssertNoErrors();
    }

    [Fact]
    public void Cancel_stops_the_objects_tweens_where_they_stand_and_leaves_the_others()
    {
        var cancelled = new GameObject("cancelled");
        var other = new GameObject("other");
        Tweens.MoveX(cancelled, 10f, 1f).SetOnComplete(() => done.Add("cancelled"));
        Tweens.Scale(cancelled, new Vector3(3f), 1f).SetOnComplete(() => done.Add("cancelled scale"));
        Tweens.MoveX(other, 10f, 1f).SetOnComplete(() => done.Add("other"));
        Step(30);
        Tweens.Cancel(cancelled);
        var x = cancelled.transform.position.X;
        // By now 90 frames have passed, so the cancelled tweens would have ended too had they gone
        // on.
        Step(60);

        Assert.Equal(["other"], done);
        Assert.Equal(x, cancelled.transform.position.X);
        Assert.False(Tweens.IsTweening(cancelled));
    }

    [Fact]
    public void A_failing_completion_action_is_logged_and_the_others_still_run()
    {
        var go = new GameObject("go");
        // Both tweens end in frame 6 and this one was made first, so its exception comes before
        // the other action has run.
        Tweens.MoveX(go, 1f, 0.1f).SetOnComplete(() => throw new InvalidOperationException("broken panel"));
        Tweens.MoveY(go, 1f, 0.1f).SetOnComplete(() => done.Add("after"));
        Step(6);

        Assert.Equal(["after"], done);
        Assert.Contains(Runtime.Capture.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("broken panel"));
    }

    /// <summary>
    /// The last arm takes whatever is left, so a Kind added to the enum needs its own arm here and
    /// its own case in the move test.
    /// </summary>
    private static TweenDescriptor Start(Kind kind, GameObject go, float to, float duration) => kind switch
    {
        Kind.MoveX => Tweens.MoveX(go, to, duration),
        Kind.MoveY => Tweens.MoveY(go, to, duration),
        Kind.MoveLocalX => Tweens.MoveLocalX(go, to, duration),
        _ => Tweens.MoveLocalY(go, to, duration),
    };
}
