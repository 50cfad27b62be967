using System.Globalization;
using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;
using Bowstring.Game.State;

namespace Bowstring.Game.Menus;

public sealed partial class ScriptForBowStore
{
    /// <summary>Shows bow <paramref name="n"/> (from 1) in the detail view; its grid button then asks <see cref="getKey"/> for the lock.</summary>
    public void BowIconFun(int n)
    {
        Click();
        if (bow is not null)
        {
            bow.sprite = At(bowIcon, n - 1);
        }

        Price(At(priceofBow, n - 1));
        SetText(nameText1, At(nameofbow, n - 1));
        SetText(nameText2, At(nameofbow, n - 1));
        bowNum = n;
        ShowOnly(hpdmg1, 18, n - 1);
    }

    public void ArrowIconFun(int n)
    {
        Click();
        if (arrow is not null)
        {
            arrow.sprite = At(arrowIcon, n - 1);
        }

        Price(At(priceofArrow, n - 1));
        SetText(nameText1, At(nameofarrow, n - 1));
        SetText(nameText2, At(nameofarrow, n - 1));
        arrowNum = n;
        ShowOnly(hpdmg2, 18, n - 1);
    }

    public void OutfitIconFun(int n)
    {
        Click();
        ShowOnly(outfitss, 21, n - 1);
        Price(At(priceofOutfits, n - 1));
        var name = At(nameofOutfits, n - 1);
        SetText(nameText1, name);
        SetText(nameText2, name);
        SetText(nameText3, name);
        outfitNum = n;
    }

    /// <summary>Shows whether the item under <paramref name="lockName"/> is owned, and selects it if it is.</summary>
    public void getKey(string lockName)
    {
        btnname = lockName;
        Click();
        if (SavedValues.Read(LockKeys.Unlocked(lockName), 0) == 0)
        {
            SetActive(unlockBTnforitems, true);
            SetActive(LockIcon, true);
            SetActive(watchVediobtn, true);
            return;
        }

        SetActive(unlockBTnforitems, false);
        SetActive(watchVediobtn, false);
        SetActive(LockIcon, false);
        Select(lockName, log: true);
    }

    /// <summary>The arrow tab.</summary>
    public void coinstoreBTnpanel()
    {
        Click();
        SetActive(bowStore, false);
        SetActive(arrowStore, true);
        SetActive(ArrowSelectBtn, true);
        SetActive(BowDeselect, true);
        SetActive(ArrowDeSelectBtn, false);
        SetActive(BowSelect, false);
    }

    /// <summary>The bow tab.</summary>
    public void itemstoreBTnPannel()
    {
        Click();
        SetActive(bowStore, true);
        SetActive(arrowStore, false);
        SetActive(ArrowDeSelectBtn, true);
        SetActive(BowSelect, true);
        SetActive(BowDeselect, false);
        SetActive(ArrowSelectBtn, false);
    }

    /// <summary>Writes the shown item's number as the choice of its kind, told by the lock name's prefix.</summary>
    private static bool Select(string lockName, bool log)
    {
        switch (LockKeys.SelectionKey(lockName))
        {
            case PrefKeys.OutfitForPlayer:
                if (log)
                {
                    Debug.Log(Number(outfitNum));
                }

                PlayerPrefs.SetInt(PrefKeys.OutfitForPlayer, outfitNum);
                return true;
            case PrefKeys.ArrowForPlayer:
                PlayerPrefs.SetInt(PrefKeys.ArrowForPlayer, arrowNum);
                return true;
            case PrefKeys.BowForPlayer:
                PlayerPrefs.SetInt(PrefKeys.BowForPlayer, bowNum);
                if (log)
                {
                    Debug.Log(Number(bowNum));
                }

                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// The shown item's price. The scene's price lists are ours and always numbers; one that is not is
    /// read as beyond any balance, so a slip in a list can never give an item away.
    /// </summary>
    private void Price(string text)
    {
        priceoftools = int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var price) ? price : int.MaxValue;
        SetText(unlockBtntext, text);
    }

    private static void ShowOnly(GameObject? group, int count, int index)
    {
        if (group is null)
        {
            return;
        }

        var children = group.transform.childCount;
        for (var i = 0; i < count && i < children; i++)
        {
            group.transform.GetChild(i).gameObject.SetActive(false);
        }

        if (index >= 0 && index < children)
        {
            group.transform.GetChild(index).gameObject.SetActive(true);
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
