/*
 * Runs on enable and branches on the match mode, doing nothing unless that is survival or online.
 * Survival and a duel's opening round each play as a coroutine, while later duel rounds go
 * straight to the closing step. Every route ends in EndIntro, which swaps part1 for part2. The
 * draws are written to PlayerPrefs on the way, so that other behaviours, such as ChangeBosses and
 * ForBAr, pick up the same boss or opponent when they are enabled.
 */
using System.Collections;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Storage;
using Bowstring.Engine.Tween;
using Bowstring.Engine.UI;
using Bowstring.Game.Content;
using Bowstring.Game.Menus;
using Bowstring.Game.State;

namespace Bowstring.Game.Match;

/// <summary>
/// The intro of a survival level and of an online duel. Survival: the player and the boss bounce in
/// face to face. Online: the versus banner slides apart over a search, which turns up an opponent's
/// portrait, flag and name; a rematch skips the search and later rounds skip the intro altogether.
/// </summary>
public sealed class ForSurvivalStart : Behaviour
{
    /// <summary>How far each half of the versus banner slides, in reference pixels.</summary>
    public const float BannerSlide = 640f;

    public GameObject? part1;
    public GameObject? part2;
    public GameObject? player;
    /// <summary>
    /// Slid in by the survival intro; in a duel it is switched on only once an opponent is shown.
    /// </summary>
    public GameObject? boss;
    public GameObject? parteffect;
    public GameObject? ver1;
    public GameObject? ver2;
    public GameObject? conround;
    public GameObject? findtext;
    /// <summary>
    /// Shares one index with flags and the names: opponent 3 takes entry 3 of each. A list too
    /// short for the index leaves its picture empty.
    /// </summary>
    public Sprite[] pics = [];
    public Sprite[] flags = [];
    public Image? picsimg;
    public Image? flagsimg;
    public Image? questmark;
    public Text? nameText;
    public PlayerName PlayerName = PlayerName.Opponents;

    /// <summary>Where the survival contenders end their entrance, in world x.</summary>
    public float playerTargetX = -5f;

    public float bossTargetX = -12.1f;

    protected override void OnEnable()
    {
        var mode = MainMenuManager.Mode;
        if (mode == MatchMode.Survival)
        {
            // Draws 0 to 8, one for each of the nine boss candidates. It is saved before the intro
            // starts because ChangeBosses reads it as it is enabled.
            PlayerPrefs.SetInt(PrefKeys.BossChange, Rand.Range(0, 9));
            StartCoroutine(forstartpart2());
        }
        else if (mode == MatchMode.Online)
        {
            PlayerPrefs.SetInt(PrefKeys.RanOnline, Rand.Range(0, 4));
            // All three round counters must still be zero for the banner and search to play; one
            // finished round is enough to skip them.
            if (ScriptForRoundBattle.countRound2 == 0f && RoundBattleText.countroundText == 0 && WinRoundScript.countRound == 0f)
            {
                StartCoroutine(forOnlinemode());
            }
            else
            {
                Debug.Log("consoleee");
                EndIntro();
            }
        }
    }

    private IEnumerator forstartpart2()
    {
        yield return new WaitForSeconds(0.5f);
        parteffect?.SetActive(true);
        if (player is not null)
        {
            Tween.MoveX(player, playerTargetX, 1f).SetEase(Ease.OutBounce);
        }

        if (boss is not null)
        {
            Tween.MoveX(boss, bossTargetX, 1f).SetEase(Ease.OutBounce);
        }

        PlayFight();
        // The slides run alongside this wait rather than before it: they take 1 second, which
        // leaves 1.5 seconds face to face before the swap.
        yield return new WaitForSeconds(2.5f);
        EndIntro();
    }

    private IEnumerator forOnlinemode()
    {
        SlideBannerApart();
        if (!ForBAr.ischeckChallenge)
        {
            yield return new WaitForSeconds(IntroTimings.SearchSeconds);
            Reveal();
            var found = Rand.Range(0, PlayerName.Count);
            // Saved so that the banner in ForBAr shows this same opponent, and so that a rematch
            // can read it back in the other branch instead of drawing again.
            PlayerPrefs.SetInt(PrefKeys.OnlineChr, found);
            Show(found);
        }
        else
        {
            Reveal();
            Show(SavedValues.Read(PrefKeys.OnlineChr, 0));
        }

        yield return new WaitForSeconds(IntroTimings.RevealSeconds);
        EndIntro();
    }

    private void SlideBannerApart()
    {
        if (ver1 is not null)
        {
            Tween.MoveLocalX(ver1, -BannerSlide, 0.5f).SetEase(Ease.Spring);
        }

        if (ver2 is not null)
        {
            Tween.MoveLocalX(ver2, BannerSlide, 0.5f).SetEase(Ease.Spring);
        }
    }

    private void Reveal()
    {
        SetShown(questmark, false);
        conround?.SetActive(false);
        findtext?.SetActive(false);
        SetShown(picsimg, true);
        SetShown(flagsimg, true);
        if (nameText is not null)
        {
            nameText.enabled = true;
        }
    }

    private void Show(int opponent)
    {
        if (picsimg is not null)
        {
            picsimg.sprite = ForBAr.Entry(pics, opponent);
        }

        if (flagsimg is not null)
        {
            flagsimg.sprite = ForBAr.Entry(flags, opponent);
        }

        // An index outside the names gives null, which becomes an empty caption.
        Captions.Set(nameText, ForBAr.Entry(PlayerName._PlayerName, opponent) ?? "");
        boss?.SetActive(true);
        PlayFight();
    }

    private static void SetShown(Image? image, bool shown)
    {
        if (image is not null)
        {
            image.enabled = shown;
        }
    }

    private static void PlayFight()
    {
        // Sound counts as on when no setting is saved; without a sound bank the intro goes on
        // silently.
        if (SavedValues.Read(PrefKeys.SoundOn, 1) == 1 && SoundManager.instance2 is { } bank)
        {
            bank.PlayOnce(bank.fight);
        }
    }

    private void EndIntro()
    {
        part1?.SetActive(false);
        part2?.SetActive(true);
    }
}
