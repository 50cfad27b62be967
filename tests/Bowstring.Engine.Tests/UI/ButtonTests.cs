/*
 * Drives a pointer over buttons laid out on canvases and checks which of them click, in what order
 * and with what tint. UiFixture builds the objects and notes each click by name in Clicks, which
 * grows through a test, so later assertions include earlier clicks. Press, Drag and Release each
 * play one pointer sample, and Click is a press followed by a release at one spot. Unless a test
 * resizes the window, a reference pixel is a screen pixel.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;
using PointerInput = Bowstring.Engine.Input.Input;

namespace Bowstring.Engine.Tests.UI;

public sealed class ButtonTests : UiFixture
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_button_is_hit_where_the_window_and_its_parent_place_it_now_not_where_they_placed_it_before(bool drawn)
    {
        // Both cases must give the same clicks, so hit testing cannot lean on work done only for
        // drawn frames.
        Runtime.FrameDrawn = drawn;
        // The panel hangs from the top right corner, the button from the panel's bottom left.
        var canvas = MakeCanvas(match: 1f);
        // The panel's top right corner is at 1260, 710, so its bottom left is at 1060, 610 and the
        // button covers 1070–1120 by 620–660.
        var panel = Box("Panel", canvas.transform, new Vector2(-20f, -10f), new Vector2(200f, 100f), Vector2.One, Vector2.One, Vector2.One);
        MakeButton("B", panel.transform, 10f, 10f, 50f, 40f);
        Click(1090f, 640f);
        Assert.Equal(["B"], Clicks);

        // With match at 1 the scale follows the height, which stays 720, so the panel only slides
        // 320 to the right. The button now covers 1390–1440: 1090 misses and 1410 hits.
        Runtime.SetScreenSize(1600, 720);
        Click(1090f, 640f);
        Assert.Equal(["B"], Clicks);
        Click(1410f, 640f);
        Assert.Equal(["B", "B"], Clicks);

        // The panel grows leftwards from its top right pivot, to 1180, and takes the button to
        // 1190–1240. Of the next two clicks only the one at 1210 counts.
        panel.sizeDelta = new Vector2(400f, 100f);
        Click(1410f, 640f);
        Click(1210f, 640f);
        Assert.Equal(["B", "B", "B"], Clicks);
    }

    // Back sits at 100–300, Front (a later sibling, so on top) at 200–400, both 100–200 high.
    [Theory]
    [InlineData(150f, true, "Back")]
    [InlineData(250f, true, "Front")]
    [InlineData(350f, true, "Front")]
    [InlineData(250f, false, "Back")]
    [InlineData(350f, false, "")]
    [InlineData(450f, true, "")]
    public void The_topmost_interactable_button_under_the_pointer_takes_the_click(float x, bool frontInteractable, string clicked)
    {
        var canvas = MakeCanvas();
        MakeButton("Back", canvas.transform, 100f, 100f, 200f, 100f);
        MakeButton("Front", canvas.transform, 200f, 100f, 200f, 100f, frontInteractable);

        Click(x, 150f);

        // Joining the names also catches a click that reaches both buttons, which would read as
        // two names; no click gives an empty text.
        Assert.Equal(clicked, string.Join(",", Clicks));
    }

    /// <summary>
    /// The higher order wins, also below zero, where -1 lies over -2. On a tie the canvas made
    /// later is on top.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Later")]
    [InlineData(5, 0, "Earlier")]
    [InlineData(0, 5, "Later")]
    [InlineData(-1, -2, "Earlier")]
    public void Canvases_are_stacked_by_sorting_order_then_by_age(int earlierOrder, int laterOrder, string clicked)
    {
        // Must be made first, since age decides the tie; both buttons cover the same spot.
        MakeButton("Earlier", MakeCanvas("Earlier canvas", sortingOrder: earlierOrder).transform, 100f, 100f, 200f, 100f);
        MakeButton("Later", MakeCanvas("Later canvas", sortingOrder: laterOrder).transform, 100f, 100f, 200f, 100f);

        Click(200f, 150f);

        Assert.Equal([clicked], Clicks);
    }

    [Fact]
    public void A_panel_over_a_button_keeps_the_pointer_from_it_and_its_own_buttons_still_work()
    {
        var canvas = MakeCanvas();
        MakeButton("Power-up", canvas.transform, 100f, 100f, 200f, 100f);
        // Anchored from corner to corner with no size of its own, so it covers the whole canvas.
        var panel = Box("Win panel", canvas.transform, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.One);
        // The image is what stops the pointer, even half transparent.
        panel.gameObject.AddComponent<Image>().color = Color.black.WithAlpha(0.5f);
        MakeButton("Next", panel.transform, 600f, 100f, 200f, 100f);

        Click(200f, 150f);
        Click(700f, 150f);
        // Once the panel is inactive the same spot reaches Power-up again. The first click must
        // have been swallowed, or Power-up would stand in the list twice.
        panel.gameObject.SetActive(false);
        Click(200f, 150f);

        Assert.Equal(["Next", "Power-up"], Clicks);
    }

    [Fact]
    public void Buttons_answer_while_the_game_is_paused()
    {
        var canvas = MakeCanvas();
        MakeButton("Resume", canvas.transform, 100f, 100f, 200f, 100f).onClick.AddListener(() => Time.timeScale = 1f);
        // Set after the button is made; the click has to arrive with game time standing still, as
        // its listener is what starts it again.
        Time.timeScale = 0f;

        Click(200f, 150f);

        Assert.Equal(["Resume"], Clicks);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_click_is_a_press_and_a_release_on_the_same_button()
    {
        var canvas = MakeCanvas();
        MakeButton("A", canvas.transform, 100f, 100f, 200f, 100f);
        MakeButton("B", canvas.transform, 400f, 100f, 200f, 100f);

        // Pressed on A and let go on B: neither of them may click.
        Press(200f, 150f);
        Drag(500f, 150f);
        Release(500f, 150f);
        Assert.Empty(Clicks);

        // Leaving and coming back before the release still clicks.
        Press(200f, 150f);
        // Lies to the right of both buttons, the second of which ends at 600.
        Drag(700f, 150f);
        Drag(210f, 160f);
        Release(210f, 160f);
        Assert.Equal(["A"], Clicks);

        // A button made uninteractable while held does not click.
        var b = MakeButton("B2", canvas.transform, 400f, 300f, 200f, 100f);
        // The list still holds the A from above, so an unchanged list means this release added
        // nothing.
        Press(500f, 350f);
        b.interactable = false;
        Release(500f, 350f);
        Assert.Equal(["A"], Clicks);
    }

    [Fact]
    public void The_world_still_sees_the_press_and_release_of_a_click_and_the_click_comes_before_Update()
    {
        var canvas = MakeCanvas();
        var button = MakeButton("Shoot", canvas.transform, 100f, 100f, 200f, 100f);
        var seen = new List<string>();
        button.onClick.AddListener(() => seen.Add($"click {Time.frameCount}"));
        var archer = MakeSpy("Archer");
        archer.OnUpdate = () =>
        {
            if (PointerInput.GetMouseButtonDown(0))
            {
                seen.Add($"down {Time.frameCount}");
            }

            if (PointerInput.GetMouseButtonUp(0))
            {
                seen.Add($"up {Time.frameCount}");
            }
        };
        // Lets a frame pass before counting, so that the press falls in the next one, which is
        // first.
        Step();
        var first = Time.frameCount + 1;

        Click(200f, 150f);

        // The press and the release take a frame each. In the second frame the click is noted
        // ahead of the release seen by Update, so game code can react to a click before it handles
        // the pointer itself.
        Assert.Equal([$"down {first}", $"click {first + 1}", $"up {first + 1}"], seen);
    }

    [Fact]
    public void A_button_tints_its_image_as_the_pointer_rests_presses_and_when_it_is_not_interactable()
    {
        var canvas = MakeCanvas();
        var button = MakeButton("Play", canvas.transform, 100f, 100f, 200f, 100f);
        var colors = button.colors;
        // Single also demands that the button's image is the only mesh drawn. The list is built
        // anew on each call, so it shows the latest frame.
        Color Drawn() => Runtime.BuildDrawList().Meshes.Single().Tint;

        Drag(900f, 600f);
        Assert.Equal(colors.normalColor, Drawn());
        Drag(200f, 150f);
        Assert.Equal(colors.highlightedColor, Drawn());
        Press(200f, 150f);
        Assert.Equal(colors.pressedColor, Drawn());
        Release(200f, 150f);
        // The pointer still rests on the button, so the disabled tint has to win over the
        // highlight.
        button.interactable = false;
        Step();
        Assert.Equal(colors.disabledColor, Drawn());
    }

    [Fact]
    public void A_world_canvas_button_is_clicked_through_the_camera()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();
        var canvas = MakeCanvas("Sign", mode: RenderMode.WorldSpace);
        canvas.rectTransform.sizeDelta = new Vector2(400f, 200f);
        canvas.transform.position = new Vector3(3f, 1f, 0f);
        // Turns 400 by 200 layout units into 4 by 2 world units, so the sign runs from 1 to 5
        // across and from 0 to 2 up.
        canvas.transform.localScale = new Vector3(0.01f, 0.01f, 1f);
        var button = MakeButton("Sign button", canvas.transform, 0f, 0f, 400f, 200f);
        Step();

        // The middle of the sign is world (3, 1); a pixel beside it misses.
        var middle = camera.GetComponent<Camera>()!.WorldToScreenPoint(new Vector3(3f, 1f, 0f));
        // Just past the sign's right edge at 5. This click comes first and must leave no trace in
        // the list.
        var edge = camera.GetComponent<Camera>()!.WorldToScreenPoint(new Vector3(5.1f, 1f, 0f));
        Click(edge.X, edge.Y);
        Click(middle.X, middle.Y);

        Assert.Equal(["Sign button"], Clicks);
        Assert.True(button.rectTransform.ContainsScreenPoint(new Vector2(middle.X, middle.Y)));
    }
}
