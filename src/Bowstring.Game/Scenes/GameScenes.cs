using Bowstring.Engine.Core;

namespace Bowstring.Game.Scenes;

/// <summary>The game's own scenes and the one it opens on: the app registers the game through this one class.</summary>
public static class GameScenes
{
    /// <summary>The ladder, until the start-up scene and the main menu exist.</summary>
    public static string Default => PlayScene.Name;

    public static void Register(Runtime runtime)
    {
        PlayScene.Register(runtime);
    }
}
