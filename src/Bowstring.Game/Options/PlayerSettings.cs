namespace Bowstring.Game.Options;

/// <summary>
/// The player's desktop choices, kept in <c>settings.json</c> beside the saved state and never in it:
/// none of them is part of the game's rules, and each can be switched off.
/// </summary>
public sealed record PlayerSettings
{
    public const string FileName = "settings.json";

    /// <summary>The master volume, 0 to 1; the sound switch still mutes on top of it.</summary>
    public float Volume { get; init; } = 1f;

    public bool FullScreen { get; init; }

    /// <summary>Blue and orange instead of green and red on the draw markers and health bars.</summary>
    public bool ColourBlindPalette { get; init; }

    /// <summary>The last shot's flown path stays on the field until the next release.</summary>
    public bool ShotTrace { get; init; } = true;

    /// <summary>Space draws and the arrow keys aim in a match; Tab, the arrows and Enter move over the buttons.</summary>
    public bool KeyboardPlay { get; init; } = true;

    /// <summary>The gamepad aims, draws and looses in a match and moves over the buttons.</summary>
    public bool GamepadPlay { get; init; } = true;

    /// <summary>A finished match's panel offers its finishing shot again, slowed down.</summary>
    public bool ShotReplay { get; init; } = true;

    /// <summary>Where the window was when the game last closed; null on a first run.</summary>
    public WindowPlacement? Window { get; init; }
}
