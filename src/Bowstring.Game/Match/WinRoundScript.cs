using Bowstring.Engine.Core;
using Bowstring.Engine.Scenes;
using Bowstring.Game.State;

namespace Bowstring.Game.Match;

/// <summary>Counts the rounds the player wins in an online series: the first moves on to the next round, the second takes the duel.</summary>
public sealed partial class WinRoundScript : Behaviour
{
    /// <summary>Rounds the player has won in the current series.</summary>
    public static float countRound;

    /// <summary>The panel of a won duel.</summary>
    public GameObject? winpanel;

    protected override void OnEnable()
    {
        countRound++;
        if (countRound == 1f)
        {
            winpanel?.SetActive(false);
            ForBAr.ischeckChallenge = true;
            SceneManager.LoadScene(SceneNames.OnlineMode);
            RoundMarkers.Light(RoundBattleText.plarous1, true);
        }
        else if (countRound == 2f)
        {
            countRound = 0f;
            RoundMarkers.Light(RoundBattleText.plarous1, true);
            RoundMarkers.Light(RoundBattleText.plarous2, true);
            RoundMarkers.Light(RoundBattleText.enrous1, false);
            RoundMarkers.Light(RoundBattleText.enrous2, false);
            ForBAr.ischeckChallenge = false;
            winpanel?.SetActive(true);
        }
    }
}
