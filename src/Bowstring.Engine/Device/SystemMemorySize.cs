using System.Globalization;

namespace Bowstring.Engine.Device;

/// <summary>
/// The machine's memory as the operating system reports it: MemTotal of /proc/meminfo on Linux, else
/// the total the .NET runtime sees. Read once, on first use.
/// </summary>
public sealed class SystemMemorySize : IMemorySize
{
    private const string MemInfoPath = "/proc/meminfo";

    private readonly Lazy<int> megabytes;

    public SystemMemorySize()
        : this(ReadMemInfo)
    {
    }

    internal SystemMemorySize(Func<string?> readMemInfo) => megabytes = new Lazy<int>(() => Measure(readMemInfo));

    public int Megabytes => megabytes.Value;

    /// <summary>MemTotal of a /proc/meminfo text in MiB (rounded down, at least 1), or null when the text has no usable line.</summary>
    public static int? ParseMemInfo(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (!line.StartsWith("MemTotal:", StringComparison.Ordinal))
            {
                continue;
            }

            var fields = line["MemTotal:".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            var unit = fields.Length > 1 ? fields[1] : "kB";
            if (fields.Length is 0 or > 2 || unit != "kB" ||
                !long.TryParse(fields[0], NumberStyles.None, CultureInfo.InvariantCulture, out var kib))
            {
                return null;
            }

            return (int)Math.Clamp(kib / 1024, 1, int.MaxValue);
        }

        return null;
    }

    private static int Measure(Func<string?> readMemInfo)
    {
        if (readMemInfo() is { } text && ParseMemInfo(text) is { } mb)
        {
            return mb;
        }

        var bytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        return (int)Math.Clamp(bytes / (1024 * 1024), 1, int.MaxValue);
    }

    private static string? ReadMemInfo()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        try
        {
            return File.ReadAllText(MemInfoPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
