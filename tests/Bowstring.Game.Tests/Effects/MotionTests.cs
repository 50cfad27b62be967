/*
 * Puts each motion component on a fresh sprite object and checks the texture offset or rotation
 * after a known number of frames. Sixty frames make one second of game time, so rates per second
 * can be read straight from the results. The last test stops time through Time.timeScale, requires
 * all movement to halt, and then lets time run again.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Game.Effects;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Effects;

/// <summary>The scrollers, the parallax, the spin and the billboard, on game time.</summary>
public sealed class MotionTests : GameFixture
{
    private static readonly Sprite Strip = Sprite.Rect("strip", new Vector2(4f, 1f), Color.white);

    [Fact]
    public void The_step_scroller_sets_the_same_offset_every_step_while_the_frame_scroller_adds_up()
    {
        var step = Make<New_UVScroller>("Step scroller");
        step.speedx = 2f;
        step.speedy = 3f;
        var frame = Make<tazo_UVScroller>("Frame scroller");
        frame.speedX = 0.25f;
        frame.speedY = -0.5f;

        Step(60);
        // The offset is one fixed step times the speed and does not build up; a scroller that
        // added up would be far beyond this after 60 frames.
        var once = new Vector2(Time.fixedDeltaTime * 2f, Time.fixedDeltaTime * 3f);
        Assert.Equal(once, Offset(step));
        Assert.Equal(0.25f, Offset(frame).X, 3);
        Assert.Equal(-0.5f, Offset(frame).Y, 3);

        Step(60);
        Assert.Equal(once, Offset(step));
        // Two seconds at 0.25 a second give 0.5, and the offset on the material must equal the
        // running totals.
        Assert.Equal(0.5f, frame.timeWentX, 3);
        Assert.Equal(new Vector2(frame.timeWentX, frame.timeWentY), Offset(frame));
    }

    [Fact]
    public void The_parallax_follows_game_time_since_the_start_and_a_scroller_without_a_renderer_only_counts()
    {
        // Half a second passes before the parallax exists. Its offset follows Time.time, so after
        // 90 frames it is about 0.15; counting from its own creation would give 0.10.
        Step(30);
        var parallax = Make<ParalexEffect>("Parallax");
        parallax.Speed = 0.1f;
        var bare = new GameObject("Bare").AddComponent<tazo_UVScroller>();

        Step(60);
        Assert.Equal(Time.time * 0.1f, Offset(parallax).X, 4);
        Assert.Equal(0f, Offset(parallax).Y);
        Assert.Null(bare.myrender);
        Assert.Equal(0.5f, bare.timeWentY, 3);
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_spinner_turns_at_its_rate_and_the_billboard_turns_as_the_camera_does()
    {
        var spin = Make<tazo_rotate>("Spinner");
        spin.rotate_z = 90f;
        spin.rotate_y = 30f;
        // The tag marks this as the main camera, whose rotation the billboard is expected to copy.
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.transform.eulerAngles = new Vector3(0f, 0f, 25f);
        var board = Make<BillBoard>("Board");

        Step(60);
        Assert.Equal(90f, spin.transform.localEulerAngles.Z, 2);
        Assert.Equal(30f, spin.transform.localEulerAngles.Y, 2);
        Assert.Equal(25f, board.transform.eulerAngles.Z, 3);
    }

    [Fact]
    public void At_time_scale_0_nothing_moves_and_the_half_second_hider_waits_for_time_to_return()
    {
        var step = Make<New_UVScroller>("Step scroller");
        var frame = Make<tazo_UVScroller>("Frame scroller");
        var parallax = Make<ParalexEffect>("Parallax");
        var spin = Make<tazo_rotate>("Spinner");
        spin.rotate_z = 45f;
        var panel = new GameObject("Panel");
        // The panel is hidden before the hider is added, so its delay starts at the showing below
        // and not during the ten warm-up frames.
        panel.SetActive(false);
        panel.AddComponent<diablepannel>();
        Step(10);

        panel.SetActive(true);
        Time.timeScale = 0f;
        var before = (Offset(step), Offset(frame), Offset(parallax), spin.transform.localEulerAngles);
        // Five seconds of frames are ten times the hider's delay, yet with time stopped the panel
        // must stay up.
        Step(300);
        Assert.Equal(before, (Offset(step), Offset(frame), Offset(parallax), spin.transform.localEulerAngles));
        Assert.True(panel.activeSelf);

        Time.timeScale = 1f;
        // The delay of 30 frames lies between the two checks at 27 and 32, counted from when time
        // returns.
        Step(27);
        Assert.True(panel.activeSelf);
        Step(5);
        Assert.False(panel.activeSelf);
        Assert.NotEqual(before.Item2, Offset(frame));
    }

    /// <summary>
    /// The renderer is added before the component under test, so it is already there when the
    /// component starts.
    /// </summary>
    private T Make<T>(string name) where T : Behaviour, new()
    {
        var go = new GameObject(name);
        go.AddComponent<SpriteRenderer>().sprite = Strip;
        var component = go.AddComponent<T>();
        return component;
    }

    private static Vector2 Offset(Component component) => component.GetComponent<SpriteRenderer>()!.material.mainTextureOffset;
}
