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
        runtime.Scenes.Register(SceneNames.TestMoreGames2, () => Page("Even more games", SecondPage, 3, "Back", TestSceneGo.TestMoreGames));
        runtime.Scenes.Register(SceneNames.TestLogo, Logo);
    }

    private static void Page(string title, string[] games, int firstTile, string buttonLabel, TestSceneGo goesTo)
    {
        var canvas = TestStage.Build();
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
            var coin = TestStage.Put("Coin", UiSprites.Coin(), new Vector3(side * 8.7f, -3.4f, 0f), TestSortingOrders.Figure);
            coin.transform.localScale = new Vector3(1.4f, 1.4f, 1f);
            coin.AddComponent<tazo_rotate>().rotate_z = side * -90f;
        }
    }

    private static void Logo()
    {
        var canvas = TestStage.Build();
        TestStage.Caption(canvas, "Title", "Bowstring", -150f, 56, Color.white);
        var logo = TestStage.Put("Logo", DemoSprites.Logo(), new Vector3(0f, 0.6f, 0f), TestSortingOrders.Figure);
        logo.AddComponent<BillBoard>();
        logo.AddComponent<TestLogo>();
    }
}
