using System.Numerics;
using Bowstring.Engine.Rendering;
using Bowstring.Game.Art;
using Bowstring.Game.Match;
using Bowstring.Game.Widgets;

namespace Bowstring.Game.Scenes;

/// <summary>
/// The online duel's connection-lost alert on the match canvas, and the watch on the connection that
/// raises it. Only the online scene has one: the menu takes its presence as the sign of that scene.
/// Call it after <see cref="MatchHud.Build"/>.
/// </summary>
public static class DisconnectAlert
{
    public static void Build(MenuButtons menu)
    {
        var canvas = menu.gamePanel!.transform.parent!;
        var panel = UiWidgets.Rect("DisconnectPanel", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560f, 300f));
        UiWidgets.Picture(panel, UiSprites.Panel(), Color.white);
        var ribbon = UiWidgets.Rect("Title", panel.transform, new Vector2(0.5f, 1f), new Vector2(0f, 30f), new Vector2(520f, 100f));
        UiWidgets.Picture(ribbon, UiSprites.Ribbon(Palette.HealthRed), Color.white);
        UiWidgets.Caption(UiWidgets.Fill("Label", ribbon.transform), "CONNECTION LOST", 40, Color.white);
        UiWidgets.Caption(UiWidgets.Rect("Message", panel.transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(480f, 80f)), "Check your internet connection.", 28, Palette.Ink);
        var leave = MenuButtons.HasMainMenu
            ? UiWidgets.LabelledButton("MainMenu", panel.transform, new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(280f, 76f), "Main menu", Color.FromHex("#A5D8FF"))
            : UiWidgets.LabelledButton("Restart", panel.transform, new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(280f, 76f), "Search again", Color.FromHex("#A5D8FF"));
        leave.onClick.AddListener(MenuButtons.HasMainMenu ? menu.GoMainMenu : menu.Restart);
        leave.takesFirstFocus = true;
        panel.gameObject.SetActive(false);
        menu.disconnectPanel = panel.gameObject;
        menu.gameObject.AddComponent<InternetCheck>().menu = menu;
    }
}
