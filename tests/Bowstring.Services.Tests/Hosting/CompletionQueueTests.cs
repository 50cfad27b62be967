/*
 * Checks when callbacks posted to the hub's completion queue run, by posting with a delay and
 * stepping frames by hand.
 */
using Bowstring.Engine.Core;
using Bowstring.Services.Tests.Support;

namespace Bowstring.Services.Tests.Hosting;

public sealed class CompletionQueueTests : ServiceFixture
{
    [Fact]
    public void An_answer_never_comes_inside_the_call_nor_in_its_frame_even_with_no_delay()
    {
        var hub = Attach();
        var heard = new List<int>();

        hub.Completions.Post(0f, () => heard.Add(Time.frameCount));
        Assert.Empty(heard);
        // Read before the step, so the answer is expected in exactly the next frame, neither
        // sooner nor later.
        var posted = Time.frameCount;
        Step();

        Assert.Equal([posted + 1], heard);
    }

    [Fact]
    public void A_delay_is_real_time_so_a_paused_game_still_hears_back_and_answers_come_in_due_order()
    {
        var hub = Attach();
        var heard = new List<string>();
        Time.timeScale = 0f;

        // The later answer is posted first, so the order heard must come from the due times and
        // not from the order of posting.
        hub.Completions.Post(0.5f, () => heard.Add("late"));
        hub.Completions.Post(0.2f, () => heard.Add("early"));
        // Eleven frames must fall short of 0.2 seconds and thirteen must reach it, which holds for
        // frames of about 0.016 seconds.
        Step(11);
        Assert.Empty(heard);
        Step(2);
        Assert.Equal(["early"], heard);
        Step(20);

        Assert.Equal(["early", "late"], heard);
    }

    [Fact]
    public void A_failing_continuation_is_logged_and_the_answers_after_it_still_come()
    {
        var hub = Attach();
        var heard = false;

        // Posted ahead of the good one with the same delay, so the throw happens before the second
        // callback gets its turn.
        hub.Completions.Post(0f, () => throw new InvalidOperationException("boom"));
        hub.Completions.Post(0f, () => heard = true);
        Step();

        Assert.True(heard);
        Assert.Contains(Lines(LogLevel.Error), e => e.Message.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void Answers_keep_coming_across_a_scene_load()
    {
        var hub = Attach();
        Runtime.Scenes.Register("Empty", () => { });
        var heard = false;

        hub.Completions.Post(0.1f, () => heard = true);
        Runtime.Start("Empty");
        Until(() => heard, 30);
    }
}
