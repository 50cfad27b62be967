using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Bowstring.Backend;

/// <summary>
/// The left button's presses and releases as GLFW reports them, one by one. Raylib keeps only the
/// button's state at each poll, so a click whose press and release reach the same poll (a quick tap,
/// a touchpad's tap-to-click, a synthetic click) leaves no trace in it. GLFW's callback sees both: ours
/// is put in front of Raylib's, notes the event and hands it on, so Raylib sees exactly what it saw before.
/// </summary>
internal static unsafe class MouseButtonEvents
{
    private const int LeftButton = 0;
    private const int Press = 1;
    private const int Release = 0;

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibCallback;
    private static readonly Queue<bool> Changes = new();

    /// <summary>True once installed; false where GLFW's functions cannot be found, and the state is sampled as before.</summary>
    public static bool Installed { get; private set; }

    /// <summary>Puts the hook in front of Raylib's callback on the open window.</summary>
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

        var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)glfw.SetMouseButtonCallback;
        raylibCallback = set(window, &OnButton);
        Installed = true;
        return true;
    }

    /// <summary>The left button's next change not yet taken: true for a press, false for a release; null when there is none.</summary>
    public static bool? TakeNext() => Changes.TryDequeue(out var down) ? down : null;

    // GLFW calls this on the main thread, from inside Raylib's event poll.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (raylibCallback != null)
        {
            raylibCallback(window, button, action, mods);
        }

        if (button != LeftButton)
        {
            return;
        }

        if (action is Press or Release)
        {
            Changes.Enqueue(action == Press);
        }
    }
}
