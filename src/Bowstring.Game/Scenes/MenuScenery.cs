using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;
using Bowstring.Game.Art;
using Bowstring.Game.Effects;
using Bowstring.Game.State;
using Bowstring.Game.Widgets;

namespace Bowstring.Game.Scenes;

/// <summary>
/// What moves in the menu besides the sky it shares with the arena: a river flowing behind the archers'
/// meadow, the coin of the coin bar turning, and a greeting that shows for a moment when the menu opens.
/// </summary>
public static class MenuScenery
{
    /// <summary>Where the river's bank lies: just above the menu's meadow in a 16:9 window, a little more of it in taller ones.</summary>
    public static readonly Vector3 RiverBank = new(0f, -5.3f, 0.5f);

    public const float RiverSpeed = 0.01f;

    /// <summary>Degrees a second the coin bar's coin turns (clockwise).</summary>
    public const float CoinSpeed = -60f;

    public const string Greeting = "Welcome, archer!";

    public static void River()
    {
        foreach (var piece in Backdrop.Row("River", SkyEffectSprites.Water(new Vector2(30f, 4f)), RiverBank, 30f, SortingOrders.LakeWater))
        {
            var flow = piece.AddComponent<tazo_UVScroller>();
            flow.speedX = RiverSpeed;
            flow.speedY = 0f;
        }
    }

    /// <summary>A coin filling <paramref name="place"/> and turning about its own middle.</summary>
    public static GameObject TurningCoin(RectTransform place)
    {
        var coin = UiWidgets.Fill("Coin", place.transform);
        coin.pivot = new Vector2(0.5f, 0.5f);
        UiWidgets.Picture(coin, UiSprites.Coin(), Color.white);
        coin.gameObject.AddComponent<tazo_rotate>().rotate_z = CoinSpeed;
        return coin.gameObject;
    }

    /// <summary>
    /// The greeting under the title, over the best score line; it hides itself. The gap between the title
    /// and the mode buttons is the one strip that no window shape fills with buttons: the meadow's row
    /// sits right under the store buttons.
    /// </summary>
    public static GameObject Welcome(Transform canvas)
    {
        var ribbon = UiWidgets.Rect("Welcome", canvas, MenuWidgets.Top, new Vector2(0f, -146f), new Vector2(420f, 44f));
        UiWidgets.Picture(ribbon, UiSprites.Ribbon(Palette.Ink), Color.white).raycastTarget = false;
        UiWidgets.Caption(UiWidgets.Fill("Label", ribbon.transform), Greeting, 24, Color.white).raycastTarget = false;
        ribbon.gameObject.AddComponent<Deactive>();
        return ribbon.gameObject;
    }
}
