/*
 * Checks where anchors, pivot, size and position put a rectangle on the screen, for overlay
 * canvases and for one seen through a camera. UiFixture builds the canvases with a 1280 by 720
 * reference layout, and AssertRect compares left, bottom, width and height in screen pixels.
 * Layout is followed through window changes, scaling and direct moves of the transform.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;

namespace Bowstring.Engine.Tests.UI;

public sealed class RectTransformTests : UiFixture
{
    // A 2560 × 1440 window over a 1280 × 720 layout: every reference pixel is two screen pixels.
    [Theory]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 200f, 100f, -20f, -10f, 2120f, 1220f, 400f, 200f)]
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, -100f, 80f, 0f, 0f, 100f, 0f, 2360f, 160f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 10f, 20f, 1300f, 760f, 200f, 100f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, -40f, -40f, 0f, 0f, 40f, 40f, 2480f, 1360f)]
    [InlineData(0f, 0.5f, 0f, 0.5f, 0f, 0.5f, 300f, 120f, 30f, 0f, 60f, 600f, 600f, 240f)]
    public void Anchors_pivot_size_and_position_place_the_rectangle_on_a_scaled_screen(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float width, float height,
        float x, float y, float screenX, float screenY, float screenWidth, float screenHeight)
    {
        Runtime.SetScreenSize(2560, 1440);
        var canvas = MakeCanvas();
        var box = Box("Box", canvas.transform, new Vector2(x, y), new Vector2(width, height), new Vector2(minX, minY), new Vector2(maxX, maxY), new Vector2(pivotX, pivotY));
        Step();

        // First row: 1280 − 20 − 200 is 1060 and 720 − 10 − 100 is 610, doubled to 2120 and 1220.
        // Where the anchors lie apart, the size is added to the span between them: in the second
        // row 1280 − 100 is 1180, or 2360 on screen.
        AssertRect(new RectF(screenX, screenY, screenWidth, screenHeight), box.GetScreenRect());
    }

    // A frame the host does not draw looks for no hover, yet moves the rectangles as a drawn one does.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_wider_window_carries_corner_anchored_objects_along_and_a_moved_transform_moves_its_rectangle(bool drawn)
    {
        Runtime.FrameDrawn = drawn;
        var canvas = MakeCanvas(match: 1f);
        var panel = Box("Panel", canvas.transform, new Vector2(-20f, -10f), new Vector2(200f, 100f), Vector2.One, Vector2.One, Vector2.One);
        var badge = Box("Badge", panel.transform, Vector2.Zero, new Vector2(20f, 20f), Vector2.Zero, Vector2.Zero, Vector2.Zero);
        Step();
        AssertRect(new RectF(1060f, 610f, 200f, 100f), panel.GetScreenRect());

        // The height decides the scale here, so it stays at 1 and the panel moves right by the 320
        // gained, from 1060 to 1380. The badge has to follow its parent.
        Runtime.SetScreenSize(1600, 720);
        Step();
        AssertRect(new RectF(1380f, 610f, 200f, 100f), panel.GetScreenRect());
        AssertRect(new RectF(1380f, 610f, 20f, 20f), badge.GetScreenRect());
        // A new window size moves the rectangle but must not rewrite the position that was set.
        Assert.Equal(new Vector2(-20f, -10f), panel.anchoredPosition);

        // What a tween of the local position does.
        panel.transform.localPosition += new Vector3(-50f, 0f, 0f);
        // Read without a step in between, so the move has to show at once: −20 − 50 is −70, and
        // 1380 − 50 is 1330.
        Assert.Equal(new Vector2(-70f, -10f), panel.anchoredPosition);
        AssertRect(new RectF(1330f, 610f, 200f, 100f), panel.GetScreenRect());
    }

    [Fact]
    public void A_scaled_object_shrinks_towards_its_pivot()
    {
        var canvas = MakeCanvas();
        // Its pivot is its bottom left corner, placed at the canvas's middle, 640, 360. That
        // corner stays put while the size halves.
        var star = Box("Star", canvas.transform, Vector2.Zero, new Vector2(200f, 100f), pivot: Vector2.Zero);
        star.transform.localScale = new Vector3(0.5f, 0.5f, 1f);
        Step();

        AssertRect(new RectF(640f, 360f, 100f, 50f), star.GetScreenRect());
    }

    [Fact]
    public void A_camera_canvas_fills_its_camera_s_view_at_its_distance_as_an_overlay_would_fill_the_window()
    {
        Runtime.SetScreenSize(2560, 1440);
        var eye = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        eye.transform.position = new Vector3(4f, -2f, -10f);
        eye.AddComponent<Camera>().fieldOfView = 40f;
        var canvas = MakeCanvas(mode: RenderMode.ScreenSpaceCamera);
        canvas.planeDistance = 50f;
        var box = Box("Box", canvas.transform, new Vector2(100f, 50f), new Vector2(200f, 100f), Vector2.Zero, Vector2.Zero, Vector2.Zero);
        Step();

        // The camera stands at −10 and the canvas 50 in front of it.
        Assert.Equal(40f, canvas.transform.position.Z, 3);
        // Neither the camera's offset nor its field of view may show in the result, which is the
        // overlay's: 100, 50 doubled. The wider tolerance leaves room for rounding on the way
        // through the camera.
        AssertRect(new RectF(200f, 100f, 400f, 200f), box.GetScreenRect(), 0.05f);
        MakeButton("Far button", canvas.transform, 600f, 300f, 100f, 100f);
        // The button covers 1200–1400 by 600–800 on screen, so this is its middle.
        Click(1300f, 700f);
        Assert.Equal(["Far button"], Clicks);
    }
}
