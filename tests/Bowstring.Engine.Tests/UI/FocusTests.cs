/*
 * Checks how keys and a gamepad move the focus ring between buttons and press the one in focus.
 * Most tests lay out Menu, feed input through Keys or Pad and compare the name in Focused. The
 * first key or pad direction only brings the ring up, and later ones move it, so many tests spend
 * one Tab on that. Where a test must control single frames, it feeds the input and steps by
 * itself.
 */
using System.Numerics;
using Bowstring.Engine.Input;
using Bowstring.Engine.UI;

namespace Bowstring.Engine.Tests.UI;

public sealed class FocusTests : UiFixture
{
    /// <summary>
    /// Clear of every menu button, the nearest of which starts at 100, 100. It stays the same from
    /// frame to frame because a moving pointer hides the ring.
    /// </summary>
    private static readonly Vector2 Still = new(5f, 5f);

    /// <summary>A frame in which <paramref name="keys"/> go down (and nothing was held before), the pointer resting.</summary>
    private void Keys(params KeyCode[] keys)
    {
        Runtime.Input.Feed(PointerScript.Idle(Still), keys);
        Step();
        // A frame with nothing held, so that the same key counts as newly pressed on the next
        // call.
        Runtime.Input.Feed(PointerScript.Idle(Still));
        Step();
    }

    private void Pad(GamepadButton buttons)
    {
        Runtime.Input.Feed(PointerScript.Idle(Still));
        // Only the buttons differ between the two samples. The second lets go, without which two
        // DpadUp in a row would be one long press.
        Runtime.Input.FeedGamepad(new GamepadSample(true, Vector2.Zero, Vector2.Zero, 0f, 0f, buttons));
        Step();
        Runtime.Input.FeedGamepad(new GamepadSample(true, Vector2.Zero, Vector2.Zero, 0f, 0f, GamepadButton.None));
        Step();
    }

    private static string Focused => UiFocus.current?.name ?? "";

    /// <summary>A menu of three rows: a wide top button, two side by side a few pixels apart in height, a lone one below on the left.</summary>
    private void Menu()
    {
        var canvas = MakeCanvas();
        // Made in an order that differs from the reading order, so a test cannot pass by the order
        // of creation. Left is the biggest by area: 210 by 80 is 16,800, against 16,000 for Right
        // and Bottom.
        MakeButton("Bottom", canvas.transform, 100f, 100f, 200f, 80f);
        MakeButton("Right", canvas.transform, 800f, 306f, 200f, 80f);
        MakeButton("Left", canvas.transform, 380f, 300f, 210f, 80f);
        MakeButton("Top", canvas.transform, 400f, 500f, 180f, 80f);
        // Lies between Left and Bottom, so an arrow down from Left has to skip it.
        MakeButton("Off", canvas.transform, 400f, 200f, 100f, 50f, interactable: false);
        Runtime.Input.Feed(PointerScript.Idle(Still));
        Step();
    }

    [Fact]
    public void Tab_order_reads_rows_from_the_top_each_from_the_left_and_leaves_out_what_cannot_be_pressed()
    {
        Menu();

        // Right stands 6 pixels higher than Left, yet they count as one row and Left comes first.
        Assert.Equal(["Top", "Left", "Right", "Bottom"], UiFocus.Order().Select(b => b.name));
    }

    [Fact]
    public void The_first_key_shows_the_ring_on_the_biggest_button_and_the_next_ones_move_it()
    {
        Menu();
        Assert.False(UiFocus.ringShown);

        Keys(KeyCode.Tab);
        Assert.True(UiFocus.ringShown);
        Assert.Equal("Left", Focused);

        Keys(KeyCode.Tab);
        Assert.Equal("Right", Focused);
        // From Right the first Tab reaches Bottom and the second wraps round to Top; Shift then
        // wraps back the other way.
        Keys(KeyCode.Tab);
        Keys(KeyCode.Tab);
        Assert.Equal("Top", Focused);
        Keys(KeyCode.Tab, KeyCode.LeftShift);
        Assert.Equal("Bottom", Focused);
        Assert.Empty(Clicks);
    }

    /// <summary>
    /// A button counts as lying that way even when it is in another row: Bottom's middle is at 200
    /// across and Left's at 485, so the left arrow goes down to Bottom. Nothing lies above Top, so
    /// it keeps the focus.
    /// </summary>
    [Theory]
    [InlineData("Left", KeyCode.RightArrow, "Right")]
    [InlineData("Left", KeyCode.UpArrow, "Top")]
    [InlineData("Left", KeyCode.DownArrow, "Bottom")]
    [InlineData("Left", KeyCode.LeftArrow, "Bottom")]
    [InlineData("Right", KeyCode.LeftArrow, "Left")]
    [InlineData("Top", KeyCode.DownArrow, "Left")]
    [InlineData("Top", KeyCode.UpArrow, "Top")]
    [InlineData("Bottom", KeyCode.RightArrow, "Left")]
    [InlineData("Right", KeyCode.DownArrow, "Bottom")]
    public void An_arrow_moves_to_the_nearest_button_that_way_and_stays_where_there_is_none(string from, KeyCode arrow, string to)
    {
        Menu();
        // Sets the focus directly, after which a single arrow moves it and is not spent on showing
        // the ring.
        Assert.True(UiFocus.Focus(UiFocus.Order().Single(b => b.name == from)));

        Keys(arrow);

        Assert.Equal(to, Focused);
    }

    [Fact]
    public void A_button_marked_to_take_the_first_focus_takes_it_whatever_its_size()
    {
        Menu();
        // Without this mark the first key would land on Left, the biggest.
        UiFocus.Order().Single(b => b.name == "Bottom").takesFirstFocus = true;

        Keys(KeyCode.DownArrow);

        Assert.Equal("Bottom", Focused);
    }

    [Fact]
    public void Enter_presses_the_button_in_focus_once_and_only_once_the_ring_shows()
    {
        Menu();
        // The first Enter only shows the ring, so a player cannot press a button before seeing
        // which one is in focus.
        Keys(KeyCode.Enter);
        Assert.Empty(Clicks);
        Assert.Equal("Left", Focused);

        Keys(KeyCode.Enter);
        Assert.Equal(["Left"], Clicks);
    }

    [Fact]
    public void The_pad_moves_the_focus_with_its_d_pad_and_presses_with_A()
    {
        Menu();
        // Spent on showing the ring; the second push is the one that moves.
        Pad(GamepadButton.DpadUp);
        Assert.Equal("Left", Focused);
        Pad(GamepadButton.DpadUp);
        Assert.Equal("Top", Focused);
        Pad(GamepadButton.A);

        Assert.Equal(["Top"], Clicks);
    }

    [Fact]
    public void A_press_of_A_with_no_ring_shown_presses_nothing_for_A_also_looses_arrows()
    {
        Menu();
        // Unlike Enter, A does not even bring the ring up.
        Pad(GamepadButton.A);

        Assert.Empty(Clicks);
        Assert.False(UiFocus.ringShown);
    }

    [Fact]
    public void The_pointer_moving_hides_the_ring_and_the_next_key_brings_it_back_where_it_was()
    {
        Menu();
        Keys(KeyCode.Tab);
        Keys(KeyCode.Tab);
        Assert.Equal("Right", Focused);

        // An empty spot, so the pointer's move hides the ring without clicking anything.
        Drag(600f, 600f);
        Release(600f, 600f);
        Assert.False(UiFocus.ringShown);

        // Fed by hand at the pointer's last place, since Keys would move it back to Still and so
        // count as a pointer move.
        Runtime.Input.Feed(PointerScript.Idle(new Vector2(600f, 600f)), [KeyCode.Tab]);
        Step();
        Assert.True(UiFocus.ringShown);
        Assert.Equal("Right", Focused);
    }

    [Fact]
    public void Arrows_taken_by_play_move_no_focus_while_Tab_still_does()
    {
        Menu();
        Keys(KeyCode.Tab);

        UiFocus.TakeArrowsThisFrame();
        Runtime.Input.Feed(PointerScript.Idle(Still), [KeyCode.RightArrow]);
        Step();
        Assert.Equal("Left", Focused);

        // The claim holds for one frame, so it is made again before the second step. Tab must get
        // through even while it holds.
        UiFocus.TakeArrowsThisFrame();
        Runtime.Input.Feed(PointerScript.Idle(Still), [KeyCode.Tab]);
        Step();
        Assert.Equal("Right", Focused);
    }

    [Fact]
    public void Sideways_taken_by_a_slider_in_focus_leave_up_and_down_to_move_on()
    {
        Menu();
        Keys(KeyCode.Tab);

        UiFocus.TakeSidewaysThisFrame();
        Runtime.Input.Feed(PointerScript.Idle(Still), [KeyCode.RightArrow]);
        Step();
        Assert.Equal("Left", Focused);
        // Lets go of the arrow before the second half of the test.
        Runtime.Input.Feed(PointerScript.Idle(Still));
        Step();

        UiFocus.TakeSidewaysThisFrame();
        Runtime.Input.Feed(PointerScript.Idle(Still), [KeyCode.DownArrow]);
        Step();
        Assert.Equal("Bottom", Focused);
    }

    [Fact]
    public void A_modal_panel_puts_what_it_covers_out_of_reach_and_its_going_hands_the_focus_back()
    {
        Menu();
        Keys(KeyCode.Tab);
        var modal = MakeCanvas("Modal", sortingOrder: 5);
        // Covers the whole window and so hides the menu from the focus as well as from the
        // pointer; Close is made after it and lies on top.
        Box("Veil", modal.transform, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.One).gameObject.AddComponent<Image>();
        MakeButton("Close", modal.transform, 1000f, 600f, 80f, 80f);
        Step();

        Assert.Equal(["Close"], UiFocus.Order().Select(b => b.name));
        Assert.Equal("Close", Focused);

        modal.gameObject.SetActive(false);
        Step();
        // Left had the focus before the modal came, so it is remembered, not chosen anew.
        Assert.Equal("Left", Focused);
    }

    [Fact]
    public void A_panel_coming_up_under_the_ring_hands_the_focus_to_its_lead_button_once()
    {
        Menu();
        Keys(KeyCode.Tab);
        // Has no veil, so the menu's buttons stay within reach and the focus can leave Lead again.
        var panel = MakeCanvas("Panel", sortingOrder: 3);
        var lead = MakeButton("Lead", panel.transform, 900f, 100f, 120f, 60f);
        lead.takesFirstFocus = true;
        Step();
        Assert.Equal("Lead", Focused);

        // Once there, it does not pull the focus back from where the player moves it.
        Keys(KeyCode.Tab);
        Assert.NotEqual("Lead", Focused);
        // Idle frames, in which a lead button that kept asking for the focus would get it back.
        Step(3);
        Assert.NotEqual("Lead", Focused);
    }

    [Fact]
    public void Keys_switched_off_move_no_focus_but_the_pad_still_does()
    {
        Menu();
        Runtime.Input.KeyboardPlay = false;
        Keys(KeyCode.Tab);
        Keys(KeyCode.Enter);
        Assert.False(UiFocus.ringShown);

        // Only the keyboard is switched off, so the pad still brings up the ring.
        Pad(GamepadButton.DpadDown);
        Assert.True(UiFocus.ringShown);
    }

    [Fact]
    public void The_ring_is_drawn_round_the_button_in_focus_over_every_canvas_and_not_at_all_when_hidden()
    {
        Menu();
        // Counted while the ring is hidden. The ring has to come last in the list, over every
        // canvas, for Skip to leave just its own meshes.
        var before = Runtime.BuildDrawList().Meshes.Count;
        Keys(KeyCode.Tab);

        var drawn = Runtime.BuildDrawList();
        var ring = drawn.Meshes.Skip(before).ToList();
        Assert.Equal(8, ring.Count);
        var points = ring.SelectMany(m => m.Vertices).ToList();

        // Left's box runs 380–590 by 300–380; the ring stands clear of it on every side.
        Assert.InRange(points.Min(p => p.X), 365f, 376f);
        // Each range allows a gap of 4 to 15 pixels from the box: on this side 594 − 590 and 605 −
        // 590.
        Assert.InRange(points.Max(p => p.X), 594f, 605f);
        Assert.InRange(points.Min(p => p.Y), 285f, 296f);
        Assert.InRange(points.Max(p => p.Y), 384f, 395f);
    }
}
