using System.Collections;
using Bowstring.Engine.Core;
using Bowstring.Engine.Particles;
using Bowstring.Engine.Physics;
using Bowstring.Engine.UI;
using Bowstring.Game.Combat;
using Bowstring.Game.Content;
using Bowstring.Game.State;

namespace Bowstring.Game.Match;

public sealed partial class MenuButtons
{
    /// <summary>The log line of a power-up paid for, so a run's log tells what the coins went on.</summary>
    public static string BoughtLine(string powerUp, int price) => $"Power-up bought: {powerUp} for {Captions.Number(price)} coins.";

    public GameObject? protectLayer;
    public Text? coinsText;
    public Text? protectionText;
    public Text? healthText;
    public GameObject[] posofCharacter = [];
    public GameObject? flashIn;
    public GameObject? flashOut;
    public GameObject? playerofGame;
    public GameObject? arrowParentgm;

    /// <summary>The power-up buttons, shut once the match is decided.</summary>
    public Button[] powerUpButtons = [];

    private bool saleClosed;

    /// <summary>
    /// Whether the match is still being fought: after the deciding fall a shield, a heal, a rain or a move
    /// would only take the coins, so the power-ups sell nothing from then on.
    /// </summary>
    public bool PowerUpsOnSale => !isGameOver && GameManager.instance is not { IsDecided: true };

    /// <summary>The shield power-up: the player's shield for <see cref="PowerUpCatalogue.ShieldSeconds"/>.</summary>
    public void protectionLayerFun()
    {
        if (!CanPay(PowerUpCatalogue.ShieldPrice))
        {
            return;
        }

        protectLayer?.SetActive(true);
        StartCoroutine(forOfflayer());
        SavedValues.Add(PrefKeys.Coin, -PowerUpCatalogue.ShieldPrice);
        SavedValues.Add(PrefKeys.Protection, 1);
        ShowBalance();
        ProtectionLayer.ischeckProtectionlayer = true;
        Debug.Log(BoughtLine("shield", PowerUpCatalogue.ShieldPrice));
    }

    // A second shield bought while one stands starts a timer of its own, and the first to end takes the shield down.
    private IEnumerator forOfflayer()
    {
        yield return new WaitForSeconds(PowerUpCatalogue.ShieldSeconds);
        protectLayer?.SetActive(false);
        ProtectionLayer.ischeckProtectionlayer = false;
    }

    /// <summary>The heal power-up: the player's archer back to full health on its next frame.</summary>
    public void healthBarfun()
    {
        if (!CanPay(PowerUpCatalogue.HealPrice))
        {
            return;
        }

        ischeckHealth = true;
        SavedValues.Add(PrefKeys.Coin, -PowerUpCatalogue.HealPrice);
        SavedValues.Add(PrefKeys.Health, 1);
        ShowBalance();
        Play(GameObject.Find(ObjectNames.HealPlayer));
        Debug.Log(BoughtLine("heal", PowerUpCatalogue.HealPrice));
    }

    /// <summary>The arrow-rain power-up: the player's rain of <see cref="PowerUpCatalogue.RainArrows"/> arrows.</summary>
    public void arrowRain()
    {
        if (!CanPay(PowerUpCatalogue.ArrowRainPrice))
        {
            return;
        }

        GameManager.enemysShowerArrows = false;
        GameManager.instance?.AddPhysArrow();
        SavedValues.Add(PrefKeys.Coin, -PowerUpCatalogue.ArrowRainPrice);
        ShowBalance();
        Debug.Log(BoughtLine("arrow rain", PowerUpCatalogue.ArrowRainPrice));
    }

    /// <summary>The change-of-position power-up: a flash, the stuck arrows drop, and the archer stands elsewhere a moment later.</summary>
    public void changeCharacterpos()
    {
        if (!CanPay(PowerUpCatalogue.ChangePositionPrice))
        {
            return;
        }

        SavedValues.Add(PrefKeys.Coin, -PowerUpCatalogue.ChangePositionPrice);
        ShowBalance();
        if (flashIn is not null && playerofGame is not null)
        {
            flashIn.transform.localPosition = playerofGame.transform.localPosition;
            Play(flashIn);
        }

        if (arrowParentgm is not null)
        {
            foreach (var stuck in arrowParentgm.transform)
            {
                if (stuck.GetComponent<HingeJoint2D>() is { } joint)
                {
                    joint.enabled = false;
                }
            }
        }

        Invoke(nameof(delaySpawn), PowerUpCatalogue.ChangePositionDelay);
        Debug.Log(BoughtLine("change of position", PowerUpCatalogue.ChangePositionPrice));
    }

    /// <summary>The second half of the change of position: a spot other than the last one if a redraw finds it, and the flash there.</summary>
    public void delaySpawn()
    {
        if (posofCharacter.Length == 0)
        {
            return;
        }

        randNumbpos = Rand.Range(0, posofCharacter.Length);
        if (randNumbpos == rand2)
        {
            randNumbpos = Rand.Range(0, posofCharacter.Length);
        }

        if (playerofGame is not null)
        {
            playerofGame.transform.localPosition = posofCharacter[randNumbpos].transform.localPosition;
        }

        rand2 = randNumbpos;
        Play(flashOut);
    }

    private bool CanPay(int price) => PowerUpsOnSale && SavedValues.Read(PrefKeys.Coin, 0) >= price;

    /// <summary>The buttons go grey and out of the focus's way as the match is decided.</summary>
    private void CloseSaleOnceDecided()
    {
        if (saleClosed || PowerUpsOnSale)
        {
            return;
        }

        saleClosed = true;
        foreach (var button in powerUpButtons)
        {
            button.interactable = false;
        }
    }

    private void ShowBalance() => Captions.Set(coinsText, Captions.Number(SavedValues.Read(PrefKeys.Coin, 0)));

    /// <summary>The first frame's "x" counters beside the shield and the heal.</summary>
    private void ShowPowerUpCounters()
    {
        Captions.Set(protectionText, "x" + Captions.Number(SavedValues.Read(PrefKeys.Protection, 0)));
        Captions.Set(healthText, "x" + Captions.Number(SavedValues.Read(PrefKeys.Health, 0)));
    }

    private static void Play(GameObject? effect)
    {
        if (effect is not null && effect.GetComponent<ParticleSystem>() is { } particles)
        {
            particles.Play();
        }
    }
}
