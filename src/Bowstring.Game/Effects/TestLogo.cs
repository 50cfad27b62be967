using Bowstring.Engine.Core;
using Bowstring.Engine.Scenes;
using Bowstring.Game.State;

namespace Bowstring.Game.Effects;

/// <summary>A logo that opens the first test page half a second of game time after it comes up.</summary>
public sealed class TestLogo : Behaviour
{
    public const float Delay = 0.5f;

    protected override void Start() => Invoke(nameof(LoadTest), Delay);

    public void LoadTest() => SceneManager.LoadScene(SceneNames.TestMoreGames);
}
