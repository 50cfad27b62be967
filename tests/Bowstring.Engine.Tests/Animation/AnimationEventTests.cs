/*
 * Checks when animation events fire, what argument they pass and how failures are reported. Play
 * puts a clip into a one-state controller on the fixture's rig, the tests advance time by Step or
 * Animator.Update, and the fixture's EventReceiver lists the calls it got in order.
 */
using Bowstring.Engine.Animation;
using Bowstring.Engine.Core;

namespace Bowstring.Engine.Tests.Animation;

public sealed class AnimationEventTests : AnimationFixture
{
    private Animator Play(AnimationClip clip)
    {
        var c = new AnimatorController();
        c.AddState(clip.name, clip);
        return Animate(c);
    }

    [Fact]
    public void Events_call_methods_by_name_once_with_their_argument_when_their_time_is_passed()
    {
        // Say is named by a string because it is private to EventReceiver, so the test also shows
        // that private methods are reached.
        Play(AnimationClip.Create("Release", 1f)
            .Event(0f, nameof(EventReceiver.Ping))
            .Event(0.3f, nameof(EventReceiver.Hit), 7)
            .Event(0.5f, "Say", "hi")
            .Event(0.5f, nameof(EventReceiver.Scale), 1.5f)
            .Event(0.9f, nameof(EventReceiver.Whole)));

        Step();
        Assert.Equal(["Ping()"], Receiver.Heard);

        Until(() => Receiver.Heard.Count == 4, 40);
        Assert.Equal(["Ping()", "Hit(7)", "Say(hi)", "Scale(1.5)"], Receiver.Heard);

        // Runs well past the end of the clip: it does not loop, so nothing may fire twice.
        Step(120);
        Assert.Equal(["Ping()", "Hit(7)", "Say(hi)", "Scale(1.5)", "Whole(Whole@0.9)"], Receiver.Heard);
        AssertNoErrors();
    }

    [Theory]
    // frame length, frames: three seconds of a one-second loop either way
    [InlineData(0.1f, 30)]
    [InlineData(0.3f, 10)]
    [InlineData(1f / 60f, 180)]
    public void A_looping_clip_fires_each_event_once_per_pass_across_the_wrap(float delta, int frames)
    {
        // The events sit close to both ends, so a 0.3 s frame from 0.9 to 1.2 must fire Hit at
        // 0.95 and then Ping at 1.05.
        Play(AnimationClip.Create("Loop", 1f).Loop().Event(0.05f, nameof(EventReceiver.Ping)).Event(0.95f, nameof(EventReceiver.Hit), 1));

        Step(frames, delta);

        Assert.Equal(3, Receiver.Heard.Count(h => h == "Ping()"));
        Assert.Equal(3, Receiver.Heard.Count(h => h == "Hit(1)"));
        Assert.Equal("Hit(1)", Receiver.Heard[^1]);
    }

    [Fact]
    public void A_long_manual_update_fires_every_pass_it_covers_and_every_receiver_hears()
    {
        var second = Root.AddComponent<EventReceiver>();
        var animator = Play(AnimationClip.Create("Loop", 0.5f).Loop().Event(0.25f, nameof(EventReceiver.Ping)));

        // In 1.3 s the 0.5 s loop passes its event at 0.25, 0.75 and 1.25, hence three calls for
        // each receiver.
        animator.Update(1.3f);

        Assert.Equal(3, Receiver.Heard.Count);
        Assert.Equal(3, second.Heard.Count);
    }

    [Fact]
    public void An_event_without_receiver_is_an_error_line_and_a_failing_handler_stops_nothing_else()
    {
        // Ping records itself before this throws, so it still shows up in Heard.
        Receiver.OnPing = () => throw new InvalidOperationException("boom");
        Play(AnimationClip.Create("Odd", 1f).Event(0f, "Nobody").Event(0f, nameof(EventReceiver.Ping)).Event(0f, nameof(EventReceiver.Hit), 2));

        Step();

        Assert.Single(Runtime.Capture.Entries, e => e.Level == LogLevel.Error && e.Message == "Animation event 'Nobody' of clip 'Odd' has no receiver on 'archer'.");
        Assert.Single(Runtime.Capture.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("boom"));
        Assert.Equal(["Ping()", "Hit(2)"], Receiver.Heard);
    }
}
