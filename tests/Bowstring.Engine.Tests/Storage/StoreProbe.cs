using System.Diagnostics;

namespace Bowstring.Engine.Tests.Storage;

/// <summary>The Bowstring.StoreProbe program running as a child process, its output read line by line.</summary>
internal sealed class StoreProbe : IDisposable
{
    // Only guards against a hung child; no test measures time.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Process process;

    private StoreProbe(Process process) => this.process = process;

    public static StoreProbe Start(string mode, string folder) => Start(mode, folder, heedingPermissions: false);

    /// <summary>
    /// Starts the probe so that file permissions bind it: run by root, it runs without the
    /// capabilities that let root read and write past them, so a chmod means to it what it means to a player.
    /// </summary>
    public static StoreProbe StartHeedingPermissions(string mode, string folder) => Start(mode, folder, heedingPermissions: true);

    private static StoreProbe Start(string mode, string folder, bool heedingPermissions)
    {
        var asRoot = heedingPermissions && Environment.UserName == "root";
        var start = new ProcessStartInfo(asRoot ? "setpriv" : DotnetHost())
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (asRoot)
        {
            start.ArgumentList.Add("--bounding-set=-dac_override,-dac_read_search,-fowner");
            start.ArgumentList.Add(DotnetHost());
        }

        start.ArgumentList.Add(ProbeDll());
        start.ArgumentList.Add(mode);
        start.ArgumentList.Add(folder);
        return new StoreProbe(Process.Start(start)!);
    }

    /// <summary>The next line of output; null once the child has closed it.</summary>
    public string? ReadLine()
    {
        using var timeout = new CancellationTokenSource(Patience);
        return process.StandardOutput.ReadLineAsync(timeout.Token).AsTask().GetAwaiter().GetResult();
    }

    /// <summary>Whatever the child printed until it closed its output.</summary>
    public string ReadToEnd()
    {
        using var timeout = new CancellationTokenSource(Patience);
        return process.StandardOutput.ReadToEndAsync(timeout.Token).GetAwaiter().GetResult();
    }

    /// <summary>SIGKILL on Unix, as <c>kill -9</c> would: the child gets no chance to tidy up.</summary>
    public void Kill()
    {
        process.Kill();
        WaitForExit();
    }

    public int WaitForExit()
    {
        if (!process.WaitForExit(Patience))
        {
            throw new TimeoutException("The store probe did not exit.");
        }

        return process.ExitCode;
    }

    public string Errors() => process.StandardError.ReadToEnd();

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }

        process.Dispose();
    }

    private static string DotnetHost()
    {
        if (Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host))
        {
            return host;
        }

        return Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? Environment.ProcessPath! : "dotnet";
    }

    // The probe builds before this project (a reference that brings no assembly), into its own
    // bin folder with the same configuration and framework as ours.
    private static string ProbeDll()
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = output.Name;
        var configuration = output.Parent!.Name;
        var tests = output.Parent.Parent!.Parent!.Parent!.FullName;
        var dll = Path.Combine(tests, "Bowstring.StoreProbe", "bin", configuration, framework, "Bowstring.StoreProbe.dll");
        return File.Exists(dll) ? dll : throw new FileNotFoundException("The store probe is not built next to the tests.", dll);
    }
}
