namespace Bowstring.Game.Effects;

/// <summary>Which test page a <see cref="TestButton"/> opens.</summary>
public enum TestSceneGo
{
    TestMoreGames = 0,
    TestMoreGames2 = 1,
}
