using Bowstring.Engine.Audio;
using Bowstring.Engine.Core;
using Bowstring.Engine.Input;
using Bowstring.Engine.UI;
using Bowstring.Game.Match;
using Bowstring.Game.State;

namespace Bowstring.Game.Menus;

/// <summary>
/// The main menu's panel controller: the store screen and its tabs, the coin and settings panels, the
/// two archers standing in the menu, and the way back into the match that opened the store. It writes
/// the first-run values when it comes up.
/// </summary>
public sealed partial class MainScript : Behaviour
{
    public GameObject? bowarrowStore;
    public GameObject? coinItemStore;
    public GameObject? bowPanel;
    public GameObject? arrrowPanel;
    public GameObject? outfitPanel;
    public GameObject? settingPanel;
    public GameObject? arrowbtn;
    public GameObject? bowbtn;
    public GameObject? char1;
    public GameObject? char2;
    public Text? protectionText;
    public Text? healthText;
    public AudioSource? gamAudio;

    /// <summary>The store page's details link of the app itself (a setting of the scene).</summary>
    public string storePageUrl = "";

    /// <summary>The privacy-policy document (a setting of the scene).</summary>
    public string privacyPolicyUrl = "";

    protected override void Awake()
    {
        gamAudio = GetComponent<AudioSource>();
        FirstRun.ApplyIfNeeded();
        coinItemStore?.SetActive(false);
        bowarrowStore?.SetActive(false);
        settingPanel?.SetActive(false);
        char1?.SetActive(true);
        char2?.SetActive(true);
        if (protectionText is not null)
        {
            protectionText.text = Number(SavedValues.Read(PrefKeys.Protection, 0));
        }

        if (healthText is not null)
        {
            healthText.text = Number(SavedValues.Read(PrefKeys.Health, 0));
        }

        // The store comes last: it names the item of the page already up as it opens.
        if (MenuButtons.isupgradebow)
        {
            Hide(outfitPanel, char1, char2);
            Show(bowPanel, arrrowPanel, arrowbtn, bowbtn, bowarrowStore);
        }
        else if (MenuButtons.isupgradeOutfits)
        {
            Hide(bowPanel, arrrowPanel, arrowbtn, bowbtn, char1, char2);
            Show(outfitPanel, bowarrowStore);
        }
    }

    /// <summary>Esc on the desktop closes the open panel, or leaves the store for the match that opened it.</summary>
    protected override void Update()
    {
        if (Engine.Input.Input.GetKeyDown(KeyCode.Escape) && AnyPanelOpen)
        {
            closebtn();
        }
    }

    /// <summary>The store, the coin panel or the settings panel is open.</summary>
    public bool AnyPanelOpen => bowarrowStore is { activeSelf: true } || coinItemStore is { activeSelf: true } || settingPanel is { activeSelf: true };

    public void forbowarrowtorebtn()
    {
        Hide(bowPanel, outfitPanel, char1, char2);
        Show(arrrowPanel, arrowbtn, bowbtn, bowarrowStore);
        Click();
    }

    public void outfitStorebtn()
    {
        Hide(bowPanel, arrrowPanel, arrowbtn, bowbtn, char1, char2);
        Show(outfitPanel, bowarrowStore);
        Click();
    }

    public void forcoinstorebtn()
    {
        Show(coinItemStore);
        Hide(char1, char2);
        Click();
    }

    public void settingBtnfun()
    {
        Show(settingPanel);
        Hide(char1, char2);
        Click();
    }

    public void rateUs() => Application.OpenURL(storePageUrl);

    public void PrivacyPolicy() => Application.OpenURL(privacyPolicyUrl);

    private void Click() => MenuSound.Play(gamAudio, bank => bank.click);

    private static void Show(params GameObject?[] objects)
    {
        foreach (var o in objects)
        {
            o?.SetActive(true);
        }
    }

    private static void Hide(params GameObject?[] objects)
    {
        foreach (var o in objects)
        {
            o?.SetActive(false);
        }
    }

    private static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
