using System.Runtime;

namespace Bowstring.Hosting;

/// <summary>
/// Lets the runtime record which methods a start-up compiles and, on the next start, compile them ahead
/// on spare cores while the first thread is still opening the store and the window: a few tenths of a
/// start-up's time go to the JIT otherwise. The profile lives in the cache folder; without one the game
/// starts as before.
/// </summary>
internal static class StartupJit
{
    /// <param name="profileName">Which start-up this is; it names the profile's file, with anything but letters, digits and dashes made safe.</param>
    public static void Begin(string profileName)
    {
        if (Engine.Storage.CacheFolder.Resolve() is not { } cache)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(cache);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return;
        }

        ProfileOptimization.SetProfileRoot(cache);
        ProfileOptimization.StartProfile(string.Concat(profileName.Select(c => char.IsAsciiLetterOrDigit(c) || c == '-' ? c : '_')) + ".jitprofile");
    }
}
