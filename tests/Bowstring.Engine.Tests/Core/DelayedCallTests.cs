/*
 * Checks calls that are put off: Invoke and InvokeRepeating by method name, and coroutines. Both
 * hang on a spy component that logs to the fixture's Calls, and time passes only through Step, at
 * 60 frames a second. The tests separate game time from real time by setting the time scale to 0,
 * and disabling a component from deactivating or destroying it.
 */
using System.Collections;
using Bowstring.Engine.Core;
using Bowstring.Engine.Tests.Support;

namespace Bowstring.Engine.Tests.Core;

public sealed class DelayedCallTests : EngineFixture
{
    /// <summary>
    /// The spy logs entries such as "s.Ping", so the suffix counts pings whatever the object is
    /// called.
    /// </summary>
    private int Pings => Calls.Count(c => c.EndsWith(".Ping"));

    [Fact]
    public void An_invoke_runs_once_after_its_game_time_delay_and_waits_at_time_scale_zero()
    {
        var spy = MakeSpy("s");
        spy.Invoke(nameof(Spy.Ping), 0.5f);
        Assert.True(spy.IsInvoking(nameof(Spy.Ping)));

        // 29 frames are about 0.483 s, just short of the delay. The 120 frames at scale 0 add
        // nothing, and two more frames bring game time to about 0.517 s.
        Step(29);
        Assert.Equal(0, Pings);
        Runtime.Time.TimeScale = 0f;
        Step(120);
        Assert.Equal(0, Pings);
        Runtime.Time.TimeScale = 1f;
        Step(2);
        Assert.Equal(1, Pings);
        Assert.False(spy.IsInvoking());
    }

    [Fact]
    public void Invokes_survive_disabling_and_deactivation_and_end_with_the_component()
    {
        var spy = MakeSpy("s");
        spy.InvokeRepeating(nameof(Spy.Ping), 0.1f, 0.1f);
        spy.enabled = false;
        spy.gameObject.SetActive(false);
        Step(60);
        // One second with a first call at 0.1 s and one every 0.1 s after gives 10, although the
        // component is disabled and its object inactive.
        Assert.Equal(10, Pings);

        spy.gameObject.SetActive(true);
        EngineObject.Destroy(spy);
        Step(60);
        Assert.Equal(10, Pings);
    }

    [Fact]
    public void Cancel_stops_one_method_or_all()
    {
        var spy = MakeSpy("s");
        spy.Invoke(nameof(Spy.Ping), 0.1f);
        spy.InvokeRepeating(nameof(Spy.Ping), 0.2f, 0.2f);
        // Cancelling by name removes both the single and the repeating call.
        spy.CancelInvoke(nameof(Spy.Ping));
        Assert.False(spy.IsInvoking());
        Step(60);
        Assert.Equal(0, Pings);
    }

    [Fact]
    public void An_unknown_method_is_one_error_line()
    {
        var spy = MakeSpy("s");
        spy.Invoke("NoSuchMethod", 0f);
        Step();
        Assert.Single(Runtime.Capture.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("NoSuchMethod"));
    }

    [Fact]
    public void Sequences_wait_in_game_time_or_real_time_and_nest()
    {
        var host = MakeSpy("host");
        var trace = new List<string>();
        host.StartCoroutine(Sequence(trace));
        Assert.Equal(["begin"], trace);

        Step();
        Assert.Equal(["begin", "next frame"], trace);

        Runtime.Time.TimeScale = 0f;
        // 40 frames are about 0.67 s of real time, enough for the real-time wait to end while game
        // time stands still. The next wait is in game time, so 200 further frames leave it where
        // it is.
        Step(40);
        Assert.Equal(["begin", "next frame", "real 0.5 s"], trace);

        Step(200);
        Assert.Equal(3, trace.Count);

        Runtime.Time.TimeScale = 1f;
        // 61 frames take game time just past the 1 s wait.
        Step(61);
        Assert.Equal(["begin", "next frame", "real 0.5 s", "game 1 s", "inner", "after inner"], trace);
    }

    [Fact]
    public void A_sequence_stops_when_its_object_is_deactivated_but_not_when_its_component_is_disabled()
    {
        var host = MakeSpy("host");
        var ticks = 0;
        host.StartCoroutine(Forever(() => ticks++));
        host.enabled = false;
        Step(5);
        // The first tick runs inside StartCoroutine and five more follow, one a frame.
        Assert.Equal(6, ticks);

        host.gameObject.SetActive(false);
        // Activating the object again does not bring the sequence back; it would have to be
        // started anew.
        host.gameObject.SetActive(true);
        Step(5);
        Assert.Equal(6, ticks);
    }

    [Fact]
    public void A_sequence_cannot_start_on_an_inactive_object()
    {
        var host = MakeSpy("host", active: false);
        var ran = false;
        var co = host.StartCoroutine(Forever(() => ran = true));
        Assert.False(ran);
        // The caller still gets a handle, already finished, and no exception.
        Assert.True(co.IsDone);
        Assert.Single(Runtime.Capture.Entries, e => e.Level == LogLevel.Error);
    }

    private static IEnumerator Sequence(List<string> trace)
    {
        trace.Add("begin");
        yield return null;
        trace.Add("next frame");
        yield return new WaitForSecondsRealtime(0.5f);
        trace.Add("real 0.5 s");
        yield return new WaitForSeconds(1f);
        trace.Add("game 1 s");
        yield return Inner(trace);
        trace.Add("after inner");
    }

    private static IEnumerator Inner(List<string> trace)
    {
        trace.Add("inner");
        // Makes this method an iterator that ends without waiting, so the outer sequence can go on
        // to its next line.
        yield break;
    }

    private static IEnumerator Forever(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }
}
