namespace Bowstring.Game.State;

/// <summary>The scenes the match screens load by name; the scene builders register under the same names.</summary>
public static class SceneNames
{
    /// <summary>The level ladder.</summary>
    public const string Play = "Play";

    /// <summary>The survival ladder.</summary>
    public const string SurvivalMode = "SurvivalMode";

    /// <summary>The online duel.</summary>
    public const string OnlineMode = "OnlineMode";

    /// <summary>The online duel's opponent search, which the duel's restart goes back to.</summary>
    public const string FindMatchMultiplayer = "FindMatchMultiplayer";

    /// <summary>The main menu, where the store shortcuts land.</summary>
    public const string MainMenu = "MainMenu";

    /// <summary>The first scene of the loading-bar demo, which no menu leads to.</summary>
    public const string LoadingBarsScene1 = "LoadingBars/scene1";

    /// <summary>The demo's loading scene, which goes on to the scene its saved "LevelName" names.</summary>
    public const string LoadingBarsScene2 = "LoadingBars/scene2";

    /// <summary>The demo's third scene, which leads back through the loading scene to the first.</summary>
    public const string LoadingBarsScene3 = "LoadingBars/scene3";

    /// <summary>The first of the two test pages of other games.</summary>
    public const string TestMoreGames = "TestMoreGames";

    /// <summary>The second test page of other games.</summary>
    public const string TestMoreGames2 = "TestMoreGames2";

    /// <summary>A logo that leads to the first test page on its own.</summary>
    public const string TestLogo = "TestLogo";
}
