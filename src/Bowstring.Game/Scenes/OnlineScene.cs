using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.UI;
using Bowstring.Game.Art;
using Bowstring.Game.Content;
using Bowstring.Game.Match;
using Bowstring.Game.State;

namespace Bowstring.Game.Scenes;

/// <summary>
/// The online duel, best of three rounds against one opponent, each round a load of this scene: the
/// match against the boss group, the search that finds the opponent, the round caption and markers,
/// and the panels of a won and a lost round.
/// </summary>
public static class OnlineScene
{
    public const string Name = SceneNames.OnlineMode;

    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(Name, () => Build(runtime));

        // Where the duel's restart and the menu's multiplayer button lead, neither writing a flag: a
        // new duel, entered as the menu's online button enters one, that starts with the search.
        runtime.Scenes.Register(SceneNames.FindMatchMultiplayer, () =>
        {
            MatchEntry.ByName(SceneNames.FindMatchMultiplayer);
            Build(runtime);
        });
    }

    private static void Build(Runtime runtime)
    {
        var searching = !ForBAr.ischeckChallenge && WinRoundScript.countRound == 0f
            && ScriptForRoundBattle.countRound2 == 0f && RoundBattleText.countroundText == 0;
        var match = PlayScene.BuildMatch(runtime, searching ? IntroTimings.FirstAimDuringSearch : IntroTimings.BossFirstAim);
        DuelPanels.Build(match);

        // A rematch is a new duel too, though it skips the search: the round counts say which round this is.
        var firstRound = WinRoundScript.countRound == 0f && ScriptForRoundBattle.countRound2 == 0f && RoundBattleText.countroundText == 0;
        match.Player.GetComponent<AttemptTally>()?.JoinDuel(firstRound);

        // A duel keeps no score of kills and stands on no ladder level; the round markers and the round
        // caption tell how it stands. The level caption is hidden, not unwired: the level is still reported.
        match.Manager.textScore1?.gameObject.SetActive(false);

        // The opponent's card takes the top right corner; the coins and the watch button stand left of it.
        foreach (var name in new[] { "CoinIcon", ObjectNames.CoinBalance, ObjectNames.WatchButton })
        {
            if (match.Hud.GamePanel.Find(name)?.GetComponent<RectTransform>() is { } rect)
            {
                rect.anchoredPosition -= new Vector2(DuelFightPanel.BannerReach - 20f, 0f);
            }
        }

        match.Manager.levelNotext?.gameObject.SetActive(false);
        var fight = DuelFightPanel.Build();
        ReplayLayer.Covers(match.Replay, fight);
        var look = Outfits.Number(SavedValues.Read(PrefKeys.OutfitForPlayer, 0));
        OnlineIntro.Build(look, fight);
    }
}
