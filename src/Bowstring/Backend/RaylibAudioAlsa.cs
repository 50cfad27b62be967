using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Bowstring.Backend;

/// <summary>
/// Keeps ALSA quiet while the sound device is looked for. On a machine without a sound card, libasound
/// prints a screenful of configuration errors to stderr as each of its device names is tried; the game
/// says in one line that it runs silent instead. Other machines, and later errors, are not touched.
/// </summary>
internal static unsafe partial class RaylibAudioAlsa
{
    private const string Library = "libasound.so.2";

    public static void Quietly(Action action)
    {
        var silenced = TrySetHandler(&Ignore);
        try
        {
            action();
        }
        finally
        {
            if (silenced)
            {
                // Null puts ALSA's own printer back.
                TrySetHandler(null);
            }
        }
    }

    private static bool TrySetHandler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler)
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        try
        {
            return snd_lib_error_set_handler(handler) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without libasound the device search cannot reach ALSA, so there is nothing to keep quiet.
            return false;
        }
    }

    [LibraryImport(Library)]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);

    // ALSA calls it as a variadic function; the fixed arguments come first and are all it reads.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
