/*
 * Simulates ten scene loads in a row and records on which of them LevelController creates its
 * obstacles and enables the hero's Animator. Each pass builds a new hero and controller and
 * destroys both, so the rhythm can come only from state that outlives the objects.
 */
using Bowstring.Engine.Animation;
using Bowstring.Engine.Core;
using Bowstring.Game.Match;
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
            var obstacles = 0;
            var hero = new GameObject("hero");
            var entrance = hero.AddComponent<Animator>();
            entrance.enabled = false;
            var host = new GameObject("LevelController");
            // The host stays inactive while its fields are filled, so the component first wakes at
            // SetActive(true) with obstacles and heroChara in place.
            host.SetActive(false);
            var level = host.AddComponent<LevelController>();
            level.obstacles = new Prefab("obstacles", () =>
            {
                obstacles++;
                return new GameObject("obstacles");
            });
            level.heroChara = hero;
            host.SetActive(true);

            // The factory's counter ties both effects together: the entrance must be on exactly
            // when one set was made.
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
}
