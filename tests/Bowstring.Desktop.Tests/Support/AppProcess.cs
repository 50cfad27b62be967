using System.Diagnostics;
using System.Text;

namespace Bowstring.Desktop.Tests.Support;

/// <summary>The real app, built beside the tests, run as a child process: `dotnet Bowstring.dll ...`.</summary>
internal sealed class AppProcess : IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(60);
    private static readonly Lazy<string> TestCacheHome = new(() => Directory.CreateTempSubdirectory("bowstring-test-cache-").FullName);

    private readonly Process process;
    private readonly StringBuilder stdout = new();
    private readonly StringBuilder stderr = new();

    private AppProcess(Process process)
    {
        this.process = process;
    }

    public static string AppPath { get; } = Path.Combine(AppContext.BaseDirectory, "Bowstring.dll");

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    /// <summary>Starts the app. <paramref name="display"/> null runs it with no DISPLAY at all.</summary>
    public static AppProcess Start(string? display, params string[] args) => StartWith(null, display, args);

    /// <summary>Starts the app with <paramref name="environment"/> set on top of the tests' own.</summary>
    public static AppProcess StartWith(IReadOnlyDictionary<string, string>? environment, string? display, params string[] args) =>
        StartIn(null, environment, display, args);

    /// <summary>Starts the app in <paramref name="workingDirectory"/>, the tests' own when null.</summary>
    public static AppProcess StartIn(string? workingDirectory, IReadOnlyDictionary<string, string>? environment, string? display, params string[] args)
    {
        if (!File.Exists(AppPath))
        {
            throw new InvalidOperationException($"The app is not built beside the tests: {AppPath} is missing.");
        }

        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
            WorkingDirectory = workingDirectory ?? "",
        };
        start.ArgumentList.Add(AppPath);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        if (display is null)
        {
            start.Environment.Remove("DISPLAY");
        }
        else
        {
            DisplayAuthority.Direct(start, display);
        }

        // The app keeps rasterized sprites and a start-up profile in the user's cache folder; the tests' runs keep
        // theirs in one folder of this test run, so they never write into the home of whoever runs them.
        start.Environment["XDG_CACHE_HOME"] = TestCacheHome.Value;
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }

        var process = new Process { StartInfo = start };
        var app = new AppProcess(process);
        process.OutputDataReceived += (_, e) => app.Append(app.stdout, e.Data);
        process.ErrorDataReceived += (_, e) => app.Append(app.stderr, e.Data);
        process.Start();
        process.StandardInput.Close();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return app;
    }

    /// <summary>Runs the app to its end; a run that outlives the timeout is killed and fails the test.</summary>
    public static AppRun Run(string? display, params string[] args)
    {
        using var app = Start(display, args);
        return app.WaitForExit(DefaultTimeout);
    }

    public AppRun WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"The app did not exit within {timeout.TotalSeconds} s.\n{Snapshot(-1)}");
        }

        // The parameterless wait also drains the redirected streams.
        process.WaitForExit();
        return Snapshot(process.ExitCode);
    }

    /// <summary>Asks the app to quit the way Ctrl+C or a service manager would.</summary>
    public void Terminate()
    {
        using var kill = Process.Start(new ProcessStartInfo("kill") { ArgumentList = { "-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) } })!;
        kill.WaitForExit();
    }

    private AppRun Snapshot(int exitCode)
    {
        lock (stdout)
        {
            return new AppRun(exitCode, stdout.ToString(), stderr.ToString());
        }
    }

    private void Append(StringBuilder target, string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (stdout)
        {
            target.AppendLine(line);
        }
    }

    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        process.Dispose();
    }
}
