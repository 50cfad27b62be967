using System.Collections;
using System.Globalization;
using Bowstring.Engine.Animation;
using Bowstring.Engine.Core;
using Bowstring.Engine.Scenes;
using Bowstring.Engine.UI;
using Bowstring.Game.Content;
using Bowstring.Game.Menus;
using Bowstring.Game.State;

namespace Bowstring.Game.Match;

/// <summary>
/// The continue offer: a countdown that, once run out, swaps the watch button for the coins button,
/// a ring that drains while the offer is open, and a decline button whose animation starts a second
/// after the offer. The countdown keeps what is left of it when the offer opens again in the same scene.
/// </summary>
public sealed partial class GameOverContinue : Behaviour
{
    /// <summary>How much of the ring one physics step drains.</summary>
    public const float RingStep = 0.0015f;

    /// <summary>The ring is draining.</summary>
    public static bool ischeckHeadshot;

    /// <summary>The ring's current fill, from 1 down to 0.</summary>
    public static float fadeValue;

    public GameObject? onthanksBtn;
    public GameObject? watchBtn;
    public GameObject? coinsBtn;

    /// <summary>Seconds left on the countdown; its start is the scene's, and reopening the offer does not put it back.</summary>
    public float currentTime = ContinueOfferTerms.CountdownSeconds;

    public Text? timer;
    public Image? circle;
    public Text? count;

    /// <summary>The coins button has paid in this scene; an offer opened again (after the pause panel) keeps it shut.</summary>
    private bool coinsTaken;

    protected override void OnEnable()
    {
        if (circle is not null)
        {
            circle.fillAmount = 1f;
        }

        // A timer left from an earlier opening would tick beside the new one and halve every second.
        CancelInvoke(nameof(Timer));
        InvokeRepeating(nameof(Timer), 0.5f, 1f);
        StartCoroutine(delayforanim());
        ischeckHeadshot = true;
        fadeValue = 1f;
    }

    protected override void FixedUpdate() => fadeInfadeOut();

    private IEnumerator delayforanim()
    {
        yield return new WaitForSeconds(1f);
        if (onthanksBtn?.GetComponent<Animator>() is { } decline)
        {
            decline.enabled = true;
        }
    }

    private void Timer()
    {
        if (currentTime > 0f)
        {
            currentTime -= 1f;
            var minutes = MathF.Floor(currentTime / 60f);
            var seconds = MathF.Floor(currentTime - (60f * minutes));
            Captions.Set(timer, string.Format(CultureInfo.InvariantCulture, "{1:0}", minutes, seconds));
            return;
        }

        CancelInvoke(nameof(Timer));
        SetPressable(watchBtn, false);
        SetPressable(coinsBtn, !coinsTaken);
    }

    private static void SetPressable(GameObject? holder, bool pressable)
    {
        if (holder?.GetComponent<Button>() is { } button)
        {
            button.interactable = pressable;
        }
    }

    /// <summary>One physics step of the ring.</summary>
    public void fadeInfadeOut()
    {
        if (!ischeckHeadshot)
        {
            return;
        }

        if (fadeValue >= 0f)
        {
            fadeValue -= RingStep;
            if (circle is not null)
            {
                circle.fillAmount = fadeValue;
            }
        }

        if (fadeValue <= 0f)
        {
            ischeckHeadshot = false;
            fadeValue = 1f;
        }
    }

    /// <summary>The watch button.</summary>
    public void watchbtnfun()
    {
        Debug.Log("watchbtn");
        SavedValues.Add(PrefKeys.Coin, ContinueOfferTerms.WatchReward, 0);
    }

    /// <summary>The coins button: it pays once a scene, so a press held down or repeated is no well of coins.</summary>
    public void coinbtnFun()
    {
        if (coinsTaken)
        {
            return;
        }

        coinsTaken = true;
        SetPressable(coinsBtn, false);
        SavedValues.Add(PrefKeys.Coin, ContinueOfferTerms.CoinsReward, 0);
    }

    /// <summary>The replay button: an interstitial opportunity, then the same ladder again.</summary>
    public void replayfun()
    {
        GameManager.instance?.callAds(false);
        // The ladder flag alone picks the scene, not the mode: a lost duel entered after survival replays survival.
        SceneManager.LoadScene(MainMenuManager.ischeckMode ? SceneNames.SurvivalMode : SceneNames.Play);
    }

    /// <summary>A ten-second count on <see cref="count"/>, in real time.</summary>
    public void reduceCount()
    {
        Captions.Set(count, Captions.Number(ContinueOfferTerms.ShortCountSeconds));
        StartCoroutine(reductText());
    }

    private IEnumerator reductText()
    {
        for (var left = ContinueOfferTerms.ShortCountSeconds; left >= 0; left--)
        {
            Captions.Set(count, left.ToString(CultureInfo.InvariantCulture));
            yield return new WaitForSecondsRealtime(1f);
        }
    }
}
