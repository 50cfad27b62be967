using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace Bowstring.Backend;

/// <summary>
/// Listens to Raylib while it opens the window. When GLFW cannot start or cannot make the window
/// (a display that lets the probe in and then turns the window's own connection away), this build of
/// Raylib says so and carries on into its OpenGL set-up regardless, which ends in a segmentation fault:
/// so the first of those lines ends the run there, with one sentence, before Raylib goes on. Other
/// lines Raylib has while the window opens are kept and shown as it would show them.
/// </summary>
internal static unsafe class WindowOpenWatch
{
    private const int WarningLevel = (int)TraceLogLevel.Warning;

    private static readonly string[] Fatal = ["GLFW: Failed to initialize", "PLATFORM: Failed to initialize graphic"];
    private static readonly List<string> Said = [];
    private static Action<string>? failed;

    /// <summary>From now until <see cref="Stop"/>, a failed start of GLFW calls <paramref name="onFailure"/>, which must not return.</summary>
    public static void Start(Action<string> onFailure)
    {
        failed = onFailure;
        Said.Clear();
        Raylib.SetTraceLogCallback(&OnLine);
    }

    /// <summary>Gives Raylib its own printing back, and prints what it said meanwhile.</summary>
    public static void Stop()
    {
        Raylib.SetTraceLogCallback(null);
        failed = null;
        foreach (var line in Said)
        {
            Console.Out.WriteLine(line);
        }

        Said.Clear();
    }

    /// <summary>The reason out of what Raylib said: its first GLFW error when there is one, else the line that ended it.</summary>
    private static string Reason(string last) =>
        Said.Select(line => line["WARNING: ".Length..]).FirstOrDefault(line => line.StartsWith("GLFW: Error:", StringComparison.Ordinal)) ?? last;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLine(int level, sbyte* format, sbyte* arguments)
    {
        if (level < WarningLevel)
        {
            return;
        }

        var text = Format(format, arguments);
        var template = Marshal.PtrToStringUTF8((nint)format) ?? "";
        if (failed is { } fail && Array.Exists(Fatal, start => template.StartsWith(start, StringComparison.Ordinal)))
        {
            fail(Reason(text));
        }

        Said.Add((level >= (int)TraceLogLevel.Error ? "ERROR: " : "WARNING: ") + text);
    }

    private static string Format(sbyte* format, sbyte* arguments)
    {
        var buffer = stackalloc byte[1024];
        var length = vsnprintf(buffer, 1024, format, arguments);
        return length < 0 ? Marshal.PtrToStringUTF8((nint)format) ?? "" : Encoding.UTF8.GetString(buffer, Math.Min(length, 1023));
    }

    [DllImport("libc", CallingConvention = CallingConvention.Cdecl)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* arguments);
}
