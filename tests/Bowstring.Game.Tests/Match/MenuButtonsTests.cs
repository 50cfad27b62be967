/*
 * Drives the pause, next-level and restart controls in the real ladder scene. Each test starts one
 * frame into a match, sends keys or calls the menu, then checks the time scale, the panels, the
 * saved draws and the captured log. Reloading replaces the scene's objects, so the menu and
 * manager are looked up again after it.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Input;
using Bowstring.Engine.Scenes;
using Bowstring.Engine.Storage;
using Bowstring.Game.Match;
using Bowstring.Game.Scenes;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Match;

public sealed class MenuButtonsTests : GameFixture
{
    private MenuButtons Menu => GameObject.Find("MenuButtons")!.GetComponent<MenuButtons>()!;

    public MenuButtonsTests()
    {
        PlayScene.Register(Runtime);
        Runtime.Start(PlayScene.Name);
        Step();
    }

    // Each interstitial opportunity reaches the pacer, which shows one or says to wait.
    private int Opportunities => Runtime.Capture.Messages.Count(m => m is "show int ad" or "wait 30 sec for ad");

    /// <summary>
    /// The press and the release get a frame each, so that a second call counts as a new press and
    /// not as a key still held.
    /// </summary>
    private void Key(KeyCode key)
    {
        Runtime.Input.Feed(new PointerSample(false, false, false, Vector2.Zero), [key]);
        Step();
        Runtime.Input.Feed(new PointerSample(false, false, false, Vector2.Zero), []);
        Step();
    }

    [Fact]
    public void Esc_pauses_everything_in_game_time_and_resumes_it()
    {
        Assert.True(Menu.gamePanel!.activeSelf);
        Key(KeyCode.Escape);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(Menu.pausePanel!.activeSelf);
        Assert.False(Menu.gamePanel.activeSelf);

        // Paused, no opponent arrives, however long the wait.
        Step(300);
        Assert.Null(GameManager.instance!.prevEnemy);
        Assert.Equal(0, Opportunities);

        Key(KeyCode.Escape);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(Menu.pausePanel.activeSelf);
        // Resuming asks for an interstitial, whereas pausing did not.
        Assert.Equal(1, Opportunities);
        // With time running again the opponent must come within 90 frames, which shows that the
        // long wait above was held by the pause.
        Until(() => GameManager.instance!.prevEnemy is not null, 90);
    }

    [Fact]
    public void Next_level_reloads_the_ladder_with_fresh_draws_and_restart_reloads_it_as_it_is()
    {
        Menu.NextLevel();
        Assert.Contains("NextLevellllllllllllllllllllllll ", Runtime.Capture.Messages);
        Assert.Equal(1, Opportunities);
        Assert.InRange(PlayerPrefs.GetInt("bossChange", -1), 0, 8);
        Assert.InRange(PlayerPrefs.GetInt("arrowbowranNo", -1), 0, 16);
        var before = GameManager.instance;
        Step();
        Assert.Equal(PlayScene.Name, SceneManager.GetActiveScene().name);
        // The reloaded scene has the same name, so only a new manager instance proves that the
        // load took place.
        Assert.NotSame(before, GameManager.instance);

        // Time is stopped first to show that Restart sets it going again, as when chosen from the
        // pause panel.
        Time.timeScale = 0f;
        before = GameManager.instance;
        Menu.Restart();
        Step();
        Assert.Equal(2, Opportunities);
        Assert.Equal(1f, Time.timeScale);
        Assert.NotSame(before, GameManager.instance);
    }
}
