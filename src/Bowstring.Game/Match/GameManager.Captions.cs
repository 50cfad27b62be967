using System.Globalization;
using Bowstring.Engine.Storage;
using Bowstring.Engine.UI;
using Bowstring.Game.Combat;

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
        SetText(textScore1, value);
        SetText(textScore2, value);
    }

    private void ShowSurvivalBest() => ShowScore("BEST " + Number(PlayerPrefs.GetInt("surBest", 0)));

    private void ShowSurvivalLevel() => SetText(levelNo, "LEVEL NO." + Number(PlayerPrefs.GetInt("levelNo2", 0)));

    private void HideLevelCaption() => levelNotext?.gameObject.SetActive(false);

    private void ShowBestScore() => SetText(bestScore, Number(PlayerPrefs.GetInt("BestScore", 0)));

    private void ShowCoins(int coins) => SetText(coinBarText, Number(coins));

    private void ShowStatistics()
    {
        SetText(arrowfiredText, Number(Arrow.arrowFiredcount));
        SetText(enemieskillText, Number(RagdollWithBow.enemiesCount));
        SetText(damagedeathText, Number(Arrow.damagecount));
        SetText(headshotText, Number(DetectHeadShot.countHeadshots));
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void SetText(Text? caption, string value)
    {
        if (caption is not null)
        {
            caption.text = value;
        }
    }
}
