/*
 * Plays online duels in simulated frames, sixty to the second, and checks what the player sees
 * from the search for an opponent to the result. Most tests enter the scene, wait with Until for
 * the fight panel, let WinRound or LoseRound settle a round, then read the scene through Markers,
 * RoundCaption and BannerName. Progress lives in statics and PlayerPrefs that outlast a scene: the
 * round counters, the online and same-opponent flags and the chosen opponent's number. A test that
 * needs a certain starting state therefore has to write them before it starts the scene.
 */
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Storage;
using Bowstring.Engine.UI;
using Bowstring.Game.Art;
using Bowstring.Game.Content;
using Bowstring.Game.Match;
using Bowstring.Game.Menus;

namespace Bowstring.Game.Tests.Scenes;

public sealed class OnlineDuelTests : DuelFixture
{
    /// <summary>
    /// Reads the active flag of each round marker's first child, the part that lights up. One round
    /// won by each side gives "x.x.".
    /// </summary>
    private static string Markers()
    {
        string Lit(string row, int i) => GameObject.Find($"FightPanel/DuelCanvas/{row}")!.transform.Find($"Round {i}")!.GetChild(0).gameObject.activeSelf ? "x" : ".";
        var theirs = "OpponentBanner/OpponentRounds";
        return Lit("PlayerRounds", 1) + Lit("PlayerRounds", 2) + Lit(theirs, 1) + Lit(theirs, 2);
    }

    /// <summary>
    /// Gives null when no caption is found, so a comparison fails as an assertion instead of
    /// throwing. Callers compare by reference, so the scene must use the very sprite that
    /// ResultSprites hands out.
    /// </summary>
    private static Sprite? RoundCaption() => GameObject.Find("FightPanel/RoundCaption/Caption")?.GetComponent<SpriteRenderer>()!.sprite;

    private static string BannerName() => GameObject.Find("FightPanel/DuelCanvas/OpponentBanner/Name")!.GetComponent<Text>()!.text;

    // Markers read the player's two, then the opponent's two; "x" is lit.
    [Theory]
    [InlineData("WLW", true, "....|x...|x.x.", "xx..", "YOU WIN")]
    [InlineData("LWL", false, "....|..x.|x.x.", "..xx", "YOU LOSE")]
    public void A_duel_goes_from_the_search_through_three_rounds_to_its_result(string outcomes, bool won, string markersAtEachStart, string markersAtTheEnd, string title)
    {
        Enter("OnlineMode");
        var starts = new List<string>();
        // Taken from the banner in the first round and held for the rest: a duel must keep one
        // opponent.
        string? opponent = null;
        for (var i = 0; i < outcomes.Length; i++)
        {
            // The first round opens on the search; the others start with the fight.
            var frames = Until(() => Shown("FightPanel") is not null, 8 * 60);
            // The search takes seven seconds, so round one may open 418 to 422 frames in. Later
            // rounds get no search and must be in the fight within a frame.
            Assert.InRange(frames, i == 0 ? 7 * 60 - 2 : 0, i == 0 ? 7 * 60 + 2 : 1);
            Assert.Same(ResultSprites.RoundCaption(i + 1), RoundCaption());
            starts.Add(Markers());
            opponent ??= BannerName();
            Assert.Equal(opponent, BannerName());

            // Looks for either panel, so the same stop condition serves a won and a lost duel.
            bool Finished() => Shown("DuelWon") is not null || Shown("DuelLost") is not null;
            if (outcomes[i] == 'W')
            {
                WinRound(Finished);
            }
            else
            {
                LoseRound(Finished);
            }
        }

        Until(() => Shown("DuelWon") is not null || Shown("DuelLost") is not null, 200);
        // For "WLW" the first win makes round two start at "x..." and the loss makes round three
        // start at "x.x.". The end is "xx..", not "xxx.": the loser's single marker is out once
        // the duel is decided.
        Assert.Equal(markersAtEachStart, string.Join("|", starts));
        Assert.Equal(markersAtTheEnd, Markers());
        Assert.Equal(won, Shown("DuelWon") is not null);
        Assert.Equal(!won, Shown("DuelLost") is not null);
        Assert.Equal(title, GameObject.Find(won ? "Canvas/RoundWon/DuelWon/Title/Label" : "Canvas/RoundLost/DuelLost/Title/Label")!.GetComponent<Text>()!.text);
        // The stored number is an index into the opponents' names, and must point at the one the
        // banner showed all along.
        Assert.Equal(PlayerName.Opponents._PlayerName[PlayerPrefs.GetInt("OnlineChr")], opponent);
        Assert.False(ForBAr.ischeckChallenge);
        Assert.Empty(Errors.Select(e => e.Message));
    }

    [Fact]
    public void A_won_duel_shows_its_stars_then_its_statistics_and_choices()
    {
        Enter("OnlineMode");
        // Two wins decide a duel, so no third round is played.
        for (var i = 0; i < 2; i++)
        {
            Until(() => Shown("FightPanel") is not null, 8 * 60);
            WinRound(() => Shown("DuelWon") is not null);
        }

        // Stars and content take turns. Both are checked before any more frames run, so the
        // content may not arrive together with the stars.
        Assert.NotNull(Shown("Canvas/RoundWon/DuelWon/Stars"));
        Assert.Null(Shown("Canvas/RoundWon/DuelWon/Content"));
        Until(() => Shown("Canvas/RoundWon/DuelWon/Content") is not null, 3 * 60);
        Assert.Null(Shown("Canvas/RoundWon/DuelWon/Stars"));
        Assert.NotNull(Shown("Canvas/RoundWon/DuelWon/Content/Rematch"));
        Assert.NotNull(Shown("Canvas/RoundWon/DuelWon/Content/NextOpponent"));
    }

    [Theory]
    [InlineData(false, 0f, 0, 7f, true)]
    [InlineData(true, 0f, 0, 2f, false)]
    [InlineData(true, 1f, 1, 0f, false)]
    public void The_intro_searches_for_a_new_opponent_only_and_is_skipped_after_the_first_round(bool sameOpponent, float roundsWon, int roundsBegun, float fightAfter, bool searched)
    {
        // All of this is written before the scene starts, so that it opens on this state: opponent
        // 7 stored, and the rounds as the case gives them.
        PlayerPrefs.SetInt("OnlineChr", 7);
        MainMenuManager.ischeckOnlinemode = true;
        ForBAr.ischeckChallenge = sameOpponent;
        WinRoundScript.countRound = roundsWon;
        RoundBattleText.countroundText = roundsBegun;
        Runtime.Start("OnlineMode");

        var frames = Until(() => Shown("FightPanel") is not null, 8 * 60);
        // The margin of 0.05 s is about three frames, so a seven-second search may end some 417 to
        // 423 frames in.
        Assert.InRange(frames / 60f, fightAfter - 0.05f, fightAfter + 0.05f);
        Assert.Null(Shown("IntroCanvas"));
        // Without a search, opponent 7 must still be both stored and named on the banner. With
        // one, that pair must no longer hold, so a search that came back with 7 would fail here.
        Assert.Equal(!searched, PlayerPrefs.GetInt("OnlineChr") == 7 && BannerName() == PlayerName.Opponents._PlayerName[7]);
        // This line is expected in the log only when a round had already begun before the scene
        // started.
        Assert.Equal(roundsBegun > 0, Runtime.Capture.Messages.Contains("consoleee"));
    }

    [Fact]
    public void The_search_shows_the_question_mark_for_five_seconds_then_the_opponent_it_found()
    {
        // Put in place before the scene is entered, so that sounds from its first frame on are
        // counted.
        var sounds = new Engine.Audio.RecordingAudioSink();
        Runtime.Audio.Sink = sounds;
        Enter("OnlineMode");
        var intro = GameObject.Find("IntroCanvas")!.GetComponent<ForSurvivalStart>()!;
        Step(31);
        // The versus banner has slid apart, 640 reference pixels each way.
        Assert.Equal((-640f, 640f), (intro.ver1!.transform.localPosition.X, intro.ver2!.transform.localPosition.X));
        // Brings the steps to 298, two frames short of five seconds. The next four go to 302, so
        // the change has to fall inside that narrow window.
        Step(5 * 60 - 33);
        Assert.True(intro.questmark!.enabled);
        Assert.False(intro.picsimg!.enabled);
        Assert.True(intro.findtext!.activeSelf);
        Assert.Equal(0, sounds.Plays.Count(p => p.Clip == GameSounds.Fight));
        Step(4);
        Assert.False(intro.questmark.enabled);
        Assert.False(intro.findtext.activeSelf);
        Assert.False(intro.conround!.activeSelf);
        Assert.True(intro.picsimg.enabled && intro.flagsimg!.enabled && intro.nameText!.enabled);
        Assert.True(intro.boss!.activeSelf);
        // None before the reveal and one after it: the sound belongs to the moment the opponent is
        // found.
        Assert.Equal(1, sounds.Plays.Count(p => p.Clip == GameSounds.Fight));
        // One number picks portrait, flag and name, so the three must agree with what was stored.
        var found = PlayerPrefs.GetInt("OnlineChr");
        Assert.Same(Portraits.Of(found), intro.picsimg.sprite);
        Assert.Same(Flags.Of(found), intro.flagsimg.sprite);
        Assert.Equal(PlayerName.Opponents._PlayerName[found], intro.nameText.text);

        // The opponent takes its first aim half a second into the fight, never while the search covers the field.
        Until(() => Shown("FightPanel") is not null, 3 * 60);
        var fight = Runtime.Time.Time;
        var opponent = Game.Match.GameManager.instance!.prevEnemy!.GetComponentInChildren<Game.Combat.EnemyRagdollWithBow>()!;
        Assert.True(opponent.IsSleeping);
        Until(() => !opponent.IsSleeping, 2 * 60);
        // Allows 0.45 to 0.55 seconds, measured from the frame in which the fight panel was first
        // seen.
        Assert.Equal(0.5, Runtime.Time.Time - fight, 0.05);
    }

    [Fact]
    public void A_rematch_skips_the_search_and_shows_the_same_opponent_at_once()
    {
        PlayerPrefs.SetInt("OnlineChr", 7);
        MainMenuManager.ischeckOnlinemode = true;
        ForBAr.ischeckChallenge = true;
        Runtime.Start("OnlineMode");
        // A single frame is all the intro gets, so the opponent has to be there from the start and
        // not after a short search.
        Step();

        var intro = GameObject.Find("IntroCanvas")!.GetComponent<ForSurvivalStart>()!;
        Assert.False(intro.questmark!.enabled);
        Assert.True(intro.picsimg!.enabled && intro.flagsimg!.enabled && intro.nameText!.enabled);
        Assert.Same(Portraits.Of(7), intro.picsimg.sprite);
        Assert.Same(Flags.Of(7), intro.flagsimg.sprite);
        Assert.Equal(PlayerName.Opponents._PlayerName[7], intro.nameText.text);
        Assert.Equal(7, PlayerPrefs.GetInt("OnlineChr"));
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("by name")]
    [InlineData("rematch")]
    [InlineData("next opponent")]
    public void Entering_or_restarting_a_duel_zeroes_its_round_counters(string how)
    {
        Enter("OnlineMode");
        Step();
        // Leaves the counters as a duel under way would, so that zeros afterwards can only come
        // from the way of entering.
        WinRoundScript.countRound = 1f;
        ScriptForRoundBattle.countRound2 = 1f;
        RoundBattleText.countroundText = 2;
        var menu = GameObject.Find("MenuButtons")!.GetComponent<MenuButtons>()!;
        switch (how)
        {
            case "menu":
                Assert.True(MatchEntry.Online());
                break;
            case "by name":
                MatchEntry.ByName("OnlineMode");
                break;
            case "rematch":
                menu.challengeagain();
                break;
            default:
                menu.onlineMOde();
                break;
        }

        Step();
        // The caption's own counter is left out here, because the new scene may already have
        // raised it. It is checked below, where it must be 1.
        Assert.Equal((0f, 0f), (WinRoundScript.countRound, ScriptForRoundBattle.countRound2));

        // The new scene's caption has announced its round, the first of a fresh duel.
        Until(() => Shown("FightPanel") is not null, 8 * 60);
        Assert.Equal(1, RoundBattleText.countroundText);
        Assert.Same(ResultSprites.RoundCaption(1), RoundCaption());
    }

    [Fact]
    public void Restarting_mid_duel_goes_back_to_a_search_for_a_new_duel()
    {
        Enter("OnlineMode");
        Until(() => Shown("FightPanel") is not null, 8 * 60);
        // This condition never comes true, so the round runs until LoseRound ends it by itself.
        LoseRound(() => false);
        Until(() => Shown("FightPanel") is not null, 120);
        // Lowered on purpose: when it is found raised below, Restart must have done it.
        MainMenuManager.ischeckOnlinemode = false;

        GameObject.Find("MenuButtons")!.GetComponent<MenuButtons>()!.Restart();
        Step();

        Assert.Equal("FindMatchMultiplayer", Engine.Scenes.SceneManager.GetActiveScene().name);
        Assert.True(MainMenuManager.ischeckOnlinemode);
        Assert.Equal((0f, 0f, 0), (WinRoundScript.countRound, ScriptForRoundBattle.countRound2, RoundBattleText.countroundText));
        Assert.NotNull(Shown("IntroCanvas"));
        // One frame has already run since the restart, so the window is 417 to 421, one frame
        // earlier than for a duel entered afresh.
        Assert.InRange(Until(() => Shown("FightPanel") is not null, 8 * 60), (7 * 60) - 3, (7 * 60) + 1);
        Assert.Same(ResultSprites.RoundCaption(1), RoundCaption());
    }
}
