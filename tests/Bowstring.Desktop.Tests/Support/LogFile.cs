namespace Bowstring.Desktop.Tests.Support;

/// <summary>The app's log file in a data folder, read while the app may still be writing it.</summary>
internal static class LogFile
{
    public static string Read(string dataDirectory)
    {
        var path = Path.Combine(dataDirectory, Hosting.GameApp.LogFileName);
        if (!File.Exists(path))
        {
            return "";
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>Waits until the log has <paramref name="line"/>; fails the test if the app exits first or 30 s pass.</summary>
    public static void WaitForLine(string dataDirectory, string line, AppProcess app)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (DateTime.UtcNow < deadline)
        {
            if (Read(dataDirectory).Contains(line, StringComparison.Ordinal))
            {
                return;
            }

            if (app.HasExited)
            {
                Assert.Fail($"The game exited before it logged '{line}': {app.WaitForExit(TimeSpan.FromSeconds(1))}");
            }

            Thread.Sleep(50);
        }

        Assert.Fail($"The game did not log '{line}' within 30 s.");
    }
}
