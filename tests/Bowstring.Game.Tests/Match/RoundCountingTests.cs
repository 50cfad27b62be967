/*
 * Drives RoundBattleText, WinRoundScript and ScriptForRoundBattle through whole duels without
 * building their real scenes. Begin makes the objects of one round, Play wakes the script for a
 * won or lost round and steps past its wait, and Lit turns the markers into a string to compare.
 * Static counters in the three scripts carry the score from one round's objects to the next, so
 * the rounds of a duel must run in order within one test.
 */
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Game.Match;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Match;

/// <summary>
/// A duel's rounds on bare panels: each round comes up as its scene would (the caption and markers,
/// then the won or lost round's panel), and the scene loads between rounds are counted.
/// </summary>
public sealed class RoundCountingTests : GameFixture
{
    /// <summary>
    /// Index i is the caption of round i + 1. Three are enough, since two wins or two losses end a
    /// duel by the third round.
    /// </summary>
    private static readonly Sprite[] Captions = [Sprite.Create("round 1", new(1f, 1f)).Build(), Sprite.Create("round 2", new(1f, 1f)).Build(), Sprite.Create("round 3", new(1f, 1f)).Build()];

    private int loads;

    public RoundCountingTests()
    {
        Runtime.Scenes.Register("OnlineMode", () => loads++);
        Runtime.Start("OnlineMode");
        // Starting the scene runs the registered callback too, so the count goes back to zero and
        // then holds only the loads that the rounds ask for.
        loads = 0;
    }

    /// <summary>
    /// The objects of one round, kept so that the checks can still read them after Play.
    /// </summary>
    private sealed record Round(RoundBattleText Caption, GameObject[] Markers, GameObject DuelWon, GameObject DuelLost);

    private Round Begin()
    {
        var markers = Enumerable.Range(0, 4).Select(i =>
        {
            // A marker is a socket whose first child is its light. The light starts inactive, and
            // Lit reads that child rather than the socket.
            var socket = new GameObject($"marker {i}");
            var lit = new GameObject("lit");
            lit.transform.SetParent(socket.transform, false);
            lit.SetActive(false);
            return socket;
        }).ToArray();

        var holder = new GameObject("RoundCaption");
        // Held inactive until the captions and sockets are assigned, because the script would
        // otherwise wake without them.
        holder.SetActive(false);
        var look = new GameObject("Caption");
        look.transform.SetParent(holder.transform, false);
        look.AddComponent<SpriteRenderer>();
        var caption = holder.AddComponent<RoundBattleText>();
        caption.roundtext = Captions;
        (caption.plaRou1, caption.plaRou2, caption.enRou1, caption.enRou2) = (markers[0], markers[1], markers[2], markers[3]);
        holder.SetActive(true);
        return new Round(caption, markers, new GameObject("DuelWon"), new GameObject("DuelLost"));
    }

    /// <summary>
    /// Gives one character per marker in the order of the array, so a player with one round won
    /// reads "x...".
    /// </summary>
    private static string Lit(Round round) => string.Concat(round.Markers.Select(m => m.transform.GetChild(0).gameObject.activeSelf ? "x" : "."));

    private void Play(Round round, char outcome)
    {
        // New objects start active, so both panels are hidden first. A panel found open afterwards
        // was then opened by this round's script.
        round.DuelWon.SetActive(false);
        round.DuelLost.SetActive(false);
        if (outcome == 'W')
        {
            var won = new GameObject("RoundWon");
            won.SetActive(false);
            won.AddComponent<WinRoundScript>().winpanel = round.DuelWon;
            won.SetActive(true);
        }
        else
        {
            var lost = new GameObject("RoundLost");
            lost.SetActive(false);
            var counting = lost.AddComponent<ScriptForRoundBattle>();
            counting.defeatedPanel = round.DuelLost;
            counting.bg2 = new GameObject("bg2");
            new GameObject("child").transform.SetParent(counting.bg2.transform, false);
            lost.SetActive(true);
        }

        // A lost round waits a second before it moves on, and 61 frames take it just past that. A
        // won round needs only one.
        Step(61);
    }

    // Markers read player 1, player 2, opponent 1, opponent 2; "x" is lit. The third round leaves
    // them as its scene built them, unlit here.
    [Theory]
    [InlineData("WW", true, "....|x...", "xx..")]
    [InlineData("LWW", true, "....|..x.|....", "xx..")]
    [InlineData("WLW", true, "....|x...|....", "xx..")]
    [InlineData("LL", false, "....|..x.", "..xx")]
    [InlineData("LWL", false, "....|..x.|....", "..xx")]
    [InlineData("WLL", false, "....|x...|....", "..xx")]
    public void Two_rounds_take_the_duel_with_the_captions_and_markers_of_each_round(string outcomes, bool won, string markersAtEachStart, string markersAtTheEnd)
    {
        // Holds the markers as they stand before each round is played, to be joined with "|" for
        // the comparison.
        var starts = new List<string>();
        Round? round = null;
        for (var i = 0; i < outcomes.Length; i++)
        {
            round = Begin();
            Assert.Same(Captions[i], round.Caption.transform.GetChild(0).GetComponent<SpriteRenderer>()!.sprite);
            starts.Add(Lit(round));
            Play(round, outcomes[i]);
            // For "LWL" the loads read 1, 2 and then still 2, because the deciding round asks for
            // no further scene.
            var last = i == outcomes.Length - 1;

            // A round that leaves the duel open goes on against the same opponent; the last one ends it.
            Assert.Equal(last ? i : i + 1, loads);
            Assert.Equal(!last, ForBAr.ischeckChallenge);
        }

        Assert.Equal(markersAtEachStart, string.Join("|", starts));
        // In "LWW" the third round starts unlit and still ends on "xx..", so the end of the duel
        // lights both of the winner's markers and none for the loser's single round.
        Assert.Equal(markersAtTheEnd, Lit(round!));
        Assert.Equal(won, round!.DuelWon.activeSelf);
        Assert.Equal(!won, round.DuelLost.activeSelf);

        // The counter that reached two starts over; the other stands until the next duel resets it.
        Assert.Equal(won ? 0f : outcomes.Count(o => o == 'W'), WinRoundScript.countRound);
        // After "LWW" the win counter is back at 0 while this one still holds 1.
        Assert.Equal(won ? outcomes.Count(o => o == 'L') : 0f, ScriptForRoundBattle.countRound2);
        Assert.Equal(outcomes.Length, RoundBattleText.countroundText);
    }

    [Fact]
    public void A_lost_round_moves_on_a_second_later_and_a_won_one_at_once()
    {
        var lost = new GameObject("RoundLost");
        lost.SetActive(false);
        // One loss and, further down, one win leave the duel undecided, so neither script needs
        // its end panel here.
        lost.AddComponent<ScriptForRoundBattle>();
        lost.SetActive(true);
        // 59 frames stop just short of the second and 2 more pass it, which pins the wait from
        // both sides.
        Step(59);
        Assert.Equal(0, loads);
        Step(2);
        Assert.Equal(1, loads);

        var won = new GameObject("RoundWon");
        won.SetActive(false);
        won.AddComponent<WinRoundScript>();
        won.SetActive(true);
        Step();
        Assert.Equal(2, loads);
    }
}
