namespace Bowstring.Engine.Core;

/// <summary>The app as game code sees it.</summary>
public static class Application
{
    /// <summary>Frames per second the game asks for; 0 or less leaves it to the platform.</summary>
    public static int targetFrameRate
    {
        get => Runtime.Require().TargetFrameRate;
        set => Runtime.Require().TargetFrameRate = value;
    }

    /// <summary>The data folder: saves, the log, service files.</summary>
    public static string persistentDataPath => Runtime.Require().DataDirectory;

    /// <summary>Asks the app to end after this frame.</summary>
    public static void Quit() => Runtime.Require().QuitRequested = true;
}
