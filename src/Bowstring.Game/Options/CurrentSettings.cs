using Bowstring.Engine.Core;

namespace Bowstring.Game.Options;

/// <summary>
/// The settings of this run, loaded once from the data folder by the app and written back at each change.
/// Without a folder (a test, a headless soak) changes stay in memory.
/// </summary>
public static class CurrentSettings
{
    private static string? folder;

    public static PlayerSettings Value { get; private set; } = new();

    public static void Load(string dataDirectory, Action<string> warn) => Use(dataDirectory, PlayerSettingsFile.Load(dataDirectory, warn));

    /// <summary>Takes <paramref name="settings"/>, read from <paramref name="dataDirectory"/> already, as this run's.</summary>
    public static void Use(string dataDirectory, PlayerSettings settings)
    {
        folder = dataDirectory;
        Value = settings;
        ApplyInputs();
    }

    /// <summary>Tells the current runtime's input which of the keyboard and the gamepad the player plays with.</summary>
    public static void ApplyInputs()
    {
        if (Runtime.Current is { } runtime)
        {
            runtime.Input.KeyboardPlay = Value.KeyboardPlay;
            runtime.Input.GamepadPlay = Value.GamepadPlay;
        }
    }

    /// <summary>Takes <paramref name="settings"/> and writes them; a failed write is one warning, and the run goes on with them.</summary>
    public static void Change(PlayerSettings settings)
    {
        Value = settings;
        ApplyInputs();
        if (folder is not null && PlayerSettingsFile.Save(folder, settings) is { } problem)
        {
            Debug.LogWarning(problem);
        }
    }

    /// <summary>Back to the defaults, with no folder: a test's fresh start.</summary>
    public static void Reset()
    {
        folder = null;
        Value = new PlayerSettings();
        ApplyInputs();
    }
}
