using Bowstring.Engine.Physics;
using Bowstring.Engine.Storage;

namespace Bowstring.Engine.Core;

/// <summary>What a runtime is made from. Every field has a default that suits a test.</summary>
public sealed record RuntimeSettings
{
    /// <summary>The seed of the random stream; null draws an unpredictable one.</summary>
    public int? Seed { get; init; }

    /// <summary>The saved-state store; a fresh memory store when not given.</summary>
    public IPrefsStore? Prefs { get; init; }

    /// <summary>Where log lines go; nowhere but a capture when not given.</summary>
    public LogHub? Log { get; init; }

    /// <summary>The data folder (saves, logs, service files); the working folder when not given.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The window's size in pixels until the platform reports another.</summary>
    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;

    /// <summary>Gravity, the fixed step and the solver's iterations; the game's defaults when not given.</summary>
    public PhysicsSettings Physics { get; init; } = new();
}
