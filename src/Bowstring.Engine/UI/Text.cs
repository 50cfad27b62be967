using System.Numerics;
using Bowstring.Engine.Rendering;

namespace Bowstring.Engine.UI;

/// <summary>
/// A caption in the object's rectangle, placed by <see cref="alignment"/> against the rectangle's sides.
/// Text stands upright on screen: it grows and shrinks with its object's scale but does not turn with it.
/// Lines break at the rectangle's width (unless <see cref="horizontalOverflow"/> says otherwise); lines
/// that do not fit its height run past it.
/// Unlike an image it does not catch the pointer unless <see cref="Graphic.raycastTarget"/> is set.
/// </summary>
public sealed class Text : Graphic
{
    public Text()
    {
        raycastTarget = false;
        color = Color.FromBytes(50, 50, 50);
    }

    public string text { get; set; } = "";

    /// <summary>Height of a line in the canvas's units (reference pixels on a screen canvas).</summary>
    public int fontSize { get; set; } = 14;

    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    public HorizontalWrapMode horizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;

    internal override void Emit(UiEmitter emitter, Color drawColor)
    {
        if (string.IsNullOrEmpty(text) || drawColor.a <= 0f || fontSize <= 0)
        {
            return;
        }

        var r = rectTransform.rect;
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        var anchor = new Vector2(r.x + (r.width * column * 0.5f), r.yMax - (r.height * row * 0.5f));
        var world = transform.WorldMatrix;
        var depth = transform.position.Z;
        if (!emitter.Project(world, depth, anchor, out var at)
            || !emitter.Project(world, depth, anchor + Vector2.UnitY, out var above)
            || !emitter.Project(world, depth, anchor + Vector2.UnitX, out var beside))
        {
            return;
        }

        // Measured on screen, so the canvas's scale, the object's own and a camera's distance all count.
        var size = fontSize * Vector2.Distance(at, above);
        if (size < 1f)
        {
            return;
        }

        var wrap = horizontalOverflow == HorizontalWrapMode.Wrap ? r.width * Vector2.Distance(at, beside) : 0f;
        emitter.Add(new TextDraw(text, at, size, drawColor, alignment) { WrapWidth = wrap });
    }
}
