using Bowstring.Game.Options;

namespace Bowstring.Hosting;

/// <summary>
/// Reads <c>settings.json</c> on another thread from the moment the data folder is known: the window
/// cannot open before the settings say where, and reading them took a tenth of a start-up on the main
/// thread. Its warnings are kept for <see cref="Finish"/> to write where the log expects them, after the
/// line that says the run began.
/// </summary>
internal sealed class SettingsReadAhead
{
    private readonly string dataDirectory;
    private readonly List<string> warnings = [];
    private readonly Task<PlayerSettings> reading;

    public SettingsReadAhead(string dataDirectory)
    {
        this.dataDirectory = dataDirectory;
        reading = Task.Run(() => PlayerSettingsFile.Load(dataDirectory, warnings.Add));
    }

    /// <summary>Waits for the settings, makes them this run's and says what was wrong with the file, if anything.</summary>
    public void Finish(Action<string> warn)
    {
        var settings = reading.GetAwaiter().GetResult();
        foreach (var warning in warnings)
        {
            warn(warning);
        }

        CurrentSettings.Use(dataDirectory, settings);
    }
}
