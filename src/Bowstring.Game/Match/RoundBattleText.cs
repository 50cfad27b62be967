using Bowstring.Engine.Animation;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;

namespace Bowstring.Game.Match;

/// <summary>
/// Announces the round of an online series with its caption and lights the round-won markers of the
/// rounds already played. It comes up with the fight panel, once the intro has read the round count.
/// </summary>
public sealed partial class RoundBattleText : Behaviour
{
    /// <summary>Rounds announced in the current series; indexes the round banner.</summary>
    public static int countroundText;

    /// <summary>The player's first round-won marker.</summary>
    public static GameObject? plarous1;

    /// <summary>The player's second round-won marker.</summary>
    public static GameObject? plarous2;

    /// <summary>The opponent's first round-won marker.</summary>
    public static GameObject? enrous1;

    /// <summary>The opponent's second round-won marker.</summary>
    public static GameObject? enrous2;

    /// <summary>The round captions: the first, second and third round.</summary>
    public Sprite[] roundtext = [];

    public GameObject? plaRou1;
    public GameObject? plaRou2;
    public GameObject? enRou1;
    public GameObject? enRou2;
    public Animator? rounanimtext;

    protected override void Awake()
    {
        plarous1 = plaRou1;
        plarous2 = plaRou2;
        enrous1 = enRou1;
        enrous2 = enRou2;
        if (transform.childCount == 0)
        {
            return;
        }

        var caption = transform.GetChild(0).gameObject;
        rounanimtext = caption.GetComponent<Animator>();

        // A series never runs past its third round, but a counter bent by hand must not end the match.
        if (caption.GetComponent<SpriteRenderer>() is { } look && roundtext.Length > 0)
        {
            look.sprite = roundtext[Math.Clamp(countroundText, 0, roundtext.Length - 1)];
        }

        rounanimtext?.Rebind();
    }

    protected override void OnEnable()
    {
        if (countroundText == 0)
        {
            ShowLit(false, false, false, false);
        }
        else if (countroundText == 1)
        {
            if (ScriptForRoundBattle.countRound2 == 1f)
            {
                ShowLit(false, false, true, false);
            }
            else if (WinRoundScript.countRound == 1f)
            {
                ShowLit(true, false, false, false);
            }
        }

        countroundText++;
    }

    private static void ShowLit(bool player1, bool player2, bool opponent1, bool opponent2)
    {
        RoundMarkers.Light(plarous1, player1);
        RoundMarkers.Light(plarous2, player2);
        RoundMarkers.Light(enrous1, opponent1);
        RoundMarkers.Light(enrous2, opponent2);
    }
}
