using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;
using Bowstring.Game.State;

namespace Bowstring.Game.Menus;

/// <summary>
/// A grid card's price line and lock: the price while locked, then "owned", or "selected" for the item in
/// use. The card of the item in use is where the keyboard's ring lands as the page comes up: the store
/// opens on that item, so the arrows start from it.
/// </summary>
public sealed class StoreCardState : Behaviour
{
    private static readonly Color ChosenTint = Color.FromHex("#FFE08A");

    public string unlockedKey = "";
    public string selectionKey = "";
    public int number;
    public string priceText = "";
    public Text? price;
    public GameObject? lockIcon;
    public Image? face;

    // -1 until the first look: the store writes the plain price over the line each time it is enabled.
    private int shown = -1;

    protected override void OnEnable() => shown = -1;

    protected override void Update()
    {
        var owned = SavedValues.Read(unlockedKey, 0) != 0;
        var state = !owned ? 0 : SavedValues.Read(selectionKey, 1) == number ? 2 : 1;
        if (state == shown)
        {
            return;
        }

        shown = state;
        if (price is not null)
        {
            price.text = state switch
            {
                2 => "selected",
                1 => "owned",
                _ => priceText,
            };
            price.color = state == 0 ? Color.FromHex("#9C7410") : Palette(state);
        }

        lockIcon?.SetActive(state == 0);
        if (GetComponent<Button>() is { } card)
        {
            card.takesFirstFocus = state == 2;
        }

        if (face is not null)
        {
            face.color = state == 2 ? ChosenTint : Color.white;
        }
    }

    private static Color Palette(int state) => state == 2 ? Color.FromHex("#2E7D32") : Color.FromHex("#3E6478");
}
