using System.Numerics;
using Bowstring.Engine.Input;
using Raylib_cs;

namespace Bowstring.Backend;

/// <summary>
/// Reads the pointer and the keys from the window once per frame, in the engine's terms. A press
/// counts however short it was: Raylib's key queue and <see cref="MouseButtonEvents"/> keep presses
/// that were over before the frame looked at the state.
/// </summary>
internal sealed class WindowInput
{
    private readonly List<KeyCode> held = [];
    private readonly HashSet<KeyboardKey> pressed = [];
    private readonly HashSet<KeyCode> heldLastFrame = [];
    private readonly HashSet<KeyCode> pressOwed = [];
    private bool buttonDown;
    private bool touchWasDown;
    private Vector2 lastTouch;

    public IReadOnlyCollection<KeyCode> HeldKeys => held;

    /// <summary>The primary pointer this frame: the left mouse button, or else the first touch.</summary>
    public PointerSample SamplePointer(int windowHeight)
    {
        if (MouseButtonEvents.Installed)
        {
            // On the desktop Raylib's touch points only mirror the mouse, so the mouse's events say it all.
            var change = NextButtonChange();
            return new PointerSample(change == true, buttonDown, change == false, ToBottomLeft(Raylib.GetMousePosition(), windowHeight));
        }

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

    /// <summary>True when <paramref name="key"/> went down since the last frame, even if it is up again.</summary>
    public bool WasPressed(KeyboardKey key) => pressed.Contains(key);

    /// <summary>
    /// The keys held this frame. A key pressed and let go since the last frame counts as held for this
    /// one, so the engine sees it go down now and come up next frame.
    /// </summary>
    public void SampleKeys()
    {
        pressed.Clear();
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            pressed.Add(key);
        }

        held.Clear();
        foreach (var (code, key) in KeyMap.Pairs)
        {
            var pressedAgain = pressed.Contains(key) || pressOwed.Remove(code);
            if (pressedAgain && heldLastFrame.Contains(code))
            {
                // Down last frame and pressed anew: it came up in between, which the engine must see
                // first, so this frame has it up and the next one down again.
                pressOwed.Add(code);
            }
            else if (pressedAgain || Raylib.IsKeyDown(key))
            {
                held.Add(code);
            }
        }

        heldLastFrame.Clear();
        foreach (var code in held)
        {
            heldLastFrame.Add(code);
        }
    }

    /// <summary>
    /// The button's next change, one a frame at most, so that the engine sees a tap go down one frame
    /// and up the next however quickly it came, and two quick clicks as two. Null when none is waiting.
    /// </summary>
    private bool? NextButtonChange()
    {
        while (MouseButtonEvents.TakeNext() is { } down)
        {
            if (down != buttonDown)
            {
                buttonDown = down;
                return down;
            }
        }

        return null;
    }

    internal static Vector2 ToBottomLeft(Vector2 windowPoint, int windowHeight) => new(windowPoint.X, windowHeight - windowPoint.Y);
}
