using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;

namespace Bowstring.Engine.UI;

/// <summary>
/// Something a <see cref="Canvas"/> draws in its object's rectangle. A graphic with
/// <see cref="raycastTarget"/> catches the pointer: it hands a press to the button it belongs to, and keeps
/// it from the buttons beneath when it belongs to none (a panel's background shields what lies under it).
/// </summary>
public abstract class Graphic : Behaviour
{
    private RectTransform? rectTransformValue;

    /// <summary>Multiplies what is drawn; alpha fades it (a faded graphic still catches the pointer).</summary>
    public Color color { get; set; } = Color.white;

    public bool raycastTarget { get; set; } = true;

    /// <summary>The object's rectangle; added to the object when it has none yet.</summary>
    public RectTransform rectTransform => rectTransformValue ??= GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>The canvas that draws this graphic, if it stands under one.</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>()?.rootCanvas;

    /// <summary>The button that tints this graphic as it is pressed.</summary>
    internal Button? tintedBy;

    internal override void OnEngineAwake() => _ = rectTransform;

    /// <summary>The colour to draw with this frame: <see cref="color"/>, tinted by the live button that owns it.</summary>
    internal Color DrawColor()
    {
        if (tintedBy is null && GetComponent<Button>() is { targetGraphic: null } own)
        {
            own.targetGraphic = this;
        }

        return tintedBy is { IsLive: true } button ? color * button.Tint : color;
    }

    /// <summary>Adds this graphic's draw commands, coloured <paramref name="drawColor"/>.</summary>
    internal abstract void Emit(UiEmitter emitter, Color drawColor);
}
