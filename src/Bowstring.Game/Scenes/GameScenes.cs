using Bowstring.Engine.Core;
using Bowstring.Game.Match;

namespace Bowstring.Game.Scenes;

/// <summary>The game's own scenes and the one it opens on: the app registers the game through this one class.</summary>
public static class GameScenes
{
    /// <summary>The start-up screen: the privacy notice on a first run, then the logo and the main menu.</summary>
    public static string Default => StartupScene.Name;

    public static void Register(Runtime runtime)
    {
        StartupScene.Register(runtime);
        MainMenuScene.Register(runtime);
        PlayScene.Register(runtime);
        SurvivalScene.Register(runtime);
        OnlineScene.Register(runtime);
        LoadingBarScenes.Register(runtime);
        TestPages.Register(runtime);
    }

    /// <summary>
    /// Opens the first scene of a run by name. A match scene is entered as its mode's menu button
    /// would enter it, flags and draws first, so a mode started from the command line is that mode.
    /// </summary>
    public static bool Start(Runtime runtime, string scene)
    {
        // An unknown name writes nothing: the run ends on the engine's complaint with the save untouched.
        if (runtime.Scenes.Contains(scene))
        {
            MatchEntry.ByName(scene);
        }

        return runtime.Start(scene);
    }
}
