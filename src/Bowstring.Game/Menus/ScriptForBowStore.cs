/*
 * Holds the store's scene references and the state its carousels work on. Enabling the panel
 * publishes it as the current instance, labels the grid cards, then has ShowCarousels place the
 * three carousels and show their items. The list lookups answer an index outside the list with an
 * empty value instead of throwing, so a carousel may ask for the neighbour of its first or last
 * item.
 */
using Bowstring.Engine.Audio;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;

namespace Bowstring.Game.Menus;

/// <summary>
/// The equipment store: 18 bows, 18 arrows and 20 outfits, each on show in a carousel with its
/// neighbours, unlocked with coins or a rewarded video, and selected by showing it once owned.
/// </summary>
public sealed partial class ScriptForBowStore : Behaviour
{
    /// <summary>The store panel last enabled.</summary>
    public static ScriptForBowStore? instance;

    /// <summary>Number (from 1) of the bow on show.</summary>
    public static int bowNum;

    /// <summary>Number (from 1) of the arrow on show.</summary>
    public static int arrowNum;

    /// <summary>Number (from 1) of the outfit on show.</summary>
    public static int outfitNum;

    public Sprite?[] bowIcon = [];
    public Sprite?[] arrowIcon = [];
    /// <summary>
    /// Prices, names and buttons are matched by index, entry 0 being item number 1, so reordering
    /// one list alone mislabels the cards.
    /// </summary>
    public string[] priceofBow = [];
    public string[] priceofArrow = [];
    public string[] priceofOutfits = [];
    public string[] nameofbow = [];
    public string[] nameofarrow = [];
    public string[] nameofOutfits = [];
    public GameObject?[] bows = [];
    public GameObject?[] arrows = [];
    public GameObject?[] outfits = [];

    public GameObject? bowStore;
    public GameObject? arrowStore;
    public GameObject? BowSelect;
    public GameObject? BowDeselect;
    public GameObject? ArrowSelectBtn;
    public GameObject? ArrowDeSelectBtn;

    public Image? bow;
    public Image? arrow;
    public GameObject? hpdmg1;
    public GameObject? hpdmg2;
    public GameObject? outfitss;
    public Text? unlockBtntext;
    public Text? nameText1;
    public Text? nameText2;
    public Text? nameText3;
    public Text? coinsText;
    public GameObject? unlockBTnforitems;
    public GameObject? watchVediobtn;
    public GameObject? LockIcon;

    public Image? bow2;
    public Image? bow3;
    public Image? arrow2;
    public Image? arrow3;
    /// <summary>
    /// Pos1 takes the outfit on show at full scale, Pos2 the one before it and Pos3 the one after,
    /// both at 0.8. Only an anchor's x is used.
    /// </summary>
    public Transform? Pos1;
    public Transform? Pos2;
    public Transform? Pos3;
    public GameObject? NextBowB;
    public GameObject? BackBowB;
    public GameObject? NextArrowB;
    public GameObject? BackArrowB;
    public GameObject? NextOutfitB;
    public GameObject? BackOutfitB;

    public AudioSource? gamAudio;

    /// <summary>The lock name of the item on show.</summary>
    public string btnname = "";

    /// <summary>The price of the item on show.</summary>
    public int priceoftools;

    /// <summary>
    /// Counted from 0, one below the item number: a saved choice of 5 gives index 4. The saved
    /// choices are read on the first enabling only; later ones reopen where the carousels were
    /// left.
    /// </summary>
    public int currentIndexBow;
    public int currentIndexArrow;
    public int currentIndexOutfit;

    protected override void OnEnable()
    {
        instance = this;
        gamAudio = GetComponent<AudioSource>();
        Label(bows, nameofbow, priceofBow, 18);
        Label(arrows, nameofarrow, priceofArrow, 18);
        Label(outfits, nameofOutfits, priceofOutfits, 20);
        ShowCarousels();
    }

    private static void Label(GameObject?[] buttons, string[] names, string[] prices, int count)
    {
        // Stops at the shorter of the two: with 12 buttons and a count of 18, 12 are labelled.
        for (var i = 0; i < count && i < buttons.Length; i++)
        {
            // Children 1 and 2 carry the name and the price, so a card with fewer than three is
            // passed over without shifting the others.
            if (buttons[i] is not { } button || button.transform.childCount < 3)
            {
                continue;
            }

            SetText(button.transform.GetChild(1).gameObject, At(names, i));
            SetText(button.transform.GetChild(2).gameObject, At(prices, i));
        }
    }

    private static void SetText(GameObject go, string text)
    {
        if (go.GetComponent<Text>() is { } label)
        {
            label.text = text;
        }
    }

    private static string At(string[] list, int index) => index >= 0 && index < list.Length ? list[index] : "";

    /// <summary>
    /// In a list of 18, indexes -1 and 18 both give null.
    /// </summary>
    private static T? At<T>(T?[] list, int index)
        where T : class => index >= 0 && index < list.Length ? list[index] : null;

    /// <summary>
    /// Silent while Quietly is showing items, so opening a page does not sound like a press.
    /// </summary>
    private void Click()
    {
        if (!quiet)
        {
            MenuSound.Play(gamAudio, bank => bank.click);
        }
    }

    private static void SetActive(GameObject? go, bool active) => go?.SetActive(active);

    private static void SetText(Text? label, string text)
    {
        if (label is not null)
        {
            label.text = text;
        }
    }
}
