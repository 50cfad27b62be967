/*
 * Exercises the continue offer of the survival scene: its countdown, its draining ring and what
 * its buttons do. The constructor starts the scene and finds the offer, and each test then opens
 * it by activating its parent panel. Timed tests advance the game with Step, counting 60 frames to
 * a second, while others call the offer's methods directly to leave out the clock or the button's
 * own state.
 */
using Bowstring.Engine.Core;
using Bowstring.Engine.Scenes;
using Bowstring.Engine.Storage;
using Bowstring.Engine.UI;
using Bowstring.Game.Match;
using Bowstring.Game.Menus;
using Bowstring.Game.Scenes;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Match;

public sealed class ContinueOfferTests : GameFixture
{
    private readonly GameOverContinue offer;

    public ContinueOfferTests()
    {
        MainMenuManager.ischeckMode = true;
        SurvivalScene.Register(Runtime);
        // Declining with the survival flag off loads this scene, so it has to be registered
        // although every test starts in survival.
        PlayScene.Register(Runtime);
        Runtime.Start(SurvivalScene.Name);
        Step();
        // Searches inactive objects too, so the offer is found while its panel is shut; Single
        // throws unless there is exactly one.
        offer = Runtime.RootObjects.SelectMany(o => o.GetComponentsInChildren<GameOverContinue>(true)).Single();
    }

    private string Caption => offer.timer!.text;

    private bool Watchable => offer.watchBtn!.GetComponent<Button>()!.interactable;

    private bool Collectable => offer.coinsBtn!.GetComponent<Button>()!.interactable;

    private void Open() => offer.transform.parent!.gameObject.SetActive(true);

    private void Close() => offer.transform.parent!.gameObject.SetActive(false);

    [Fact]
    public void The_countdown_ticks_each_second_from_half_a_second_on_and_then_swaps_the_buttons()
    {
        Open();
        var seen = new List<(float At, string Caption, bool Watch, bool Coins)>();
        for (var frame = 1; frame <= 6 * 60; frame++)
        {
            Step();
            // A change of either the caption or the coins button is recorded, which is why "0"
            // appears twice: once when the count reaches it and again when the buttons swap.
            if (seen.Count == 0 || seen[^1].Caption != Caption || seen[^1].Coins != Collectable)
            {
                seen.Add((frame / 60f, Caption, Watchable, Collectable));
            }
        }

        // The caption before the first tick is the scene's, and the ticks fall on the half seconds.
        Assert.Equal(["5", "4", "3", "2", "1", "0", "0"], seen.Select(s => s.Caption));
        // Rounding to the nearest half second absorbs a frame of drift: a tick on frame 31 is at
        // 0.517 s and still counts as 0.5.
        Assert.Equal([0.5f, 1.5f, 2.5f, 3.5f, 4.5f], seen.Skip(1).Take(5).Select(s => MathF.Round(s.At * 2f) / 2f));
        Assert.Equal((true, false), (seen[^2].Watch, seen[^2].Coins));
        Assert.Equal((false, true), (seen[^1].Watch, seen[^1].Coins));
        Assert.Equal(5.5f, MathF.Round(seen[^1].At * 2f) / 2f);
    }

    [Theory]
    [InlineData(1.0f, "4", 4)]
    [InlineData(3.0f, "2", 2)]
    [InlineData(6.0f, "0", 0)]
    public void Reopening_the_offer_goes_on_from_what_was_left_of_the_count(float openFor, string leftAt, int ticksAfterReopening)
    {
        Open();
        Step((int)(openFor * 60f));
        Close();
        Assert.Equal(leftAt, Caption);

        // However long it stayed shut, it goes on from there at the same pace, never from the start.
        Step(120);
        Open();
        Step(1);
        Assert.NotEqual("5", Caption);
        // Half a second for the first tick plus a second for each one left: with 2 left that is 30
        // + 120 = 150 frames. The swap comes after the zero, hence the further 60 below.
        Step(30 + (ticksAfterReopening * 60));
        Assert.Equal("0", Caption);
        Step(60);
        Assert.True(Collectable);
        Assert.False(Watchable);
    }

    [Fact]
    public void The_countdown_and_the_ring_hold_still_while_the_game_is_paused()
    {
        Open();
        Step(60);
        Assert.Equal("4", Caption);
        var ring = offer.circle!.fillAmount;

        Time.timeScale = 0f;
        // With the second already played this makes six, past the swap at 5.5 s, so a countdown
        // that ignored the pause would have run out.
        Step(5 * 60);
        Assert.Equal("4", Caption);
        Assert.Equal(ring, offer.circle.fillAmount);
        Assert.True(Watchable);

        Time.timeScale = 1f;
        Step(60);
        Assert.Equal("3", Caption);
        Assert.True(offer.circle.fillAmount < ring);
    }

    [Fact]
    public void The_ring_drains_over_667_physics_steps_and_then_stops()
    {
        Open();
        var ring = offer.circle!;
        Assert.Equal(1f, ring.fillAmount);
        var steps = 0;
        // The flag ends the loop when the ring is empty, and the cap of 2000 keeps a ring that
        // never finishes from hanging the test. No frame is stepped, so only these calls drain it.
        while (GameOverContinue.ischeckHeadshot && steps < 2000)
        {
            offer.fadeInfadeOut();
            steps++;
        }

        Assert.Equal(667, steps);
        Assert.Equal(0f, ring.fillAmount);
        Assert.Equal(1f, GameOverContinue.fadeValue);
        // The fade value is back at 1 by now, so a call that still copied it to the ring would
        // fill it again.
        offer.fadeInfadeOut();
        Assert.Equal(0f, ring.fillAmount);
    }

    [Fact]
    public void The_coins_button_pays_once_however_often_it_is_pressed()
    {
        Open();
        Until(() => Collectable, 7 * 60);
        var before = PlayerPrefs.GetInt("Coin");
        var r = offer.coinsBtn!.GetComponent<Button>()!.rectTransform.GetScreenRect();
        var at = new System.Numerics.Vector2(r.x + (r.width / 2f), r.y + (r.height / 2f));
        for (var press = 0; press < 3; press++)
        {
            // Goes through pointer input rather than the handler, so the second and third presses
            // meet the button as the first one left it.
            Play([PointerScript.Press(at), PointerScript.Release(at), PointerScript.Idle(at)]);
        }

        Assert.Equal(before + 5000, PlayerPrefs.GetInt("Coin"));
        Assert.False(Collectable);
    }

    [Fact]
    public void The_coins_button_stays_paid_when_the_offer_comes_back_from_the_pause_panel()
    {
        Open();
        Until(() => Collectable, 7 * 60);
        offer.coinbtnFun();
        var paid = PlayerPrefs.GetInt("Coin");

        // The pause panel hides the result and brings it back on resume, with the countdown long run out.
        for (var pause = 0; pause < 2; pause++)
        {
            Close();
            Step(30);
            Open();
            Step(2 * 60);
            Assert.False(Collectable);
            // Calling the handler directly bypasses the disabled button, so the handler itself
            // must refuse to pay twice.
            offer.coinbtnFun();
        }

        Assert.Equal(paid, PlayerPrefs.GetInt("Coin"));
    }

    /// <summary>
    /// The totals include the opening balance: the coins button pays 5000, so 6000 means a start of
    /// 1000, and watching adds 100.
    /// </summary>
    [Theory]
    [InlineData("Watch", 1100)]
    [InlineData("Coins", 6000)]
    public void The_offer_buttons_pay_and_change_nothing_else(string button, int coins)
    {
        var before = (SceneManager.GetActiveScene().name, PlayerPrefs.GetInt("levelNo2"), PlayerPrefs.GetInt("bossChange"));
        (button == "Watch" ? (Action)offer.watchbtnfun : offer.coinbtnFun)();
        Step();

        Assert.Equal(coins, PlayerPrefs.GetInt("Coin"));
        Assert.Equal(before, (SceneManager.GetActiveScene().name, PlayerPrefs.GetInt("levelNo2"), PlayerPrefs.GetInt("bossChange")));
    }

    [Theory]
    [InlineData(true, "SurvivalMode")]
    [InlineData(false, "Play")]
    public void Declining_plays_the_same_ladder_again(bool survival, string scene)
    {
        MainMenuManager.ischeckMode = survival;
        offer.replayfun();
        // Read after the call but before the frame, so the assert below holds only if the manager
        // is replaced during Step.
        var before = GameManager.instance;
        Step();

        Assert.Equal(scene, SceneManager.GetActiveScene().name);
        Assert.NotSame(before, GameManager.instance);
        // On the way out it is an interstitial opportunity for the pacer.
        Assert.Single(Runtime.Capture.Messages, m => m == "show int ad");
    }

    [Fact]
    public void The_decline_button_comes_alive_a_second_after_the_offer_opens()
    {
        var decline = offer.onthanksBtn!.GetComponent<Engine.Animation.Animator>()!;
        decline.enabled = false;
        Open();
        // Frames 57 and 63 lie three either side of the one-second mark, which leaves room for a
        // frame or two of timing drift.
        Step(57);
        Assert.False(decline.enabled);
        Step(6);
        Assert.True(decline.enabled);
    }

    [Fact]
    public void The_ten_second_count_runs_in_real_time_even_while_the_game_stands_still()
    {
        var count = new GameObject("Count").AddComponent<Text>();
        offer.count = count;
        Open();
        Time.timeScale = 0f;
        offer.reduceCount();

        // Seeded with what reduceCount wrote before any frame ran. Ten one-second steps fit in the
        // twelve seconds below, and the spare two would show a count that went on past zero.
        var seen = new List<string> { count.text };
        for (var i = 0; i < 12 * 60; i++)
        {
            Step();
            if (count.text != seen[^1])
            {
                seen.Add(count.text);
            }
        }

        Assert.Equal(["10", "9", "8", "7", "6", "5", "4", "3", "2", "1", "0"], seen);
    }
}
