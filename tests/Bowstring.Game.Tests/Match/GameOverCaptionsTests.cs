/*
 * Checks what the game-over panel writes, saves, plays and reports, and when it appears. The
 * constructor builds a bare manager and menu by hand, with no scene, and saves 5 as the best score
 * of both modes. Each test then sets the fields its case needs, calls GameOver on the menu and
 * steps frames until the delayed panel is due. Optional fields such as the title and the panels
 * are filled only by the tests that are about them, since their presence changes what GameOver
 * does.
 */
using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;
using Bowstring.Engine.UI;
using Bowstring.Game.Match;
using Bowstring.Game.Menus;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Match;

public sealed class GameOverCaptionsTests : GameFixture
{
    /// <summary>
    /// Every caption starts with this mark, so a caption that GameOver leaves alone can be told
    /// from one it wrote.
    /// </summary>
    private const string Unwritten = "-";

    private readonly GameManager manager;
    private readonly MenuButtons menu;

    public GameOverCaptionsTests()
    {
        manager = new GameObject("GameManager").AddComponent<GameManager>();
        menu = new GameObject("MenuButtons").AddComponent<MenuButtons>();
        menu.gameOverScore = Caption("score");
        menu.gameOverBestScore = Caption("best");
        // Both bests start at 5, so a score of 3 falls short and a score of 7 beats it, and a save
        // to the wrong key shows up as a changed 5.
        PlayerPrefs.SetInt(PrefKeys.BestScore, 5);
        PlayerPrefs.SetInt(PrefKeys.BestScore2, 5);
    }

    private static Text Caption(string name)
    {
        var text = new GameObject(name).AddComponent<Text>();
        text.text = Unwritten;
        return text;
    }

    /// <summary>
    /// The panel comes 0.2 seconds after the call, which is 12 frames at 60 a second; 20 frames
    /// leave a margin, so callers can check captions and saves straight away.
    /// </summary>
    private void ShowGameOver(bool isEnemy)
    {
        menu.GameOver(isEnemy);
        Step(20);
    }

    [Theory]
    // The level row: the score as it is and the best of the two, saved when the score beats it.
    [InlineData(false, 3, "SCORE: 3", "BEST: 5", 5, 5)]
    [InlineData(false, 7, "SCORE: 7", "BEST: 7", 7, 5)]
    // The survival row shows the best in both captions.
    [InlineData(true, 3, "SCORE: 5", "BEST: 5", 5, 5)]
    [InlineData(true, 7, "SCORE: 7", "BEST: 7", 5, 7)]
    public void Without_a_title_the_panel_shows_the_score_and_best_of_the_mode_played(bool survival, int score, string scoreCaption, string bestCaption, int bestSaved, int best2Saved)
    {
        MainMenuManager.ischeckMode = survival;
        // Only the score of the mode played is set and the other stays 0, so a panel that read the
        // wrong one would miss the expected caption.
        manager.score = survival ? 0 : score;
        manager.score2 = survival ? score : 0;

        ShowGameOver(isEnemy: false);

        Assert.Equal(scoreCaption, menu.gameOverScore!.text);
        Assert.Equal(bestCaption, menu.gameOverBestScore!.text);
        Assert.Equal(bestSaved, PlayerPrefs.GetInt(PrefKeys.BestScore, 0));
        Assert.Equal(best2Saved, PlayerPrefs.GetInt(PrefKeys.BestScore2, 0));
    }

    [Theory]
    [InlineData(true, "YOU WIN")]
    [InlineData(false, "YOU LOSE")]
    public void With_a_title_the_panel_names_the_winner_and_writes_nothing_else(bool isEnemy, string title)
    {
        // Setting the title is what switches the panel to naming a winner; the constructor leaves
        // it unset for the other test.
        menu.titleText = Caption("title");
        // A score of 9 would beat both saved bests of 5, so the unchanged 5s below show that this
        // path saves nothing.
        manager.score = 9;
        manager.score2 = 9;

        ShowGameOver(isEnemy);

        Assert.Equal(title, menu.titleText.text);
        Assert.Equal(Unwritten, menu.gameOverScore!.text);
        Assert.Equal(Unwritten, menu.gameOverBestScore!.text);
        Assert.Equal(5, PlayerPrefs.GetInt(PrefKeys.BestScore, 0));
        Assert.Equal(5, PlayerPrefs.GetInt(PrefKeys.BestScore2, 0));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void A_fifth_of_a_second_after_the_fall_the_panel_takes_the_fields_place_and_the_level_is_reported_failed(int soundOn, int defeats)
    {
        PlayerPrefs.SetInt(PrefKeys.SoundOn, soundOn);
        PlayerPrefs.SetInt(PrefKeys.LevelNo, 6);
        var sounds = new Engine.Audio.RecordingAudioSink();
        Runtime.Audio.Sink = sounds;
        Game.Scenes.SoundBank.Ensure();
        menu.gamePanel = new GameObject("GamePanel");
        menu.pausePanel = new GameObject("PausePanel");
        menu.disconnectPanel = new GameObject("DisconnectPanel");
        menu.gameOverPanel = new GameObject("GameOverPanel");
        menu.gameOverPanel.SetActive(false);
        manager.prevEnemy = new GameObject("Opponent");
        manager.playerofgame = new GameObject("Player");
        // The menu's panels and both fighters are checked together: all still showing before the
        // delay ends, all hidden after it.
        var field = new[] { menu.gamePanel, menu.pausePanel, menu.disconnectPanel, manager.prevEnemy, manager.playerofgame };

        menu.GameOver(isEnemy: false);
        // Eleven frames are about 0.183 seconds, just short of the 0.2; the two more below make 13
        // frames, about 0.217.
        Step(11);
        Assert.False(menu.gameOverPanel.activeSelf);
        // A pause or a lost connection may be on show as the player falls: the panel goes over neither.
        menu.pausePanel.SetActive(true);
        menu.disconnectPanel.SetActive(true);
        Assert.All(field, o => Assert.True(o.activeSelf, o.name));
        Step(2);

        Assert.True(menu.gameOverPanel.activeSelf);
        Assert.All(field, o => Assert.False(o.activeSelf, o.name));
        // The whole list is compared, so the report must come exactly once and carry the 6 saved
        // as the level number.
        Assert.Equal(["Level Fail Event >> 6"], Runtime.Capture.Messages.Where(m => m.StartsWith("Level Fail Event", StringComparison.Ordinal)));
        Assert.Equal(defeats, sounds.Plays.Count(p => p.Clip == Game.Art.GameSounds.Defeat));
    }
}
