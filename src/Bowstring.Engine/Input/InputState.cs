using System.Numerics;

namespace Bowstring.Engine.Input;

/// <summary>
/// The pointer, keys and gamepad as this frame sees them. The platform feeds a sample whenever it polls;
/// the runtime turns the latest one into this frame's state at the start of the frame.
/// </summary>
public sealed partial class InputState
{
    private PointerSample fed;
    private bool releaseOwed;
    // Kept and refilled, not made anew: the platform feeds keys every frame.
    private readonly HashSet<KeyCode> fedKeys = [];
    private HashSet<KeyCode> heldKeys = [];
    private HashSet<KeyCode> previousKeys = [];

    /// <summary>Pressed this frame.</summary>
    public bool PointerDown { get; private set; }

    /// <summary>Down during this frame (true on the frame of the press too).</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>Released this frame.</summary>
    public bool PointerUp { get; private set; }

    /// <summary>Pixels from the bottom left of the window.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Hands over what the platform saw since the last frame.</summary>
    public void Feed(PointerSample pointer, IReadOnlyCollection<KeyCode>? keysHeld = null)
    {
        // Two samples between frames: keep a press or release of the first so no click is lost.
        fed = pointer with
        {
            Pressed = pointer.Pressed || fed.Pressed,
            Released = pointer.Released || fed.Released,
        };
        fedKeys.Clear();
        if (keysHeld is { Count: > 0 })
        {
            fedKeys.UnionWith(keysHeld);
        }
    }

    internal void Poll()
    {
        var sample = fed;
        fed = sample with { Pressed = false, Released = false };
        PointerPosition = sample.Position;

        if (releaseOwed)
        {
            // The tap that pressed and let go between two frames ends now.
            releaseOwed = false;
            PointerDown = sample.Pressed;
            PointerHeld = sample.Held || sample.Pressed;
            PointerUp = !PointerHeld;
        }
        else
        {
            PointerDown = sample.Pressed;
            PointerHeld = sample.Held || sample.Pressed;
            PointerUp = sample.Released && !sample.Held;
            if (sample.Pressed && sample.Released && !sample.Held)
            {
                PointerUp = false;
                releaseOwed = true;
            }
        }

        (previousKeys, heldKeys) = (heldKeys, previousKeys);
        heldKeys.Clear();
        foreach (var key in fedKeys)
        {
            heldKeys.Add(key);
        }

        PollGamepad();
    }

    public bool GetKey(KeyCode key) => heldKeys.Contains(key);

    public bool GetKeyDown(KeyCode key) => heldKeys.Contains(key) && !previousKeys.Contains(key);

    public bool GetKeyUp(KeyCode key) => !heldKeys.Contains(key) && previousKeys.Contains(key);
}
