using System.Numerics;
using Bowstring.Engine.Animation;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;
using Bowstring.Game.Art;
using Bowstring.Game.Effects;
using Bowstring.Game.State;

namespace Bowstring.Game.Widgets;

/// <summary>
/// The building blocks of the start-up screen, the menu and the store: canvases that stand in front of
/// the camera (so drawn figures can stand on their panels), big buttons, icon buttons and archers.
/// </summary>
public static class MenuWidgets
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>The reference size every screen is laid out in; a window of any shape shows at least this much.</summary>
    public static readonly Vector2 Reference = new(1280f, 720f);

    /// <summary>How far in front of the camera the menu's canvases stand: in front of the scenery, whatever the window.</summary>
    public const float PlaneDistance = 20f;

    /// <summary>A canvas filling the camera's view, sorted among the drawn figures by <paramref name="order"/>.</summary>
    public static RectTransform Canvas(string name, int order)
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.planeDistance = PlaneDistance;
        canvas.sortingOrder = order;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.referenceResolution = Reference;
        scaler.matchWidthOrHeight = 0.5f;
        scaler.minimumSize = Reference;
        go.AddComponent<CanvasSetting>();
        return canvas.rectTransform;
    }

    /// <summary>A big button: a tinted face, a caption, and an optional icon at its left.</summary>
    public static Button BigButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string label, Color face, Sprite? icon = null, int fontSize = 34)
    {
        var rect = UiWidgets.Rect(name, parent, anchor, position, size);
        UiWidgets.Picture(rect, UiSprites.ButtonFace(), face);
        var button = rect.gameObject.AddComponent<Button>();
        button.colors = Pressable;
        var caption = UiWidgets.Caption(UiWidgets.Fill("Label", rect.transform), label, fontSize, Palette.Ink);
        if (icon is not null)
        {
            var side = size.Y - 20f;
            UiWidgets.Picture(UiWidgets.Rect("Icon", rect.transform, new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(side, side)), icon, Color.white).raycastTarget = false;
            caption.rectTransform.offsetMin = new Vector2(side + 10f, 0f);
        }

        return button;
    }

    /// <summary>A round or square button that is only its picture.</summary>
    public static Button IconButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Sprite sprite)
    {
        var rect = UiWidgets.Rect(name, parent, anchor, position, size);
        UiWidgets.Picture(rect, sprite, Color.white);
        var button = rect.gameObject.AddComponent<Button>();
        button.colors = Pressable;
        return button;
    }

    /// <summary>A caption with a darker copy behind it, for titles over the sky.</summary>
    public static Text Title(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string text, int fontSize, Color color)
    {
        var rect = UiWidgets.Rect(name, parent, anchor, position, size);
        UiWidgets.Caption(UiWidgets.Rect("Shadow", rect.transform, Centre, new Vector2(4f, -5f), size), text, fontSize, Palette.Ink.WithAlpha(0.55f));
        return UiWidgets.Caption(UiWidgets.Rect("Face", rect.transform, Centre, Vector2.Zero, size), text, fontSize, color);
    }

    /// <summary>
    /// An archer figure standing with its feet at the parent's point, <paramref name="pixelsPerUnit"/>
    /// reference pixels to a world unit, breathing in its idle.
    /// </summary>
    public static ArcherParts Archer(string name, Transform parent, Vector2 feet, float pixelsPerUnit, OutfitLook outfit, BowLook bow, ArrowLook arrow, bool facingLeft, int order = MenuSortingOrders.Figures)
    {
        var parts = ArcherFigure.Build(name, outfit, bow, arrow, order);
        var root = parts.Root.transform;
        root.SetParent(parent, false);
        root.localPosition = new Vector3(feet, 0f);
        root.localScale = new Vector3(facingLeft ? -pixelsPerUnit : pixelsPerUnit, pixelsPerUnit, 1f);
        parts.Root.AddComponent<Animator>().runtimeAnimatorController = ArcherAnimations.Controller();
        return parts;
    }

    /// <summary>Lighter under the pointer, clearly darker while pressed.</summary>
    public static ColorBlock Pressable { get; } = new(
        new Color(0.9f, 0.9f, 0.9f),
        Color.white,
        new Color(0.72f, 0.72f, 0.72f),
        new Color(0.7f, 0.7f, 0.7f, 0.55f),
        1f);
}
