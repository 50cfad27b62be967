using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;
using Bowstring.Game.Art;
using Bowstring.Game.Content;
using Bowstring.Game.Match;
using Bowstring.Game.State;
using Bowstring.Game.Widgets;

namespace Bowstring.Game.Scenes;

/// <summary>
/// The row of four power-up buttons along the bottom, ending just left of the middle: the opponents
/// stand right of the middle and the player high on the left, so on any window shape the row covers
/// no archer. Each is an icon on a coloured face with its price under it, the shield and the heal with
/// their "x" counters on a badge.
/// </summary>
public static class PowerUpButtons
{
    /// <summary>The side of a button, in reference pixels.</summary>
    public const float Size = 96f;

    private const float Gap = 16f;

    /// <summary>Where the row stands above the bottom: clear of the ad banner along the bottom edge.</summary>
    private const float Lift = 74f;

    /// <summary>Where the row ends, left of the window's middle (the last badge reaches a little past its button).</summary>
    private const float RowEnd = -36f;

    private const float RowStart = RowEnd - ((4f * Size) + (3f * Gap));

    /// <summary>The middle of button <paramref name="slot"/> (0 shield, 1 heal, 2 rain, 3 position) in a 1280×720 window, in pixels from its top left.</summary>
    public static Vector2 CentreAtReference(int slot) =>
        new(640f + RowStart + (Size / 2f) + (slot * (Size + Gap)), 720f - Lift - (Size / 2f));

    public static void Build(Transform gamePanel, MenuButtons menu)
    {
        var shield = Button(gamePanel, ObjectNames.ShieldButton, 0, PowerUpSprites.ShieldBlue, PowerUpSprites.ShieldIcon(), PowerUpCatalogue.ShieldPrice);
        shield.onClick.AddListener(menu.protectionLayerFun);
        menu.protectionText = Counter(shield);
        var heal = Button(gamePanel, ObjectNames.HealButton, 1, PowerUpSprites.HealGreen, PowerUpSprites.HealIcon(), PowerUpCatalogue.HealPrice);
        heal.onClick.AddListener(menu.healthBarfun);
        menu.healthText = Counter(heal);
        var rain = Button(gamePanel, ObjectNames.ArrowRainButton, 2, Color.FromHex("#F2A05A"), PowerUpSprites.RainIcon(), PowerUpCatalogue.ArrowRainPrice);
        rain.onClick.AddListener(menu.arrowRain);
        var move = Button(gamePanel, ObjectNames.ChangePositionButton, 3, Color.FromHex("#B58AE8"), PowerUpSprites.MoveIcon(), PowerUpCatalogue.ChangePositionPrice);
        move.onClick.AddListener(menu.changeCharacterpos);
        menu.powerUpButtons = [shield, heal, rain, move];
    }

    /// <summary>A hidden clear rectangle over the whole row, last in the in-match panel, so while it is shown a press on the row is its.</summary>
    public static GameObject Cover(Transform gamePanel)
    {
        var rect = UiWidgets.Rect("PowerUpCover", gamePanel, new Vector2(0.5f, 0f), new Vector2((RowStart + RowEnd) / 2f, Lift), new Vector2(RowEnd - RowStart, Size));
        UiWidgets.Picture(rect, null, Color.clear);
        rect.gameObject.SetActive(false);
        return rect.gameObject;
    }

    private static Button Button(Transform parent, string name, int slot, Color face, Sprite icon, int price)
    {
        var rect = UiWidgets.Rect(name, parent, new Vector2(0.5f, 0f), new Vector2(RowStart + (Size / 2f) + (slot * (Size + Gap)), Lift), new Vector2(Size, Size));
        UiWidgets.Picture(rect, PowerUpSprites.ButtonFace(face), Color.white);
        var button = rect.gameObject.AddComponent<Button>();
        UiWidgets.Picture(UiWidgets.Rect("Icon", rect.transform, new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(58f, 58f)), icon, Color.white);

        var row = UiWidgets.Rect("Price", rect.transform, new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(Size - 8f, 26f));
        UiWidgets.Picture(UiWidgets.Rect("Coin", row.transform, new Vector2(0f, 0.5f), new Vector2(4f, 0f), new Vector2(22f, 22f)), UiSprites.Coin(), Color.white);
        UiWidgets.Caption(UiWidgets.Rect("Label", row.transform, new Vector2(1f, 0.5f), new Vector2(-4f, 0f), new Vector2(60f, 26f)), CatalogueCaptions.Price(price), 22, Color.white, TextAnchor.MiddleRight);
        return button;
    }

    /// <summary>The badge at the button's top right that shows "x" and the counter.</summary>
    private static Text Counter(Button button)
    {
        var badge = UiWidgets.Rect("Counter", button.transform, new Vector2(1f, 1f), new Vector2(14f, 12f), new Vector2(48f, 30f));
        UiWidgets.Picture(badge, PowerUpSprites.Badge(), Color.white);
        return UiWidgets.Caption(UiWidgets.Fill("Label", badge.transform), "x0", 20, Color.white);
    }
}
