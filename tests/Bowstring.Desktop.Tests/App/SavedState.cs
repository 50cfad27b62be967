/*
 * Opens the preference store or log in a data folder so that tests can check what a run saved.
 * Nothing is kept between calls.
 */
using Bowstring.Engine.Storage;
using Bowstring.Samples.Demo;

namespace Bowstring.Desktop.Tests.App;

/// <summary>Reads what a finished run of the app left in its data folder.</summary>
internal static class SavedState
{
    public static int DemoStarts(string dataDirectory)
    {
        var errors = new List<string>();
        using var store = SqlitePrefsStore.Open(dataDirectory, errors.Add);
        Assert.Empty(errors);
        return store.GetInt(StartCounter.Key);
    }

    /// <summary>One saved integer of the game.</summary>
    public static int Int(string dataDirectory, string key)
    {
        // Collects what the store reports while opening, so a damaged store fails the test before
        // a value is read from it.
        var errors = new List<string>();
        using var store = SqlitePrefsStore.Open(dataDirectory, errors.Add);
        Assert.Empty(errors);
        return store.GetInt(key);
    }

    public static string Log(string dataDirectory) => File.ReadAllText(Path.Combine(dataDirectory, Hosting.GameApp.LogFileName));

    /// <summary>
    /// The earlier log sits beside the current one under the same name plus a suffix; a missing
    /// file throws.
    /// </summary>
    public static string PreviousLog(string dataDirectory) =>
        File.ReadAllText(Path.Combine(dataDirectory, Hosting.GameApp.LogFileName + Engine.Core.FileLogSink.PreviousSuffix));
}
