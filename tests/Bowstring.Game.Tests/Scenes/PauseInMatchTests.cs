/*
 * Checks pausing where it meets something else: an intro, a change of level, a loss of focus, or a
 * result already on screen. Input is fed frame by frame through Key and pointer samples aimed with
 * Centre, and the pause is read from the time scale and the menu's pause panel. For results,
 * ReachResult plays up to the wanted panel, Drawn and Tally record its look and the saved counts,
 * and the same two are taken again after the resume. The snapshots must be taken before the pause,
 * since the paused result draws nothing.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Input;
using Bowstring.Engine.Storage;
using Bowstring.Engine.UI;
using Bowstring.Game.Match;
using Bowstring.Game.State;

namespace Bowstring.Game.Tests.Scenes;

/// <summary>The pause as a player meets it at the edges of a match: over an intro, and in the frame a level is left.</summary>
public sealed class PauseInMatchTests : DuelFixture
{
    /// <summary>
    /// Looked up on each use, so that after a change of scene it gives the new scene's buttons and
    /// not those of the scene just left.
    /// </summary>
    private static MenuButtons Menu => GameObject.Find("MenuButtons")!.GetComponent<MenuButtons>()!;

    /// <summary>
    /// A press raises the first two flags and a release the third. With all three down the pointer
    /// does nothing, which ends a click or accompanies a key.
    /// </summary>
    private static readonly PointerSample Away = new(false, false, false, Vector2.Zero);

    /// <summary>
    /// Takes two frames, one with the key down and one without, so that a second call counts as a
    /// new press. Tests that measure time have to allow for them.
    /// </summary>
    private void Key(KeyCode key)
    {
        Feed(Away, [key]);
        Step();
        Feed(Away, []);
        Step();
    }

    /// <summary>
    /// Adds half the size to the rectangle's corner: a button at x 100 and 40 wide is pressed at
    /// 120.
    /// </summary>
    private static Vector2 Centre(Transform button)
    {
        var rect = button.GetComponent<RectTransform>()!.GetScreenRect();
        return new Vector2(rect.x + (rect.width / 2f), rect.y + (rect.height / 2f));
    }

    [Theory]
    [InlineData("OnlineMode", "IntroCanvas", 7f)]
    [InlineData("SurvivalMode", "SurvivalIntro", 3f)]
    public void A_pause_during_the_intro_shows_its_panel_holds_the_intro_and_resumes_by_its_button(string scene, string intro, float introSeconds)
    {
        Enter(scene);
        Step(60);
        Key(KeyCode.Escape);
        Assert.Equal(0f, Time.timeScale);

        // However long the pause, the intro waits for the player.
        Step(10 * 60);
        Assert.NotNull(Shown(intro));
        Assert.Null(Shown("FightPanel"));

        var resume = Centre(Menu.pausePanel!.transform.Find("Resume")!);
        // A click is a press and a release at the same point in successive samples. The last
        // sample takes the pointer off the button.
        Play([new PointerSample(true, true, false, resume), new PointerSample(false, false, true, resume), Away]);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(Menu.pausePanel!.activeSelf);

        var frames = Until(() => Shown("FightPanel") is not null, (int)(introSeconds * 60));
        // One second of the intro ran before the pause, so 5.9 to 6.1 seconds must be left online
        // and 1.9 to 2.1 in survival. Time counted during the pause would make the fight come too
        // early.
        Assert.InRange(frames / 60f, introSeconds - 1.1f, introSeconds - 0.9f);
        Assert.Null(Shown(intro));
    }

    [Fact]
    public void Esc_pressed_with_the_click_on_next_level_leaves_the_next_level_running()
    {
        Enter("Play");
        Step();
        // Kept to prove below that the level really changed.
        var level = GameManager.instance!;
        // Starts the winner's coroutine directly, so no fight has to be played to get the panel.
        level.StartCoroutine(level.WinnerScreen());
        Until(() => Shown("Canvas/WinnerScreen") is not null, 60);
        Step(3 * 60);

        var next = Centre(GameObject.Find("Canvas/WinnerScreen/NextLevel")!.transform);
        Feed(new PointerSample(true, true, false, next));
        Step();
        // The release that completes the click and the Escape key arrive in the same frame. The
        // pause must not carry over into the level which that click opens.
        Feed(new PointerSample(false, false, true, next), [KeyCode.Escape]);
        Step();
        Feed(Away, []);
        Step();

        Assert.NotSame(level, GameManager.instance);
        // This is already the new level's menu, as the property looks it up again.
        Assert.False(Menu.pausePanel!.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Until(() => GameManager.instance!.prevEnemy is not null, 90);
    }

    [Theory]
    [InlineData("Play")]
    [InlineData("SurvivalMode")]
    [InlineData("OnlineMode")]
    public void A_match_the_player_switches_away_from_pauses_and_waits_for_the_resume(string scene)
    {
        Enter(scene);
        Step(60);
        Runtime.SetFocus(false);
        Step();
        Assert.True(Menu.pausePanel!.activeSelf);
        Assert.Equal(0f, Time.timeScale);

        // Coming back is not a resume: the player presses it when ready.
        Step(60);
        Runtime.SetFocus(true);
        Step(60);
        Assert.True(Menu.pausePanel.activeSelf);
        Assert.Equal(0f, Time.timeScale);

        // Escape resumes here just as the panel's button does in the intro test.
        Key(KeyCode.Escape);
        Assert.False(Menu.pausePanel.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_paused_match_stays_paused_through_a_switch_away_and_back()
    {
        Enter("Play");
        Step(60);
        Key(KeyCode.Escape);
        Runtime.SetFocus(false);
        Step();
        Runtime.SetFocus(true);
        Step();
        Assert.True(Menu.pausePanel!.activeSelf);
        // Losing focus while already paused must not pause a second time, so the line is logged
        // exactly once.
        Assert.Single(Runtime.Capture.Messages, m => m == MenuButtons.PausedLine);
    }

    [Fact]
    public void Esc_on_a_lost_duel_brings_the_pause_panel_whose_main_menu_button_leads_out_and_a_second_esc_brings_the_result_back()
    {
        Enter("OnlineMode");
        // Two losses end the duel. The check for the panel keeps the loop from waiting for another
        // fight after that.
        for (var round = 0; round < 2 && Shown(PanelNames.DuelLost) is null; round++)
        {
            Until(() => Shown("FightPanel") is not null, 8 * 60);
            LoseRound(() => Shown(PanelNames.DuelLost) is not null);
        }

        Until(() => Shown(PanelNames.DuelLost) is not null, 200);
        Step(30);
        Key(KeyCode.Escape);
        Assert.True(Menu.pausePanel!.activeSelf);
        // The lost duel's object is still found while paused; only its graphics are off. That is
        // how the second Escape can bring it back.
        Assert.Empty(Drawn(Shown("Canvas/RoundLost")!));
        Assert.NotNull(Menu.pausePanel.transform.Find("MainMenu"));

        Key(KeyCode.Escape);
        Assert.False(Menu.pausePanel.activeSelf);
        Assert.NotNull(Shown(PanelNames.DuelLost));
        // Resuming over a result must not bring the match's own panel back.
        Assert.Null(Shown("GamePanel"));
        Assert.Equal(1f, Time.timeScale);

        // A switch away from a finished duel holds nothing still and hides nothing.
        Runtime.SetFocus(false);
        Step();
        Assert.False(Menu.pausePanel.activeSelf);

        // The finished duel has its own pause button where the match had one.
        var pause = Centre(GameObject.Find("Canvas/RoundLost/PauseButton")!.transform);
        Play([new PointerSample(true, true, false, pause), new PointerSample(false, false, true, pause), Away]);
        Assert.True(Menu.pausePanel.activeSelf);
        var home = Centre(Menu.pausePanel.transform.Find("MainMenu")!);
        Play([new PointerSample(true, true, false, home), new PointerSample(false, false, true, home), Away]);
        Step(2);
        Assert.Equal(SceneNames.MainMenu, Engine.Scenes.SceneManager.GetActiveScene().name);
        // The time scale is static and outlasts the scene, so leaving from the pause panel must
        // not take a stopped clock into the menu.
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter.
    /// </summary>
    public enum Result
    {
        LevelWon,
        LevelLost,
        SurvivalWon,
        DuelWon,
        DuelLost,
    }

    /// <summary>Plays to the result and lets its entrance finish; the panel the result shows.</summary>
    private GameObject ReachResult(Result result)
    {
        switch (result)
        {
            case Result.LevelWon:
                Enter(SceneNames.Play);
                Step();
                WinRound(() => Shown("Canvas/" + PanelNames.WinnerScreen) is not null);
                Step(3 * 60);
                return Shown("Canvas/" + PanelNames.WinnerScreen)!;
            case Result.LevelLost:
                Enter(SceneNames.Play);
                LoseRound(() => Shown("Canvas/" + PanelNames.GameOverPanel) is not null);
                Step(3 * 60);
                return Shown("Canvas/" + PanelNames.GameOverPanel)!;
            case Result.SurvivalWon:
                Enter(SceneNames.SurvivalMode);
                Step();
                WinRound(() => Shown("Canvas/" + PanelNames.SurvivalWin) is not null);
                // Two seconds and not three, because this panel leaves by itself after 3.5. A
                // change here shifts the remaining time that the resume test measures.
                Step(2 * 60);
                return Shown("Canvas/" + PanelNames.SurvivalWin)!;
            default:
                var won = result == Result.DuelWon;
                var panel = won ? PanelNames.DuelWon : PanelNames.DuelLost;
                Enter(SceneNames.OnlineMode);
                // Ends as soon as the panel shows, so no further fight is awaited once the duel is
                // decided.
                for (var round = 0; round < 2 && Shown(panel) is null; round++)
                {
                    Until(() => Shown("FightPanel") is not null, 8 * 60);
                    if (won)
                    {
                        WinRound(() => Shown(panel) is not null);
                    }
                    else
                    {
                        LoseRound(() => Shown(panel) is not null);
                    }
                }

                Until(() => Shown(panel) is not null, 4 * 60);
                Step(3 * 60);
                // Gives the panel's parent, so that what stands beside the panel, such as the lost
                // duel's pause button, is compared too.
                return Shown(won ? "Canvas/RoundWon" : "Canvas/RoundLost")!;
        }
    }

    /// <summary>What the panel draws: each live picture and caption with its scale and fill.</summary>
    private static List<(Graphic Graphic, Vector3 Scale, float Fill)> Drawn(GameObject panel) =>
        [.. panel.GetComponentsInChildren<Graphic>()
            .Where(g => g.isActiveAndEnabled)
            .Select(g => (g, g.transform.localScale, (g as Image)?.fillAmount ?? 1f))];

    // A looping pulse moves on by the frame or two the resume takes; an entrance played again starts from nothing.
    private static void AssertAsItWas(List<(Graphic Graphic, Vector3 Scale, float Fill)> before, List<(Graphic Graphic, Vector3 Scale, float Fill)> after)
    {
        // Checks the same graphics in the same order first; only then does Zip below pair each one
        // with itself.
        Assert.Equal(before.Select(d => d.Graphic), after.Select(d => d.Graphic));
        foreach (var ((graphic, scale, fill), (_, nowScale, nowFill)) in before.Zip(after))
        {
            // A pulse that went from scale 1 to 1.03 in x and y has moved about 0.042 and passes.
            // An entrance restarted from zero is far outside the limit. Graphics that are not
            // images count as fill 1 both times.
            Assert.True(Vector3.Distance(scale, nowScale) < 0.05f && MathF.Abs(fill - nowFill) < 0.02f, $"{graphic.name}: {scale} {fill} became {nowScale} {nowFill}");
        }
    }

    /// <summary>
    /// Gathers what a result counted twice would change. Tuples compare by value, so one assertion
    /// covers them all.
    /// </summary>
    private static (int, int, int, float, float) Tally() =>
        (PlayerPrefs.GetInt(PrefKeys.Coin), PlayerPrefs.GetInt(PrefKeys.LevelNo), PlayerPrefs.GetInt(PrefKeys.LevelNo2),
            WinRoundScript.countRound, ScriptForRoundBattle.countRound2);

    [Theory]
    [InlineData(Result.LevelWon)]
    [InlineData(Result.LevelLost)]
    [InlineData(Result.SurvivalWon)]
    [InlineData(Result.DuelWon)]
    [InlineData(Result.DuelLost)]
    public void The_pause_panel_stands_in_the_result_s_place_and_the_resume_brings_the_result_back_as_it_was(Result result)
    {
        var panel = ReachResult(result);
        // The manager stands for the scene: another instance later on means that the game has
        // moved on.
        var scene = GameManager.instance;
        var drawn = Drawn(panel);
        var tally = Tally();
        Assert.NotEmpty(drawn);

        Key(KeyCode.Escape);
        Assert.True(Menu.pausePanel!.activeSelf);
        Assert.Empty(Drawn(panel));
        // Only the pause panel's buttons can be reached, so keys cannot press anything on the
        // hidden result.
        Assert.Equal(["Resume", "Restart", "MainMenu"], UiFocus.Order().Select(b => b.name));

        // However long the pause, nothing of the result moves on.
        Step(5 * 60);
        Key(KeyCode.Escape);
        Assert.False(Menu.pausePanel.activeSelf);
        AssertAsItWas(drawn, Drawn(panel));
        Assert.Equal(tally, Tally());

        if (result == Result.SurvivalWon)
        {
            // The panel still moves on by itself, once, on its own time: it had 1.5 s of its 3.5 left.
            var frames = Until(() => GameManager.instance != scene, 3 * 60);
            Assert.InRange(frames / 60f, 1.3f, 1.7f);
            // Moving on must not count the result again either.
            Assert.Equal(tally, Tally());
        }
        else
        {
            // Not counted again: a won or lost duel's second count would start a new round.
            Step(3 * 60);
            Assert.Same(scene, GameManager.instance);
            Assert.Equal(tally, Tally());
            // Compares only which graphics are drawn. After three more seconds the pulses have
            // moved too far for their scales to match.
            Assert.Equal(drawn.Select(d => d.Graphic), Drawn(panel).Select(d => d.Graphic));
        }
    }
}
