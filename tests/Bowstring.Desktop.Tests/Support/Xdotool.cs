using System.Diagnostics;

namespace Bowstring.Desktop.Tests.Support;

/// <summary>A player's hands: xdotool sends real input to the display through XTEST.</summary>
internal static class Xdotool
{
    public static bool Installed => ProgramPath.Find("xdotool") is not null;

    /// <summary>Runs xdotool on <paramref name="display"/> and returns what it printed; a failure fails the test.</summary>
    public static string Run(string display, params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        DisplayAuthority.Direct(start, display);

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(30_000))
        {
            process.Kill();
            Assert.Fail($"xdotool {string.Join(' ', args)} did not finish in 30 s.");
        }

        Assert.True(process.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed with code {process.ExitCode}: {errors.Result}");
        return output.Result;
    }
}
