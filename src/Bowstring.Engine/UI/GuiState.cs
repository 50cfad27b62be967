using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;

namespace Bowstring.Engine.UI;

/// <summary>
/// The immediate-mode GUI of one runtime: what this frame's OnGUI calls drew, and which button the
/// pointer went down on. A control is known by the order of its call in the frame, so a button keeps its
/// identity between the press and the release as long as the calls before it stay the same.
/// </summary>
internal sealed class GuiState(Runtime runtime)
{
    private readonly DrawList commands = new();
    private readonly GUISkin defaultSkin = new();
    private GUISkin? skin;
    private int nextId;
    private int hot;
    private bool drawing;

    public DrawList Commands => commands;

    public GUISkin Skin
    {
        get => skin ?? defaultSkin;
        set => skin = value;
    }

    public void BeginFrame()
    {
        commands.Clear();
        nextId = 0;
        drawing = true;
    }

    /// <summary>Each OnGUI starts with the default skin, whatever the one before it chose.</summary>
    public void BeginBehaviour() => skin = null;

    public void EndFrame()
    {
        drawing = false;
        skin = null;
        if (!runtime.Input.PointerHeld)
        {
            hot = 0;
        }
    }

    public void RequireDrawing()
    {
        if (!drawing)
        {
            throw new InvalidOperationException("GUI controls can only be made inside OnGUI.");
        }
    }

    /// <summary>True on the frame a press that began on this button is released on it.</summary>
    public bool Button(RectF topLeftRect, string text, GUIStyle style)
    {
        var id = ++nextId;
        var rect = ToScreen(topLeftRect);
        var input = runtime.Input;
        var over = rect.Contains(input.PointerPosition.X, input.PointerPosition.Y);

        // The first button called under a press takes it, as the first to hear of it would.
        if (input.PointerDown && over && hot == 0)
        {
            hot = id;
        }

        var clicked = input.PointerUp && hot == id && over;
        var state = hot == id && over && input.PointerHeld ? style.active : over && hot == 0 ? style.hover : style.normal;
        Draw(rect, text, style, state);
        return clicked;
    }

    public void Draw(RectF topLeftRect, string text, GUIStyle style) => Draw(ToScreen(topLeftRect), text, style, style.normal);

    private void Draw(RectF rect, string text, GUIStyle style, GUIStyleState state)
    {
        if (state.background.a > 0f)
        {
            if (style.border > 0f)
            {
                commands.Add(Fill(rect, style.borderColor));
                var b = MathF.Min(style.border, MathF.Min(rect.width, rect.height) / 2f);
                commands.Add(Fill(new RectF(rect.x + b, rect.y + b, rect.width - (2f * b), rect.height - (2f * b)), state.background));
            }
            else
            {
                commands.Add(Fill(rect, state.background));
            }
        }

        if (string.IsNullOrEmpty(text) || state.textColor.a <= 0f)
        {
            return;
        }

        var inner = new RectF(rect.x + style.padding, rect.y + style.padding, rect.width - (2f * style.padding), rect.height - (2f * style.padding));
        var column = (int)style.alignment % 3;
        var row = (int)style.alignment / 3;
        var anchor = new Vector2(inner.x + (inner.width * column * 0.5f), inner.yMax - (inner.height * row * 0.5f));
        commands.Add(new TextDraw(text, anchor, style.EffectiveFontSize, state.textColor, style.alignment)
        {
            WrapWidth = style.wordWrap ? MathF.Max(1f, inner.width) : 0f,
        });
    }

    private RectF ToScreen(RectF topLeft) => new(topLeft.x, runtime.Screen.Height - topLeft.y - topLeft.height, topLeft.width, topLeft.height);

    private MeshDraw Fill(RectF r, Color color)
    {
        Vector2[] unit = FillGeometry.Whole;
        var vertices = commands.RentPoints(unit.Length);
        for (var i = 0; i < unit.Length; i++)
        {
            vertices[i] = new Vector2(r.x + (unit[i].X * r.width), r.y + (unit[i].Y * r.height));
        }

        return new MeshDraw(null, vertices, unit, color);
    }
}
