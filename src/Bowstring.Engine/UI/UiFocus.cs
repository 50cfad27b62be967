using Bowstring.Engine.Core;

namespace Bowstring.Engine.UI;

/// <summary>
/// The keyboard's and the gamepad's way over the canvases' buttons: a focus that Tab, the arrows and the
/// d-pad move and Enter or A presses, shown by a ring drawn round the button. Pressing by focus runs the
/// button's listeners as a click does. The pointer moving hides the ring; the next key shows it again.
/// </summary>
public static class UiFocus
{
    private static UiSystem Ui => Runtime.Require().Ui;

    /// <summary>The button in focus, or null.</summary>
    public static Button? current => Ui.Focused;

    /// <summary>Whether the ring is on screen.</summary>
    public static bool ringShown => Ui.RingShown;

    /// <summary>
    /// The arrow keys belong to play this frame (the archer is drawn by keys), so they move no focus.
    /// Call it every frame they are held for play; it lapses by itself.
    /// </summary>
    public static void TakeArrowsThisFrame() => Ui.ArrowsTaken = true;

    /// <summary>Left and right (keys and d-pad) belong to the button in focus this frame, a slider, say; up and down still move the focus.</summary>
    public static void TakeSidewaysThisFrame() => Ui.SidewaysTaken = true;

    /// <summary>Hides the ring, as aiming with the keys or the pad does; the focus stays for the next key.</summary>
    public static void HideRing() => Ui.HideRing();

    /// <summary>Focuses <paramref name="button"/> and shows the ring; false when nothing could reach it (covered, hidden, off screen).</summary>
    public static bool Focus(Button button) => Ui.Focus(button);

    /// <summary>Where the arrow or d-pad that way (up, down, left or right as a unit vector, y up) would take the focus from <paramref name="start"/>; null when nowhere.</summary>
    public static Button? Neighbour(Button start, System.Numerics.Vector2 direction) => Ui.Neighbour(start, direction);

    /// <summary>The buttons in reach, in the order Tab visits them. A fresh list.</summary>
    public static List<Button> Order() => [.. Ui.FocusOrder()];
}
