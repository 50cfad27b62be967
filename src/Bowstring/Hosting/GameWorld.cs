using Bowstring.Backend;
using Bowstring.CommandLine;
using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;
using Bowstring.Game.Options;
using Bowstring.Services.Hosting;

namespace Bowstring.Hosting;

/// <summary>The runtime of a run on its opened store, with its device, services and scenes, and the shared preferences to close after it.</summary>
internal sealed class GameWorld(Runtime runtime, SqlitePrefsStore? sharedPreferences) : IDisposable
{
    public Runtime Runtime => runtime;

    /// <summary>Builds the world; the new runtime is current on the calling thread.</summary>
    public static GameWorld Build(IPrefsStore store, LaunchOptions options, string dataDirectory, LogHub log)
    {
        var runtime = new Runtime(new RuntimeSettings
        {
            Seed = options.Seed,
            Prefs = store,
            Log = log,
            DataDirectory = dataDirectory,
        });
        SqlitePrefsStore? sharedPreferences = null;
        try
        {
            runtime.Audio.Volume = CurrentSettings.Value.Volume;
            CurrentSettings.ApplyInputs();
            sharedPreferences = DesktopDevice.Configure(runtime, options, dataDirectory, log);
            // Every outside service is served by its local stand-in; a real SDK takes one's place here.
            ServiceHub.Attach(runtime, new ServiceOptions(dataDirectory, options.Offline, options.Seed), LocalServices.Create);
            AppScenes.Register(runtime);
            return new GameWorld(runtime, sharedPreferences);
        }
        catch
        {
            // The store still gets its commit and is closed, as it would be at the end of a run.
            new GameWorld(runtime, sharedPreferences).Dispose();
            throw;
        }
    }

    /// <summary>The shared preferences first, then the runtime, whose store gets its last commit.</summary>
    public void Dispose()
    {
        try
        {
            sharedPreferences?.Dispose();
        }
        finally
        {
            runtime.Dispose();
        }
    }
}
