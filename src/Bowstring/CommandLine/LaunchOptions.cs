namespace Bowstring.CommandLine;

/// <summary>What the player asked for on the command line, already checked and with paths made absolute.</summary>
public sealed record LaunchOptions
{
    public bool ShowHelp { get; init; }

    /// <summary>Writes or removes the desktop's menu entry instead of playing; given alone.</summary>
    public DesktopEntryAction? DesktopEntry { get; init; }

    public RunMode Mode { get; init; } = RunMode.Window;

    /// <summary>Overrides the usual data folder; absolute when set.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The scene to start in; null means the app's default.</summary>
    public string? Scene { get; init; }

    public int? Seed { get; init; }

    /// <summary>Where the screenshot goes in <see cref="RunMode.Screenshot"/>; absolute.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>How many frames a screenshot or headless run lasts; positive when set.</summary>
    public int? Frames { get; init; }

    /// <summary>Pretends the machine has this much memory, in MB; positive when set.</summary>
    public int? MemoryMb { get; init; }

    /// <summary>Pretends the machine has no internet connection.</summary>
    public bool Offline { get; init; }

    /// <summary>Lets the game play itself.</summary>
    public bool Autoplay { get; init; }

    /// <summary>The hand the autoplay bot plays with: the pointer unless <c>--autoplay=keyboard</c> or <c>=gamepad</c> says otherwise.</summary>
    public Game.Autoplay.InputKind AutoplayInput { get; init; }

    /// <summary>Shows every log line on the console, not only warnings and errors.</summary>
    public bool Verbose { get; init; }

    /// <summary>The size asked for with <c>--window</c>; null when none was, and the window opens as it was left.</summary>
    public WindowSize? Window { get; init; }

    /// <summary>The size a window opens at when nothing remembered applies (and a headless run pretends to have).</summary>
    public WindowSize WindowOrDefault => Window ?? WindowSize.Default;
}
