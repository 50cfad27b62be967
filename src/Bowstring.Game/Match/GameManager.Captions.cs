using Bowstring.Engine.UI;
using Bowstring.Game.State;

namespace Bowstring.Game.Match;

public sealed partial class GameManager
{
    public Text? textScore1;
    public Text? textScore2;
    public Text? levelNo;
    public Text? coinBarText;
    public Text? bestScore;
    public Text? levelNotext;
    public Text? enemieskillText;
    public Text? headshotText;
    public Text? damagedeathText;
    public Text? arrowfiredText;

    /// <summary>
    /// Both labels take the same string, and the survival best comes through here too, so the first
    /// IncScore replaces "BEST 12" with the running score "1".
    /// </summary>
    private void ShowScore(string value)
    {
        Captions.Set(textScore1, value);
        Captions.Set(textScore2, value);
    }

    private void ShowSurvivalBest() => ShowScore("BEST " + Captions.Number(SavedValues.Read(PrefKeys.SurBest, 0)));

    private void ShowSurvivalLevel() => Captions.Set(levelNo, Captions.Level(SavedValues.Read(PrefKeys.LevelNo2, 0)));

    private void HideLevelCaption() => levelNotext?.gameObject.SetActive(false);

    private void ShowBestScore() => Captions.Set(bestScore, Captions.Number(SavedValues.Read(PrefKeys.BestScore, 0)));

    private void ShowCoins(int coins) => Captions.Set(coinBarText, Captions.Number(coins));

    /// <summary>
    /// The attempt's own numbers, from the player's tally, which the hit map reads too: the shared counts
    /// take in the opponent's arrows, leave the boss out and run on across a duel's rounds and lost tries.
    /// </summary>
    private void ShowStatistics()
    {
        var tally = playerofGames?.GetComponent<AttemptTally>();
        Captions.Set(arrowfiredText, Captions.Number(tally?.Loosed ?? 0));
        Captions.Set(enemieskillText, Captions.Number(tally?.Downed ?? 0));
        Captions.Set(damagedeathText, Captions.Number(tally?.Damage ?? 0));
        Captions.Set(headshotText, Captions.Number(tally?.InTheHead ?? 0));
    }
}
