using System.Numerics;
using Bowstring.Engine.Input;
using Raylib_cs;

namespace Bowstring.Backend;

/// <summary>Reads the pointer and the keys from the window once per frame, in the engine's terms.</summary>
internal sealed class WindowInput
{
    private readonly List<KeyCode> held = [];
    private bool touchWasDown;
    private Vector2 lastTouch;

    public IReadOnlyCollection<KeyCode> HeldKeys => held;

    /// <summary>The primary pointer this frame: the left mouse button, or else the first touch.</summary>
    public PointerSample SamplePointer(int windowHeight)
    {
        var mouse = new PointerSample(
            Raylib.IsMouseButtonPressed(MouseButton.Left),
            Raylib.IsMouseButtonDown(MouseButton.Left),
            Raylib.IsMouseButtonReleased(MouseButton.Left),
            ToBottomLeft(Raylib.GetMousePosition(), windowHeight));

        // Raylib mirrors the mouse as touch point 0 on the desktop, so the mouse, when busy, speaks for both.
        if (mouse.Pressed || mouse.Held || mouse.Released)
        {
            touchWasDown = false;
            return mouse;
        }

        var touchDown = Raylib.GetTouchPointCount() > 0;
        if (!touchDown && !touchWasDown)
        {
            return mouse;
        }

        // A lifted finger has no position any more: the release happens where it was last seen.
        if (touchDown)
        {
            lastTouch = Raylib.GetTouchPosition(0);
        }

        var touch = new PointerSample(touchDown && !touchWasDown, touchDown, !touchDown && touchWasDown, ToBottomLeft(lastTouch, windowHeight));
        touchWasDown = touchDown;
        return touch;
    }

    public void SampleKeys()
    {
        held.Clear();
        foreach (var (code, key) in KeyMap.Pairs)
        {
            if (Raylib.IsKeyDown(key))
            {
                held.Add(code);
            }
        }
    }

    internal static Vector2 ToBottomLeft(Vector2 windowPoint, int windowHeight) => new(windowPoint.X, windowHeight - windowPoint.Y);
}
