using System.Runtime.InteropServices;

namespace Bowstring.Backend;

/// <summary>
/// The C library's heap, where a software GL driver keeps every texture's pixels. Textures are made and let
/// go as play moves between scenes, and the memory of those let go stays with the process, a hole among
/// the textures still in use, until the heap is asked to give its free pages back. In one run a five-minute
/// soak in the window ended with some 40 MB of such holes held resident.
/// </summary>
internal static partial class NativeHeap
{
    private static int trimming;
    private static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>Gives the heap's free pages back to the system on a worker thread; one trim at a time, none where the C library has no such call.</summary>
    public static void TrimSoon()
    {
        if (Volatile.Read(ref unavailable) || Interlocked.Exchange(ref trimming, 1) == 1)
        {
            return;
        }

        // The walk over the heap takes a millisecond or a few: not the frame's to wait for.
        _ = Task.Run(() =>
        {
            try
            {
                _ = malloc_trim(0);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                // Not glibc: its heap does not hold on to freed pages the same way, or offers no call to ask.
                Volatile.Write(ref unavailable, true);
            }
            finally
            {
                Volatile.Write(ref trimming, 0);
            }
        });
    }

    [LibraryImport("libc")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial int malloc_trim(nuint pad);
}
