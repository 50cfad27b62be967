using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;
using Bowstring.Game.Art;
using Bowstring.Game.Match;
using Bowstring.Game.State;
using Bowstring.Game.Widgets;

namespace Bowstring.Game.Scenes;

/// <summary>
/// The panels that end a round of the online duel: the won round (which counts and moves on, or opens
/// the won duel's panel), the lost round (its banner for a second, or the lost duel's panel), and
/// the connection-lost alert.
/// </summary>
public static class DuelPanels
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build(MatchParts match)
    {
        var root = match.Hud.Root;
        Won(root, match.Manager, match.Menu, match.Replay);
        Lost(root, match.Manager, match.Menu, match.Replay);
        Disconnect(match.Menu);
    }

    private static void Won(Transform root, GameManager manager, MenuButtons menu, ShotReplay replay)
    {
        var container = UiWidgets.Fill("RoundWon", root);
        container.gameObject.SetActive(false);
        var panel = MatchHud.Panel(container.transform, PanelNames.DuelWon, "YOU WIN", Palette.HealthGreen);
        panel.sizeDelta = new Vector2(600f, 460f);

        // Shown by the winner screen before the round is counted; under its hidden container it stays unseen.
        panel.gameObject.SetActive(false);
        var content = UiWidgets.Fill("Content", panel.transform);
        content.gameObject.SetActive(false);
        WinStars.Build(panel.transform, new Vector2(0f, 40f), content.gameObject);
        manager.arrowfiredText = MatchHud.Stat(content, "Arrows loosed", 0);
        manager.headshotText = MatchHud.Stat(content, "Headshots", 1);
        manager.damagedeathText = MatchHud.Stat(content, "Damage dealt", 2);
        manager.enemieskillText = MatchHud.Stat(content, "Opponents downed", 3);
        content.gameObject.AddComponent<TextScaling>().texts =
            [manager.arrowfiredText.gameObject, manager.headshotText.gameObject, manager.damagedeathText.gameObject, manager.enemieskillText.gameObject];
        Choices(content, menu);
        ReplayLayer.AddButton(content, replay, new Vector2(0.5f, 0f), new Vector2(0f, 118f));

        PauseButton(container, menu);
        container.gameObject.AddComponent<WinRoundScript>().winpanel = panel.gameObject;
        manager.winnerScreen = container.gameObject;
        manager.winapnel = container.gameObject;
    }

    private static void Lost(Transform root, GameManager manager, MenuButtons menu, ShotReplay replay)
    {
        var container = UiWidgets.Fill("RoundLost", root);
        container.gameObject.SetActive(false);
        // Narrower than the lost duel's panel, which comes up over it when the round was the last.
        var banner = UiWidgets.Rect("RoundLostBanner", container.transform, Centre, new Vector2(0f, 40f), new Vector2(500f, 100f));
        UiWidgets.Picture(banner, UiSprites.Ribbon(Palette.HealthRed), Color.white);
        UiWidgets.Caption(UiWidgets.Fill("Label", banner.transform), "ROUND LOST", 46, Color.white);

        var panel = MatchHud.Panel(container.transform, PanelNames.DuelLost, "YOU LOSE", Palette.HealthRed);
        menu.titleText = panel.transform.Find("Title")!.Find("Label")!.GetComponent<Text>();
        UiWidgets.Caption(UiWidgets.Rect("Note", panel.transform, Centre, new Vector2(0f, 40f), new Vector2(480f, 90f)), "Your opponent took two rounds.\nAsk for a rematch, or find another.", 28, Palette.Ink);
        Choices(panel, menu);
        ReplayLayer.AddButton(panel, replay, new Vector2(0.5f, 0f), new Vector2(0f, 118f));

        PauseButton(container, menu);
        var counting = container.gameObject.AddComponent<ScriptForRoundBattle>();
        counting.defeatedPanel = panel.gameObject;
        counting.bg2 = banner.gameObject;
        menu.gameOverPanel = container.gameObject;
        manager.gameOverpanl = container.gameObject;
        menu.gameOverScore = null;
        menu.gameOverBestScore = null;
    }

    /// <summary>The two ways on from a finished duel: the same opponent again, or a new search.</summary>
    private static void Choices(RectTransform panel, MenuButtons menu)
    {
        var rematch = Side(panel, PanelNames.RematchButton, "Rematch", Palette.Gold, -140f);
        rematch.onClick.AddListener(menu.challengeagain);
        rematch.takesFirstFocus = true;
        Side(panel, PanelNames.NextOpponentButton, "New opponent", Color.FromHex("#A5D8FF"), 140f).onClick.AddListener(menu.onlineMOde);
    }

    /// <summary>
    /// The pause button where the match had its own, on a finished round's screen: the match's row of
    /// buttons is gone by then, and the pause panel is the way from there to the main menu.
    /// </summary>
    private static void PauseButton(RectTransform container, MenuButtons menu) =>
        UiWidgets.LabelledButton("PauseButton", container.transform, new Vector2(0f, 1f), new Vector2(24f, -70f), new Vector2(64f, 56f), "II", Color.white)
            .onClick.AddListener(menu.ShowPause);

    private static Button Side(RectTransform panel, string name, string label, Color face, float x) =>
        UiWidgets.LabelledButton(name, panel.transform, new Vector2(0.5f, 0f), new Vector2(x, 30f), new Vector2(250f, 76f), label, face);

    private static void Disconnect(MenuButtons menu)
    {
        DisconnectAlert.Build(menu);

        // On a canvas of its own, so the alert also covers the intro's search.
        var canvasObject = UiWidgets.Overlay("AlertCanvas", SortingOrders.AlertCanvas);
        menu.disconnectPanel!.transform.SetParent(canvasObject.transform, false);
    }
}
