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

    // From alsa/pcm.h: snd_pcm_type_t's SND_PCM_TYPE_NULL, and the playback stream and no-blocking open.
    private const int NullPcmType = 4;
    private const int PlaybackStream = 0;
    private const int OpenNonBlocking = 1;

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

    /// <summary>
    /// True when ALSA's default device is its null device (as CI sets up). That device takes samples as
    /// fast as they come and never makes a writer wait, so the sound thread, which waits on the device
    /// to pace itself, would spin a whole core mixing sound nobody hears.
    /// </summary>
    public static bool DefaultIsNullDevice()
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        var isNull = false;
        Quietly(() =>
        {
            try
            {
                nint pcm;
                if (snd_pcm_open(&pcm, "default\0"u8, PlaybackStream, OpenNonBlocking) == 0)
                {
                    isNull = snd_pcm_type(pcm) == NullPcmType;
                    _ = snd_pcm_close(pcm);
                }
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                // Without libasound there is no ALSA device of any kind.
            }
        });
        return isNull;
    }

    private static int snd_pcm_open(nint* pcm, ReadOnlySpan<byte> name, int stream, int mode)
    {
        fixed (byte* text = name)
        {
            return snd_pcm_open(pcm, text, stream, mode);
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
    private static partial int snd_pcm_open(nint* pcm, byte* name, int stream, int mode);

    [LibraryImport(Library)]
    private static partial int snd_pcm_type(nint pcm);

    [LibraryImport(Library)]
    private static partial int snd_pcm_close(nint pcm);

    [LibraryImport(Library)]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);

    // ALSA calls it as a variadic function; the fixed arguments come first and are all it reads.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
