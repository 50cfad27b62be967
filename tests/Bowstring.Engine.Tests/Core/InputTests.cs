/*
 * Checks how raw pointer and key samples become per-frame input state. Each sample is fed first
 * and then a frame is stepped, since the state is read as of that frame.
 */
using System.Numerics;
using Bowstring.Engine.Input;
using Bowstring.Engine.Tests.Support;
using PointerInput = Bowstring.Engine.Input.Input;

namespace Bowstring.Engine.Tests.Core;

public sealed class InputTests : EngineFixture
{
    private void Pointer(bool pressed, bool held, bool released, float x = 10f, float y = 20f, params KeyCode[] keys)
    {
        Runtime.Input.Feed(new PointerSample(pressed, held, released, new Vector2(x, y)), keys);
        Step();
    }

    /// <summary>
    /// Down, held and up of button 0, read together so a test can compare the whole state.
    /// </summary>
    private static (bool Down, bool Held, bool Up) State => (PointerInput.GetMouseButtonDown(0), PointerInput.GetMouseButton(0), PointerInput.GetMouseButtonUp(0));

    [Fact]
    public void A_drag_is_pressed_then_held_then_released_once_each()
    {
        Pointer(true, true, false);
        Assert.Equal((true, true, false), State);
        Pointer(false, true, false, 50f, 60f);
        Assert.Equal((false, true, false), State);
        Assert.Equal(new Vector3(50f, 60f, 0f), PointerInput.mousePosition);
        Pointer(false, false, true);
        Assert.Equal((false, false, true), State);
        Pointer(false, false, false);
        Assert.Equal((false, false, false), State);
    }

    [Fact]
    public void A_tap_between_two_frames_is_a_press_then_a_release_on_the_next_frame()
    {
        // Press and release arrive in one sample with nothing held. The frame shows the press and
        // counts as held; the release is kept back for the next frame, whose own sample reports
        // none.
        Pointer(true, false, true);
        Assert.Equal((true, true, false), State);
        Pointer(false, false, false);
        Assert.Equal((false, false, true), State);
    }

    [Fact]
    public void Keys_go_down_and_up_on_the_frame_they_change()
    {
        Pointer(false, false, false, keys: KeyCode.Escape);
        Assert.True(PointerInput.GetKeyDown(KeyCode.Escape));
        // The key list holds what is down now, so a key listed twice running is held but not newly
        // pressed, and one left out has gone up.
        Pointer(false, false, false, keys: KeyCode.Escape);
        Assert.False(PointerInput.GetKeyDown(KeyCode.Escape));
        Assert.True(PointerInput.GetKey(KeyCode.Escape));
        Pointer(false, false, false);
        Assert.True(PointerInput.GetKeyUp(KeyCode.Escape));
    }
}
