/*
 * Checks when a level brings its obstacles and the hero's entrance, and which saved level its
 * caption shows. The first test builds a controller by hand ten times over, relying on a static
 * count that outlives each one. The second starts the real scenes, with the mode flag and saved
 * levels written beforehand, then reads the caption and the captured log.
 */
using Bowstring.Engine.Animation;
using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;
using Bowstring.Game.Match;
using Bowstring.Game.Menus;
using Bowstring.Game.Scenes;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Match;

public sealed class LevelControllerTests : GameFixture
{
    [Fact]
    public void Over_ten_scene_loads_the_obstacles_and_the_player_s_entrance_come_on_the_5th_and_the_10th()
    {
        var withObstacles = new List<int>();
        for (var load = 1; load <= 10; load++)
        {
            // Counted afresh for each load, by the prefab's own factory, so it tells whether this
            // load made the obstacles.
            var obstacles = 0;
            var hero = new GameObject("hero");
            var entrance = hero.AddComponent<Animator>();
            entrance.enabled = false;
            var host = new GameObject("LevelController");
            // The host is inactive while the component is added and its fields are set, so the
            // controller wakes only at SetActive(true), with everything in place.
            host.SetActive(false);
            var level = host.AddComponent<LevelController>();
            level.obstacles = new Prefab("obstacles", () =>
            {
                obstacles++;
                return new GameObject("obstacles");
            });
            level.heroChara = hero;
            host.SetActive(true);

            // The entrance must go with the obstacles: on when they were made, still off on the
            // other loads.
            Assert.Equal(obstacles == 1, entrance.enabled);
            if (obstacles == 1)
            {
                withObstacles.Add(load);
            }

            // The next load is a fresh scene: only the class-wide count carries over.
            EngineObject.Destroy(host);
            EngineObject.Destroy(hero);
            Step();
        }

        Assert.Equal([5, 10], withObstacles);
    }

    [Theory]
    // survival, saved level, saved survival level → caption, the level's start reported
    [InlineData(false, 7, 12, "LEVEL NO. 7", true)]
    [InlineData(false, 1, 12, "LEVEL NO. 1", true)]
    [InlineData(true, 7, 12, "LEVEL NO. 12", false)]
    [InlineData(true, 7, 1, "LEVEL NO. 1", false)]
    public void The_level_caption_shows_the_saved_level_of_the_ladder_played(bool survival, int level, int survivalLevel, string caption, bool reportsStart)
    {
        MainMenuManager.ischeckMode = survival;
        // The two saved levels differ in every row, so a caption taken from the wrong ladder
        // cannot match.
        PlayerPrefs.SetInt("levelNo", level);
        PlayerPrefs.SetInt("levelNo2", survivalLevel);
        PlayScene.Register(Runtime);
        SurvivalScene.Register(Runtime);
        Runtime.Start(survival ? SurvivalScene.Name : PlayScene.Name);
        Step();

        Assert.Equal(caption, LevelController.instance!.lvlText!.text);
        var starts = Runtime.Capture.Messages.Where(m => m.StartsWith("Level Start Event >> ", StringComparison.Ordinal)).ToList();
        // The ladder reports its start once, with the saved level; survival must report none.
        Assert.Equal(reportsStart ? [$"Level Start Event >> {level}"] : [], starts);
    }
}
