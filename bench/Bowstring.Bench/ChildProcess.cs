using System.Diagnostics;

namespace Bowstring.Bench;

/// <summary>
/// The game or the bare window started as a process of its own, from the programs built beside the bench,
/// with sound sent to ALSA's null device (as on CI) and sprites cached in a folder of the bench's.
/// </summary>
internal sealed class ChildProcess : IDisposable
{
    private readonly Process process;

    private ChildProcess(Process process) => this.process = process;

    public int Id => process.Id;

    public static string Game => Path.Combine(AppContext.BaseDirectory, "Bowstring.dll");

    public static string BareWindow => Path.Combine(AppContext.BaseDirectory, "Bowstring.BareWindow.dll");

    /// <summary>Starts <c>dotnet <paramref name="dll"/> <paramref name="arguments"/></c>; its standard output comes line by line.</summary>
    public static ChildProcess Start(string dll, BenchFolders folders, params string[] arguments) => StartWithCache(dll, folders, folders.Cache, arguments);

    /// <summary>
    /// Starts <paramref name="program"/> (a .dll through <c>dotnet</c>, anything else as it is) with its
    /// cache folder in <paramref name="cache"/>. The driver's compiled shaders are kept in a folder of
    /// their own, shared by every child, so an empty cache folder empties the game's caches alone.
    /// </summary>
    public static ChildProcess StartWithCache(string program, BenchFolders folders, string cache, string[] arguments)
    {
        var viaDotnet = program.EndsWith(".dll", StringComparison.Ordinal);
        var start = new ProcessStartInfo(viaDotnet ? "dotnet" : program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (viaDotnet)
        {
            start.ArgumentList.Add(program);
        }

        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["ALSA_CONFIG_PATH"] = folders.AlsaConfig;
        start.Environment["XDG_CACHE_HOME"] = cache;
        start.Environment["MESA_SHADER_CACHE_DIR"] = folders.Shaders;
        var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        return new ChildProcess(process);
    }

    /// <summary>Waits for a line of standard output that contains <paramref name="text"/>; false when the process ends or the wait runs out first.</summary>
    public bool WaitForLine(string text, TimeSpan timeout)
    {
        var task = Task.Run(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                if (line.Contains(text, StringComparison.Ordinal))
                {
                    return true;
                }
            }

            return false;
        });
        return task.Wait(timeout) && task.Result;
    }

    /// <summary>All of standard output until the process ends.</summary>
    public string ReadToEnd(TimeSpan timeout)
    {
        var task = process.StandardOutput.ReadToEndAsync();
        if (!task.Wait(timeout))
        {
            throw new TimeoutException($"{process.StartInfo.ArgumentList[0]} did not finish in {timeout.TotalSeconds:N0} s.");
        }

        process.WaitForExit();
        return task.Result;
    }

    /// <summary>The most memory the process has held at once so far (its high-water resident set), in MB.</summary>
    public double PeakMegabytes() => StatusMegabytes("VmHWM:");

    /// <summary>The memory the process holds now (its resident set), in MB; NaN once it has ended.</summary>
    public double ResidentMegabytes()
    {
        try
        {
            return process.HasExited ? double.NaN : StatusMegabytes("VmRSS:");
        }
        catch (IOException)
        {
            return double.NaN;
        }
    }

    private double StatusMegabytes(string field)
    {
        foreach (var line in File.ReadLines($"/proc/{process.Id}/status"))
        {
            if (line.StartsWith(field, StringComparison.Ordinal))
            {
                return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], System.Globalization.CultureInfo.InvariantCulture) / 1024.0;
            }
        }

        return double.NaN;
    }

    /// <summary>Asks the process to quit as a player closing it would (SIGTERM), so it leaves its caches behind as it would; kills it if it does not.</summary>
    public void Dispose()
    {
        if (!process.HasExited)
        {
            using (var term = Process.Start("kill", ["-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            {
                term.WaitForExit();
            }

            if (!process.WaitForExit(10_000))
            {
                process.Kill();
                process.WaitForExit();
            }
        }

        process.Dispose();
    }
}
