using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;

namespace Bowstring.Engine.UI;

/// <summary>
/// Runs <see cref="onClick"/> when it is clicked: pressed and released with the pointer on it both times.
/// The pointer lands on the topmost interactable button under it: canvases by sorting order, then later
/// siblings over earlier ones. A button that is not interactable lets the pointer through to what lies
/// beneath; a graphic that catches the pointer and belongs to no button stops it there.
/// <para>
/// Clicks are handled at the start of the frame, after the pending Starts and before FixedUpdate and
/// Update (see <see cref="Runtime"/>). They do not use the pointer up: on the same frame
/// <c>Input.GetMouseButtonDown(0)</c> and <c>GetMouseButtonUp(0)</c> still tell the world about the press
/// and the release.
/// </para>
/// While the pointer is over it or presses it, the button tints its <see cref="targetGraphic"/> (the
/// graphic on its own object unless another is set) with the matching colour of <see cref="colors"/>.
/// </summary>
public sealed class Button : Behaviour
{
    private Graphic? target;
    private RectTransform? rectTransformValue;

    public UIEvent onClick { get; set; } = new();

    /// <summary>Whether the button takes clicks; a button that does not is drawn with the disabled tint.</summary>
    public bool interactable { get; set; } = true;

    public ColorBlock colors { get; set; } = ColorBlock.defaultColorBlock;

    /// <summary>The keyboard's focus lands here first when its screen comes up (see <see cref="UiFocus"/>).</summary>
    public bool takesFirstFocus { get; set; }

    /// <summary>The graphic that shows the button's state.</summary>
    public Graphic? targetGraphic
    {
        get => target;
        set
        {
            if (target is not null && target.tintedBy == this)
            {
                target.tintedBy = null;
            }

            target = value;
            if (value is not null)
            {
                value.tintedBy = this;
            }
        }
    }

    /// <summary>The object's rectangle: where the button takes the pointer.</summary>
    public RectTransform rectTransform => rectTransformValue ??= GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>The tint for the button's state this frame.</summary>
    internal Color Tint
    {
        get
        {
            var ui = Runtime.Ui;
            var state = !interactable ? colors.disabledColor
                : ui.Pressed == this && ui.Hovered == this ? colors.pressedColor
                : ui.Hovered == this && ui.Pressed is null ? colors.highlightedColor
                : colors.normalColor;
            var k = colors.colorMultiplier;
            return new Color(Math.Min(1f, state.r * k), Math.Min(1f, state.g * k), Math.Min(1f, state.b * k), Math.Min(1f, state.a * k));
        }
    }

    internal override void OnEngineAwake()
    {
        _ = rectTransform;
        if (target is null && GetComponent<Graphic>() is { } own)
        {
            targetGraphic = own;
        }
    }
}
