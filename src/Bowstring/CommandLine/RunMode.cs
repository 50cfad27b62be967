namespace Bowstring.CommandLine;

/// <summary>How the app runs once started.</summary>
public enum RunMode
{
    /// <summary>A window the player plays in until it is closed.</summary>
    Window,

    /// <summary>A window that draws a fixed number of frames, saves the last one as a PNG and exits.</summary>
    Screenshot,

    /// <summary>No window: a fixed number of frames ticked at a fixed step, then exit.</summary>
    Headless,
}
