using Bowstring.Engine.UI;
using Bowstring.Game.Combat;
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

    private void ShowStatistics()
    {
        Captions.Set(arrowfiredText, Captions.Number(Arrow.arrowFiredcount));
        Captions.Set(enemieskillText, Captions.Number(RagdollWithBow.enemiesCount));
        Captions.Set(damagedeathText, Captions.Number(Arrow.damagecount));
        Captions.Set(headshotText, Captions.Number(DetectHeadShot.countHeadshots));
    }
}
