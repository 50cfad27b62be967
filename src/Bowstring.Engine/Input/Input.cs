using System.Numerics;
using Bowstring.Engine.Core;

namespace Bowstring.Engine.Input;

/// <summary>The primary pointer (left mouse button or first touch) and the keys, as game code reads them.</summary>
public static class Input
{
    private static InputState State => Runtime.Require().Input;

    /// <summary>Pressed this frame. Only button 0, the primary pointer, exists.</summary>
    public static bool GetMouseButtonDown(int button) => button == 0 && State.PointerDown;

    /// <summary>Held this frame.</summary>
    public static bool GetMouseButton(int button) => button == 0 && State.PointerHeld;

    /// <summary>Released this frame.</summary>
    public static bool GetMouseButtonUp(int button) => button == 0 && State.PointerUp;

    /// <summary>The pointer in pixels from the bottom left; z is 0.</summary>
    public static Vector3 mousePosition => new(State.PointerPosition, 0f);

    public static bool GetKey(KeyCode key) => State.GetKey(key);

    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);

    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);
}
