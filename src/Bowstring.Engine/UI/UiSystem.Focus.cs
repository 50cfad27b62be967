using System.Numerics;
using Bowstring.Engine.Input;
using Bowstring.Engine.Rendering;

namespace Bowstring.Engine.UI;

internal sealed partial class UiSystem
{
    private const float RingGap = 5f;
    private const float RingWidth = 4f;

    private readonly List<Button> everyButton = [];
    private readonly List<Button> focusable = [];
    private readonly List<Button> row = [];
    private readonly List<Button> leadCandidates = [];
    private HashSet<Button> leadsInReach = [];
    private HashSet<Button> leadsSeen = [];
    private Vector2 lastPointer;
    private bool pointerSeen;

    /// <summary>The button Enter (or the pad's A) presses, or null.</summary>
    public Button? Focused { get; private set; }

    /// <summary>Whether the focus ring is drawn: from the first navigation key until the pointer moves.</summary>
    public bool RingShown { get; private set; }

    /// <summary>Play holds the arrow keys this frame (a keyboard draw); they do not move the focus. Cleared every frame.</summary>
    public bool ArrowsTaken { get; set; }

    /// <summary>The button in focus holds left and right this frame, keys and d-pad (a slider); up and down still move on. Cleared every frame.</summary>
    public bool SidewaysTaken { get; set; }

    public Color RingColor { get; set; } = new(1f, 0.84f, 0.2f, 1f);

    /// <summary>
    /// One frame of keys and pad on the canvases: Tab and Shift+Tab step through the buttons in reading
    /// order, the arrows and the d-pad move to the nearest button that way, Enter and A press the one in
    /// focus. The first such key only shows the ring. A button is in reach when a click at its centre would
    /// land on it, so whatever a modal veil covers is out of reach as it is for the pointer.
    /// </summary>
    public void ProcessNavigation()
    {
        var input = runtime.Input;
        var taken = ArrowsTaken;
        var sideways = SidewaysTaken;
        ArrowsTaken = false;
        SidewaysTaken = false;
        if (input.PointerDown || (pointerSeen && input.PointerPosition != lastPointer))
        {
            // The hand went back to the mouse: the ring steps aside until a key asks for it again.
            RingShown = false;
        }

        lastPointer = input.PointerPosition;
        pointerSeen = true;
        var command = Command(input, taken, sideways);
        if (RingShown)
        {
            FollowNewLead();
        }

        // Checked only while it matters: a reach test walks every canvas.
        if (Focused is not null && (RingShown || command != Navigation.None) && !InReach(Focused))
        {
            Focused = null;
        }

        if (command == Navigation.None)
        {
            if (RingShown && Focused is null)
            {
                // The panel in focus went away: its successor's nearest button to the middle takes over.
                Focused = Nearest();
            }

            return;
        }

        if (!RingShown || Focused is null)
        {
            RingShown = true;
            Focused ??= Nearest();
            return;
        }

        switch (command)
        {
            case Navigation.Next:
                Focused = Step(+1) ?? Focused;
                break;
            case Navigation.Previous:
                Focused = Step(-1) ?? Focused;
                break;
            case Navigation.Submit:
                Click(Focused);
                break;
            default:
                Focused = Toward(Direction(command)) ?? Focused;
                break;
        }
    }

    public void HideRing() => RingShown = false;

    /// <summary>
    /// A panel that comes up while the ring shows brings its own lead button: a button marked to take the
    /// first focus that was out of reach last frame takes the focus now, away from the screen beneath.
    /// </summary>
    private void FollowNewLead()
    {
        leadCandidates.Clear();
        foreach (var canvas in TopmostFirst())
        {
            foreach (var (node, _) in Walk(canvas))
            {
                foreach (var c in node.Components)
                {
                    if (c is Button { IsLive: true, interactable: true, takesFirstFocus: true } lead)
                    {
                        leadCandidates.Add(lead);
                    }
                }
            }
        }

        // Reach is tested apart from the walk: a reach test walks the canvases itself.
        leadsSeen.Clear();
        Button? newcomer = null;
        foreach (var lead in leadCandidates)
        {
            if (InReach(lead))
            {
                leadsSeen.Add(lead);
                newcomer ??= leadsInReach.Contains(lead) ? null : lead;
            }
        }

        (leadsInReach, leadsSeen) = (leadsSeen, leadsInReach);
        if (newcomer is not null)
        {
            Focused = newcomer;
        }
    }

    /// <summary>Puts the focus on <paramref name="button"/> and shows the ring; false (and nothing changes) when it is out of reach.</summary>
    public bool Focus(Button button)
    {
        if (!InReach(button))
        {
            return false;
        }

        Focused = button;
        RingShown = true;
        return true;
    }

    /// <summary>The buttons in reach in Tab order: rows from the top, each from the left.</summary>
    /// <remarks>Fills and returns a list this system keeps, valid until the next call.</remarks>
    public List<Button> FocusOrder()
    {
        everyButton.Clear();
        foreach (var canvas in TopmostFirst())
        {
            foreach (var (node, _) in Walk(canvas))
            {
                foreach (var c in node.Components)
                {
                    if (c is Button { IsLive: true, interactable: true } button)
                    {
                        everyButton.Add(button);
                    }
                }
            }
        }

        focusable.Clear();
        foreach (var button in everyButton)
        {
            if (InReach(button))
            {
                focusable.Add(button);
            }
        }

        focusable.Sort(static (a, b) =>
        {
            var order = Centre(b).Y.CompareTo(Centre(a).Y);
            return order != 0 ? order : Centre(a).X.CompareTo(Centre(b).X);
        });

        // Buttons side by side rarely share a centre to the pixel: those whose centres lie within a quarter
        // of the first one's height below its own read as one row, left to right.
        for (var start = 0; start < focusable.Count;)
        {
            var top = ScreenRect(focusable[start]);
            var end = start + 1;
            while (end < focusable.Count && Centre(focusable[end]).Y >= top.y + (top.height / 4f))
            {
                end++;
            }

            row.Clear();
            for (var i = start; i < end; i++)
            {
                row.Add(focusable[i]);
            }

            row.Sort(static (a, b) => Centre(a).X.CompareTo(Centre(b).X));
            for (var i = 0; i < row.Count; i++)
            {
                focusable[start + i] = row[i];
            }

            start = end;
        }

        return focusable;
    }

    /// <summary>The ring round the button in focus, over every canvas.</summary>
    private void EmitRing(DrawList into)
    {
        if (!RingShown || Focused is not { IsLive: true } button)
        {
            return;
        }

        var r = ScreenRect(button);
        if (r.width <= 0f)
        {
            return;
        }

        // A dark band under a bright one, so the ring shows on light and dark faces alike.
        Frame(into, Inflate(r, RingGap + RingWidth), RingWidth + 3f, new Color(0.08f, 0.1f, 0.14f, 0.85f));
        Frame(into, Inflate(r, RingGap + RingWidth - 1.5f), RingWidth, RingColor);
    }

    private static void Frame(DrawList into, RectF r, float width, Color color)
    {
        Bar(into, new RectF(r.x, r.y, r.width, width), color);
        Bar(into, new RectF(r.x, r.yMax - width, r.width, width), color);
        Bar(into, new RectF(r.x, r.y + width, width, r.height - (2f * width)), color);
        Bar(into, new RectF(r.xMax - width, r.y + width, width, r.height - (2f * width)), color);
    }

    private static void Bar(DrawList into, RectF r, Color color)
    {
        var unit = FillGeometry.Whole;
        var vertices = into.RentPoints(unit.Length);
        for (var i = 0; i < unit.Length; i++)
        {
            vertices[i] = new Vector2(r.x + (unit[i].X * r.width), r.y + (unit[i].Y * r.height));
        }

        into.Add(new MeshDraw(null, vertices, unit, color));
    }

    private static RectF Inflate(RectF r, float by) => new(r.x - by, r.y - by, r.width + (2f * by), r.height + (2f * by));

    private Navigation Command(InputState input, bool arrowsTaken, bool sidewaysTaken)
    {
        if (input.KeyboardPlay)
        {
            if (input.GetKeyDown(KeyCode.Tab))
            {
                return input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift) ? Navigation.Previous : Navigation.Next;
            }

            if (input.GetKeyDown(KeyCode.Enter))
            {
                return Navigation.Submit;
            }

            if (!arrowsTaken)
            {
                if (input.GetKeyDown(KeyCode.UpArrow))
                {
                    return Navigation.Up;
                }

                if (input.GetKeyDown(KeyCode.DownArrow))
                {
                    return Navigation.Down;
                }

                if (input.GetKeyDown(KeyCode.LeftArrow) && !sidewaysTaken)
                {
                    return Navigation.Left;
                }

                if (input.GetKeyDown(KeyCode.RightArrow) && !sidewaysTaken)
                {
                    return Navigation.Right;
                }
            }
        }

        return input.GetGamepadButtonDown(GamepadButton.DpadUp) ? Navigation.Up
            : input.GetGamepadButtonDown(GamepadButton.DpadDown) ? Navigation.Down
            : input.GetGamepadButtonDown(GamepadButton.DpadLeft) && !sidewaysTaken ? Navigation.Left
            : input.GetGamepadButtonDown(GamepadButton.DpadRight) && !sidewaysTaken ? Navigation.Right
            : input.GetGamepadButtonDown(GamepadButton.A) && RingShown ? Navigation.Submit
            : Navigation.None;
    }

    private static Vector2 Direction(Navigation command) => command switch
    {
        Navigation.Up => Vector2.UnitY,
        Navigation.Down => -Vector2.UnitY,
        Navigation.Left => -Vector2.UnitX,
        _ => Vector2.UnitX,
    };

    private Button? Step(int by)
    {
        var order = FocusOrder();
        if (order.Count == 0)
        {
            return null;
        }

        var at = Focused is null ? -1 : order.IndexOf(Focused);
        return at < 0 ? order[0] : order[(((at + by) % order.Count) + order.Count) % order.Count];
    }

    /// <summary>The nearest button that lies that way, a button off to the side counting as twice as far; null when none does.</summary>
    private Button? Toward(Vector2 direction) => Focused is null ? null : Neighbour(Focused, direction);

    /// <summary>Where an arrow <paramref name="direction"/> (a unit axis) would take the focus from <paramref name="start"/>; null when nowhere.</summary>
    public Button? Neighbour(Button start, Vector2 direction)
    {
        var from = Centre(start);
        var box = ScreenRect(start);

        // Only a button past the focused one's own edge lies that way: a neighbour in the same row is not below it.
        var reach = MathF.Abs(direction.Y) > 0f ? box.height / 2f : box.width / 2f;
        Button? best = null;
        var bestScore = float.MaxValue;
        foreach (var button in FocusOrder())
        {
            var d = Centre(button) - from;
            var along = Vector2.Dot(d, direction);
            if (button == start || along <= reach)
            {
                continue;
            }

            var aside = MathF.Abs((d.X * direction.Y) - (d.Y * direction.X));
            var score = along + (2f * aside);
            if (score < bestScore)
            {
                bestScore = score;
                best = button;
            }
        }

        return best;
    }

    /// <summary>
    /// Where the focus lands when a screen comes up: the button marked to take it, else the biggest one in
    /// reach (a panel's main button, rarely its corner cross), the first in Tab order among equals.
    /// </summary>
    private Button? Nearest()
    {
        Button? best = null;
        var bestArea = -1f;
        foreach (var button in FocusOrder())
        {
            if (button.takesFirstFocus)
            {
                return button;
            }

            var r = ScreenRect(button);
            var area = r.width * r.height;
            if (area > bestArea + 1f)
            {
                bestArea = area;
                best = button;
            }
        }

        return best;
    }

    private bool InReach(Button button)
    {
        if (!button.IsLive || !button.interactable)
        {
            return false;
        }

        var rect = ScreenRect(button);
        var centre = new Vector2(rect.x + (rect.width / 2f), rect.y + (rect.height / 2f));
        return rect.width > 0f && rect.height > 0f
            && centre.X >= 0f && centre.Y >= 0f && centre.X <= runtime.Screen.Width && centre.Y <= runtime.Screen.Height
            && ButtonAt(centre) == button;
    }

    private static RectF ScreenRect(Button button) => button.rectTransform.GetScreenRect();

    private static Vector2 Centre(Button button)
    {
        var r = ScreenRect(button);
        return new Vector2(r.x + (r.width / 2f), r.y + (r.height / 2f));
    }

    private enum Navigation
    {
        None,
        Next,
        Previous,
        Up,
        Down,
        Left,
        Right,
        Submit,
    }
}
