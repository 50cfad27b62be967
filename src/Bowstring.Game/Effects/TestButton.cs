using Bowstring.Engine.Core;
using Bowstring.Engine.Scenes;
using Bowstring.Game.State;

namespace Bowstring.Game.Effects;

/// <summary>A button of the test pages that opens the page its <see cref="type"/> names.</summary>
public sealed class TestButton : Behaviour
{
    public TestSceneGo type;

    public void Click()
    {
        if (type == TestSceneGo.TestMoreGames2)
        {
            SceneManager.LoadScene(SceneNames.TestMoreGames2);
        }
        else if (type == TestSceneGo.TestMoreGames)
        {
            SceneManager.LoadScene(SceneNames.TestMoreGames);
        }
    }
}
