using Bowstring.Engine.Scenes;
using Bowstring.Engine.Storage;
using Bowstring.Game.Autoplay;
using Bowstring.Game.Scenes;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Autoplay;

public sealed class AppPilotTests : MenuFixture
{
    [Fact]
    public void From_the_start_up_screen_the_pilot_reaches_the_menu_buys_plays_and_comes_back()
    {
        var pilot = new AppPilot(seed: 3);
        var scenes = new List<string>();
        Open(GameScenes.Default);
        for (var frame = 0; frame < 40000 && scenes.Count(s => s == MainMenuScene.Name) < 3; frame++)
        {
            Feed(pilot.Next(Frame));
            Step();
            var scene = SceneManager.GetActiveScene().name;
            if (scenes.Count == 0 || scenes[^1] != scene)
            {
                scenes.Add(scene);
            }
        }

        Assert.Equal(1, PlayerPrefs.GetInt(PrefKeys.PolicyPanel));
        Assert.Equal([GameScenes.Default, MainMenuScene.Name], scenes.Take(2));
        Assert.True(scenes.Count(s => s == MainMenuScene.Name) >= 2, string.Join(" → ", scenes) + "\n" + string.Join("\n", Runtime.Capture.Entries.TakeLast(30).Select(e => e.Message)));
        Assert.Contains(Runtime.Capture.Entries, e => e.Message.StartsWith("LOG >> Coins: ", StringComparison.Ordinal));
        AssertNoErrors();
    }
}
