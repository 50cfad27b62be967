namespace Bowstring.Hosting;

/// <summary>What the process tells whoever started it.</summary>
public static class ExitCode
{
    public const int Ok = 0;

    /// <summary>Something went wrong after start-up began: no display, an unwritable data folder, a failed screenshot.</summary>
    public const int Failed = 1;

    /// <summary>A bad command line, or a scene name the game does not know.</summary>
    public const int Usage = 2;

    /// <summary>Another running game holds the data folder.</summary>
    public const int AlreadyRunning = 3;
}
