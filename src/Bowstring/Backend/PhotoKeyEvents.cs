using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Bowstring.Backend;

/// <summary>
/// Keeps F12 from Raylib. Raylib is built to save <c>screenshotNNN.png</c> into the working folder on
/// every F12, counting from 000 each run, so it would write over a file of the player's there; no call
/// turns that off. GLFW's key callback sees the key first: ours stands in front of Raylib's, takes F12
/// for the game's own photo and hands every other key on unchanged.
/// </summary>
internal static unsafe class PhotoKeyEvents
{
    private const int F12 = 301;
    private const int Press = 1;

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> raylibCallback;
    private static int presses;

    /// <summary>True once installed; false where GLFW's functions cannot be found.</summary>
    public static bool Installed { get; private set; }

    /// <summary>Puts the hook in front of Raylib's key callback on the open window.</summary>
    public static bool TryInstall()
    {
        if (Installed)
        {
            return true;
        }

        if (GlfwFunctions.Result is not { } glfw)
        {
            return false;
        }

        var window = ((delegate* unmanaged[Cdecl]<nint>)glfw.GetCurrentContext)();
        if (window == 0)
        {
            return false;
        }

        var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>>)glfw.SetKeyCallback;
        raylibCallback = set(window, &OnKey);
        Installed = true;
        return true;
    }

    /// <summary>True when F12 went down since the last call.</summary>
    public static bool TakePress()
    {
        var pressed = presses > 0;
        presses = 0;
        return pressed;
    }

    // GLFW calls this on the main thread, from inside Raylib's event poll.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if (key == F12)
        {
            if (action == Press)
            {
                presses++;
            }

            return;
        }

        if (raylibCallback != null)
        {
            raylibCallback(window, key, scancode, action, mods);
        }
    }
}
