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
}
