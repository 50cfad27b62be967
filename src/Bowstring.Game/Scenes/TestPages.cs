using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Game.Art;
using Bowstring.Game.Effects;
using Bowstring.Game.State;
using Bowstring.Game.Widgets;

namespace Bowstring.Game.Scenes;

/// <summary>
/// The test pages of other games, and a logo that opens the first of them. Nothing in them is real: the
/// games are made up, and their buttons only lead from one page to the other.
/// </summary>
public static class TestPages
{
    private static readonly string[] FirstPage = ["Pebble Hop", "Lantern Drift", "Kite Derby"];
    private static readonly string[] SecondPage = ["Moth Parade", "Tin Harbour", "Owl Post"];

    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(SceneNames.TestMoreGames, () => Page("More games", FirstPage, 0, "Next page", TestSceneGo.TestMoreGames2));
        runtime.Scenes.Register(SceneNames.TestMoreGames2, () => Windows(Page("Even more games", SecondPage, 3, "Back", TestSceneGo.TestMoreGames)));
        runtime.Scenes.Register(SceneNames.TestLogo, Logo);
    }

    private static GameObject Page(string title, string[] games, int firstTile, string buttonLabel, TestSceneGo goesTo)
    {
        var canvas = TestStage.Build(out var backdrop);
        TestStage.Caption(canvas, "Title", title, 200f, 60, Color.white);
        for (var i = 0; i < games.Length; i++)
        {
            var x = (i - 1) * 260f;
            var tile = UiWidgets.Rect(games[i], canvas, new Vector2(0.5f, 0.5f), new Vector2(x, 30f), new Vector2(180f, 180f));
            UiWidgets.Picture(tile, DemoSprites.GameTile(firstTile + i), Color.white);
            UiWidgets.Caption(UiWidgets.Rect("Name", tile.transform, new Vector2(0.5f, 0f), new Vector2(0f, -50f), new Vector2(240f, 40f)), games[i], 26, Color.white);
        }

        var button = UiWidgets.LabelledButton("TestButton", canvas, new Vector2(0.5f, 0.5f), new Vector2(0f, -200f), new Vector2(280f, 76f), buttonLabel, Palette.Gold);
        var go = button.gameObject.AddComponent<TestButton>();
        go.type = goesTo;
        button.onClick.AddListener(go.Click);
        TestStage.Notice(canvas, "Test page: these games are made up").AddComponent<Deactive>();

        // A coin turning in each corner below the tiles: the pages are where the coins of other games would be won.
        foreach (var side in new[] { -1f, 1f })
        {
            var coin = Backdrop.Put("Coin", UiSprites.Coin(), new Vector3(side * 8.7f, -3.4f, 0f), TestSortingOrders.Figure);
            coin.transform.localScale = new Vector3(1.4f, 1.4f, 1f);
            coin.AddComponent<tazo_rotate>().rotate_z = side * -90f;
        }

        return backdrop;
    }

    /// <summary>
    /// Two round windows in the backdrop, one each side of the panel, with a game turning behind each:
    /// the backdrop gives way to the window masks, so what lies behind it shows through.
    /// </summary>
    private static void Windows(GameObject backdrop)
    {
        backdrop.AddComponent<MaskController>();
        foreach (var (side, tile) in new[] { (-1f, 0), (1f, 4) })
        {
            var at = new Vector3(side * 15.6f, -0.5f, 8f);
            var window = new GameObject("Window");
            window.transform.position = at;
            window.AddComponent<SpriteMask>().sprite = DemoSprites.Window();
            Backdrop.Put("Window rim", DemoSprites.WindowRim(), at with { Z = 7.9f }, TestSortingOrders.Pattern);
            var game = Backdrop.Put("Behind the window", DemoSprites.GameTile(tile), at with { Z = 8.5f }, TestSortingOrders.BehindBackdrop);
            game.transform.localScale = new Vector3(1.6f, 1.6f, 1f);
            game.AddComponent<tazo_rotate>().rotate_z = side * 25f;
        }
    }

    private static void Logo()
    {
        var canvas = TestStage.Build();
        TestStage.Caption(canvas, "Title", "Bowstring", -150f, 56, Color.white);
        var logo = Backdrop.Put("Logo", DemoSprites.Logo(), new Vector3(0f, 0.6f, 0f), TestSortingOrders.Figure);
        logo.AddComponent<BillBoard>();
        logo.AddComponent<TestLogo>();
    }
}
