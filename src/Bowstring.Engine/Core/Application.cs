using Bowstring.Engine.Device;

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

    /// <summary>Whether the internet could be reached now: from the machine's network interfaces unless the platform overrode it.</summary>
    public static NetworkReachability internetReachability => Runtime.Require().Device.Reachability.Current;

    /// <summary>Whether the app has the focus (see <see cref="Behaviour"/>'s OnApplicationFocus).</summary>
    public static bool isFocused => Runtime.Require().Device.HasFocus;

    /// <summary>Whether the app is out of sight, its window minimised or hidden (see <see cref="Behaviour"/>'s OnApplicationPause).</summary>
    public static bool isInBackground => Runtime.Require().Device.IsInBackground;

    /// <summary>
    /// Opens an absolute http or https link in the player's browser. Anything else (a file, a script, a
    /// relative link) is refused with a warning in the log; the game goes on either way.
    /// </summary>
    public static void OpenURL(string url) => Runtime.Require().Device.OpenUrl(url);
}
