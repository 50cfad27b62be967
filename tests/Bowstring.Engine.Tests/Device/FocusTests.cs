/*
 * Checks how focus and background changes set on the runtime reach behaviours. Runtime.SetFocus
 * and SetInBackground only note the new state; the next Step delivers it, ahead of the frame's
 * other callbacks, and updates what Application reports. Each FocusSpy writes what it hears into
 * the shared Calls list, which the tests compare in order.
 */
using Bowstring.Engine.Core;
using Bowstring.Engine.Tests.Support;

namespace Bowstring.Engine.Tests.Device;

public sealed class FocusTests : EngineFixture
{
    /// <summary>
    /// Leaves out lifecycle and update calls, so a test can step several frames and still compare
    /// only focus entries.
    /// </summary>
    private List<string> FocusCalls => [.. Calls.Where(c => c.Contains("Focus"))];

    private List<string> DeviceCalls => [.. Calls.Where(c => c.Contains("Focus") || c.Contains("Pause"))];

    [Fact]
    public void A_focus_change_reaches_every_behaviour_of_an_active_object_enabled_or_not_at_the_next_frame_start()
    {
        MakeSpy<FocusSpy>("on");
        MakeSpy<FocusSpy>("off").enabled = false;
        MakeSpy<FocusSpy>("asleep", active: false);
        var gone = MakeSpy<FocusSpy>("gone");
        EngineObject.Destroy(gone.gameObject);
        // This frame carries out the destruction of "gone" and lets the others start, so that the
        // list cleared below holds nothing from setting up.
        Step();
        Calls.Clear();

        Runtime.SetFocus(false);
        // Neither the callback nor Application.isFocused changes until a frame begins.
        Assert.Empty(Calls);
        Assert.True(Application.isFocused);

        Step();
        // The disabled spy hears the focus change but gets no updates; the inactive and the
        // destroyed ones hear nothing.
        Assert.Equal(["on.Focus(False)", "off.Focus(False)", "on.FixedUpdate", "on.Update", "on.LateUpdate"], Calls);
        Assert.False(Application.isFocused);

        Runtime.SetFocus(true);
        Step();
        Assert.Equal(["on.Focus(False)", "off.Focus(False)", "on.Focus(True)", "off.Focus(True)"], FocusCalls);
    }

    [Fact]
    public void Only_changes_are_delivered_and_the_app_starts_focused()
    {
        MakeSpy<FocusSpy>("a");
        Runtime.SetFocus(true);
        Step(2);
        Assert.Empty(FocusCalls);

        Runtime.SetFocus(false);
        // Repeating the same state adds nothing: two calls and three frames still give one entry.
        Runtime.SetFocus(false);
        Step(3);
        Assert.Equal(["a.Focus(False)"], FocusCalls);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_others_still_hear()
    {
        // The spy records before it throws, so its own entry is expected too. It is made first,
        // which puts the failure ahead of the handler that must still be reached.
        MakeSpy<FocusSpy>("bad").Throws = true;
        MakeSpy<FocusSpy>("good");

        Runtime.SetFocus(false);
        Step();

        Assert.Equal(["bad.Focus(False)", "good.Focus(False)"], FocusCalls);
        Assert.Contains(Runtime.Capture.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("focus handler failed"));
    }

    [Fact]
    public void A_minimised_window_is_heard_after_the_lost_focus_and_its_return_before_the_focus_comes_back()
    {
        MakeSpy<FocusSpy>("a");
        Step();

        // Another window took the focus: the app is still in sight.
        Runtime.SetFocus(false);
        Step();
        Assert.Equal(["a.Focus(False)"], DeviceCalls);
        Assert.False(Application.isInBackground);

        // Then the player minimised it, and later brought it back, focused, in one frame.
        Runtime.SetInBackground(true);
        Step();
        Assert.True(Application.isInBackground);
        Runtime.SetInBackground(false);
        Runtime.SetFocus(true);
        // The second frame shows that the changes are delivered once and not repeated.
        Step(2);
        Assert.Equal(["a.Focus(False)", "a.Pause(True)", "a.Pause(False)", "a.Focus(True)"], DeviceCalls);
        Assert.False(Application.isInBackground);

        // Minimised straight from the focus, and restored.
        Calls.Clear();
        Runtime.SetFocus(false);
        Runtime.SetInBackground(true);
        Step();
        Runtime.SetInBackground(false);
        Runtime.SetFocus(true);
        Step();
        // Both changes now fall within a single frame each way, and the order is the same as when
        // they came apart.
        Assert.Equal(["a.Focus(False)", "a.Pause(True)", "a.Pause(False)", "a.Focus(True)"], DeviceCalls);
    }
}
