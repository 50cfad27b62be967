using System.Runtime.InteropServices;
using Raylib_cs;

namespace Bowstring.Backend;

/// <summary>
/// The GLFW functions the window's hooks need, found in Raylib's library by its symbol table (see
/// <see cref="NativeSymbols"/>). Reading the table takes a while and needs no window, so it starts early,
/// on another thread, and the hooks take the answer once the window is open.
/// </summary>
internal static class GlfwFunctions
{
    private static Task<Found?>? lookup;

    /// <summary>The addresses of the functions the hooks call.</summary>
    public sealed record Found(nint GetCurrentContext, nint SetMouseButtonCallback, nint SetKeyCallback);

    public static void BeginLookup() => lookup ??= Task.Run(Find);

    /// <summary>The functions, or null where they cannot be found for sure.</summary>
    public static Found? Result => (lookup ??= Task.Run(Find)).GetAwaiter().GetResult();

    // Only Linux's loader gives the symbol table's file and base; elsewhere the hooks are left out from the start.
    private static Found? Find() =>
        OperatingSystem.IsLinux()
        && NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var raylib) && NativeLibrary.TryGetExport(raylib, "InitWindow", out var initWindow)
        && NativeSymbols.TryFind(initWindow, "InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback", "glfwSetKeyCallback") is [var context, var mouse, var key]
            ? new Found(context, mouse, key)
            : null;
}
