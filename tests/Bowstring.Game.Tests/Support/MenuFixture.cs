using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Scenes;
using Bowstring.Engine.UI;
using Bowstring.Game.Menus;
using Bowstring.Game.Scenes;

namespace Bowstring.Game.Tests.Support;

/// <summary>The game's scenes in a 1280×720 window, and a pointer that clicks buttons where they are drawn.</summary>
public class MenuFixture : GameFixture
{
    public MenuFixture()
    {
        Runtime.SetScreenSize(1280, 720);
        GameScenes.Register(Runtime);
    }

    public string Scene => SceneManager.GetActiveScene().name;

    public MainScript Main => GameObject.Find("MainScript")!.GetComponent<MainScript>()!;

    public MainMenuManager Manager => GameObject.Find("MainMenuManager")!.GetComponent<MainMenuManager>()!;

    public ScriptForBowStore Store => ScriptForBowStore.instance!;

    public void Open(string scene)
    {
        Assert.True(GameScenes.Start(Runtime, scene));
        Step();
    }

    /// <summary>Presses and releases the pointer on the middle of the shown button of that name.</summary>
    public void Click(string name)
    {
        var go = GameObject.Find(name);
        Assert.True(go is not null, $"No shown object named {name}.");
        Click(go!);
    }

    public void Click(GameObject go)
    {
        Assert.True(go.activeInHierarchy, $"{go.name} is not shown.");
        var rect = go.GetComponent<Button>()!.rectTransform.GetScreenRect();
        var at = new Vector2(rect.x + (rect.width / 2f), rect.y + (rect.height / 2f));
        Feed(PointerScript.Press(at));
        Step();
        Feed(PointerScript.Release(at));
        Step();
        Feed(PointerScript.Idle(at));
    }

    /// <summary>The card of item <paramref name="number"/> in a store grid.</summary>
    public static GameObject Card(GameObject?[] cards, int number) => cards[number - 1]!;
}
