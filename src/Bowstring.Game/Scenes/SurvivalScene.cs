using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.UI;
using Bowstring.Game.Art;
using Bowstring.Game.Combat;
using Bowstring.Game.Match;
using Bowstring.Game.State;
using Bowstring.Game.Widgets;

namespace Bowstring.Game.Scenes;

/// <summary>
/// The survival ladder: the match of the level ladder against one boss a level, opened by the versus
/// entrance, closed by a win panel that moves on by itself or by the continue offer.
/// </summary>
public static class SurvivalScene
{
    public const string Name = SceneNames.SurvivalMode;

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, () => Build(runtime));

    private static void Build(Runtime runtime)
    {
        var match = PlayScene.BuildMatch(runtime);
        match.Manager.levelNo = match.Level.lvlText;
        var panel = WinPanel(match.Hud.Root);
        match.Manager.winapnel = panel.gameObject;

        // The panel moves on to the next level by itself: a replay started on it ends before then.
        match.Replay.movesOnAfter = RagdollWithBow.SurvivalPanelDelay + RagdollWithBow.SurvivalNextLevelDelay;
        ReplayLayer.AddButton(panel, match.Replay, new Vector2(1f, 1f), new Vector2(-22f, -100f), width: 130f);
        var offer = ContinueOffer.Build(match.Hud);

        // The match's restart loads the level ladder whatever the mode, which would put a survival
        // player on the ladder's scene with the survival flag still set; here it plays this level again.
        if (match.Menu.pausePanel?.transform.Find(PanelNames.RestartButton)?.GetComponent<Button>() is { } restart)
        {
            restart.onClick.RemoveAllListeners();
            restart.onClick.AddListener(match.Menu.resumebtn);
            restart.onClick.AddListener(offer.replayfun);
        }
        var look = Outfits.Number(SavedValues.Read(PrefKeys.OutfitForPlayer, 0));
        SurvivalIntro.Build(look, match.Hud.GamePanel);
    }

    /// <summary>What the survival boss's fall shows for the seconds before the next level loads.</summary>
    private static RectTransform WinPanel(Transform root)
    {
        var panel = MatchHud.Panel(root, PanelNames.SurvivalWin, "BOSS DEFEATED", Palette.HealthGreen, modal: true);
        WinStars.Build(panel.transform, new Vector2(0f, 72f), thenShow: null);
        var level = SavedValues.Read(PrefKeys.LevelNo2, 1);
        var lines = new[]
        {
            ("Cleared", $"Survival level {Captions(level)} cleared", 34),
            ("Next", $"Level {Captions(level + 1)} is coming", 30),
            // The run's own count: the saved best still holds an earlier run's until this run's first win.
            ("Beaten", $"Bosses beaten this run: {Captions(RagdollWithBow.surScore + 1)}", 26),
            ("Ready", "Get ready...", 26),
        };
        var texts = new GameObject[lines.Length];
        for (var i = 0; i < lines.Length; i++)
        {
            var (name, text, size) = lines[i];
            var rect = UiWidgets.Rect(name, panel.transform, new Vector2(0.5f, 0.5f), new Vector2(0f, -20f - (i * 44f)), new Vector2(500f, 42f));
            UiWidgets.Caption(rect, text, size, Palette.Ink);
            texts[i] = rect.gameObject;
        }

        panel.gameObject.AddComponent<TextScaling>().texts = texts;
        return panel;
    }

    private static string Captions(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
