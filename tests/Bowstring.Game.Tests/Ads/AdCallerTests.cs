/*
 * Exercises AdCaller, which grants an ad request while its window is open and then shuts the
 * window for an interval. The tests build a pacer with Pacer, move game time on with Seconds, and
 * read the outcome from IsOpen and from the captured log, where Shown counts granted requests. The
 * remote timer and the saved AdsStop and NoAds switches are set before the step that has to take
 * them into account.
 */
using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;
using Bowstring.Game.Ads;
using Bowstring.Game.Analytics;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Ads;

public sealed class AdCallerTests : GameFixture
{
    /// <summary>
    /// The object stays inactive while the component is added, so the interval is already set when
    /// activation starts the pacer.
    /// </summary>
    private static AdCaller Pacer(float seconds = 30f)
    {
        var go = new GameObject("AdCaller");
        go.SetActive(false);
        var pacer = go.AddComponent<AdCaller>();
        pacer.time = seconds;
        go.SetActive(true);
        return pacer;
    }

    private int Shown => Runtime.Capture.Messages.Count(m => m == AdCaller.ShownLine);

    // Seconds of play, then of a pause at time scale 0, then of play again, and whether the window is open after each.
    [Theory]
    [InlineData(29.5f, 0f, 0f, false, false, false)]
    [InlineData(29.5f, 100f, 0f, false, false, false)]
    [InlineData(29.5f, 100f, 1f, false, false, true)]
    [InlineData(31f, 0f, 0f, true, true, true)]
    public void The_window_shuts_for_the_interval_of_game_time_and_a_pause_holds_it_shut(float play, float pause, float more, bool afterPlay, bool afterPause, bool afterMore)
    {
        var pacer = Pacer();
        pacer.callads();
        Assert.Equal(1, Shown);
        pacer.callads();
        Assert.Contains(AdCaller.WaitLine, Runtime.Capture.Messages);
        Assert.Equal(1, Shown);

        Seconds(play);
        Assert.Equal(afterPlay, pacer.IsOpen);
        Time.timeScale = 0f;
        Seconds(pause);
        Assert.Equal(afterPause, pacer.IsOpen);
        Time.timeScale = 1f;
        Seconds(more);
        Assert.Equal(afterMore, pacer.IsOpen);
    }

    [Fact]
    public void Only_the_first_pacer_is_registered_and_reset_shuts_the_window_again()
    {
        var first = Pacer();
        var second = Pacer();
        Assert.Same(first, AdCaller._inst);
        Assert.False(second.IsDestroyed);

        first.resetTimer();
        Assert.False(first.IsOpen);
        Seconds(30.5f);
        Assert.True(first.IsOpen);
    }

    [Theory]
    // seconds into a shut window when it is reset → still shut just before a whole interval from the reset, open just after
    [InlineData(20f)]
    [InlineData(29f)]
    public void A_reset_in_a_shut_window_shuts_it_for_a_whole_interval_from_the_reset(float into)
    {
        var pacer = Pacer();
        pacer.callads();
        Seconds(into);

        // With 20 seconds gone, 29.5 more makes 49.5 since the request, well past its 30, so a
        // window that is still shut proves the count began again at the reset.
        pacer.resetTimer();
        Seconds(29.5f);
        Assert.False(pacer.IsOpen);
        Seconds(1f);
        Assert.True(pacer.IsOpen);
    }

    [Theory]
    [InlineData("25", 30f)]
    [InlineData("90", 90f)]
    [InlineData("", 30f)]
    [InlineData("soon", 30f)]
    public void A_remote_timer_can_lengthen_the_interval_never_shorten_it(string remote, float interval)
    {
        var pacer = Pacer();
        FirebaseManager.TakeAdTimer = remote;
        Step();

        Assert.Equal(interval, pacer.time);
    }

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 0, 0)]
    [InlineData(0, 1, 0)]
    public void The_menu_and_panels_ask_only_while_AdsStop_is_0_and_callads2_only_without_NoAds(int adsStop, int noAds, int attempts)
    {
        PlayerPrefs.SetInt(PrefKeys.AdsStop, adsStop);
        PlayerPrefs.SetInt(PrefKeys.NoAds, noAds);
        Pacer();

        new GameObject("Panel").AddComponent<SimpleAdCalling>();
        Step();

        // AdsStop silences both lines, while NoAds stops only the second: the case 0, 1, 0 expects
        // one shown line and no THIS ADCALLER line.
        Assert.Equal(adsStop == 0 ? 1 : 0, Shown);
        Assert.Equal(attempts, Runtime.Capture.Messages.Count(m => m.StartsWith("THIS ADCALLER ", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Sixty steps count as one second, so 29.5 becomes 1770 steps. Steps still run at time scale
    /// 0, but the pacer's interval does not advance.
    /// </summary>
    private void Seconds(float s) => Step((int)MathF.Round(s * 60f));
}
