/*
 * Steps the store's bow, arrow and outfit views one item forward or back, stopping at either end.
 * Bows and arrows share Next and Back, which redraw three image slots through a Carousel and
 * return the new index for the caller to keep. Outfits instead slide and scale the children of
 * outfitss between three anchors. Each step sets the price and item number before getKey, which
 * shows the lock or selects an item already owned.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;
using Bowstring.Game.State;
using TweenTo = Bowstring.Engine.Tween.Tween;

namespace Bowstring.Game.Menus;

public sealed partial class ScriptForBowStore
{
    /// <summary>
    /// Zero-based index of the last bow or arrow; numbers and lock names use index + 1, so 17 is
    /// item 18.
    /// </summary>
    private const int LastWeapon = 17;
    private const int LastOutfit = 19;

    public void NextBow() => currentIndexBow = Next(currentIndexBow, Bows);

    public void BackBow() => currentIndexBow = Back(currentIndexBow, Bows);

    public void NextArrow() => currentIndexArrow = Next(currentIndexArrow, Arrows);

    public void BackArrow() => currentIndexArrow = Back(currentIndexArrow, Arrows);

    public void NextOutfit()
    {
        var p = currentIndexOutfit;
        if (p > LastOutfit - 1)
        {
            return;
        }

        SetActive(BackOutfitB, true);
        // The old left neighbour drops out of view: stepping from 3 hides child 2, then 3 goes to
        // Pos2, 4 to Pos1 and 5 to Pos3.
        if (p > 0)
        {
            SetActive(Outfit(p - 1), false);
        }

        p++;
        currentIndexOutfit = p;
        Price(At(priceofOutfits, p));
        // Set before getKey, which saves this number as the player's choice when the outfit is
        // owned.
        outfitNum = p + 1;
        getKey(LockKeys.LockName(LockKeys.OutfitPrefix, p + 1));
        MoveTo(Outfit(p - 1), Pos2);
        MoveTo(Outfit(p), Pos1);
        MoveTo(Outfit(p + 1), Pos3);
        ScaleTo(Outfit(p), 1f);
        ScaleTo(Outfit(p + 1), 0.8f);
        ScaleTo(Outfit(p - 1), 0.8f);
        SetActive(Outfit(p), true);
        SetActive(Outfit(p + 1), true);
        SetActive(NextOutfitB, p <= LastOutfit - 1);
    }

    public void BackOutfit()
    {
        var p = currentIndexOutfit;
        if (p < 1)
        {
            return;
        }

        SetActive(NextOutfitB, true);
        // Mirror of the forward step: from 4, child 5 is hidden, 4 goes to Pos3, 3 to Pos1 and 2
        // to Pos2.
        SetActive(Outfit(p + 1), false);
        p--;
        currentIndexOutfit = p;
        Price(At(priceofOutfits, p));
        outfitNum = p + 1;
        getKey(LockKeys.LockName(LockKeys.OutfitPrefix, p + 1));
        MoveTo(Outfit(p), Pos1);
        MoveTo(Outfit(p + 1), Pos3);
        if (p >= 1)
        {
            MoveTo(Outfit(p - 1), Pos2);
            SetActive(Outfit(p - 1), true);
            ScaleTo(Outfit(p - 1), 0.8f);
        }

        SetActive(Outfit(p), true);
        ScaleTo(Outfit(p), 1f);
        ScaleTo(Outfit(p + 1), 0.8f);
        SetActive(BackOutfitB, p >= 1);
    }

    private Carousel Bows => new(bow, bow2, bow3, NextBowB, BackBowB, bowIcon, priceofBow, LockKeys.BowPrefix, n => bowNum = n);

    private Carousel Arrows => new(arrow, arrow2, arrow3, NextArrowB, BackArrowB, arrowIcon, priceofArrow, LockKeys.ArrowPrefix, n => arrowNum = n);

    /// <summary>
    /// At the last item p comes back unchanged and the view is left alone.
    /// </summary>
    private int Next(int p, Carousel c)
    {
        if (p > LastWeapon - 1)
        {
            return p;
        }

        SetActive(c.Back, true);
        p++;
        Shown(p, c);
        Slot(c.Left, At(c.Icons, p - 1), true);
        Slot(c.Centre, At(c.Icons, p), true);
        Slot(c.Right, At(c.Icons, p + 1), p <= LastWeapon - 1);
        SetActive(c.Next, p <= LastWeapon - 1);
        return p;
    }

    private int Back(int p, Carousel c)
    {
        if (p < 1)
        {
            return p;
        }

        SetActive(c.Next, true);
        p--;
        Shown(p, c);
        Slot(c.Left, At(c.Icons, p - 1), p >= 1);
        SetActive(c.Back, p >= 1);
        Slot(c.Centre, At(c.Icons, p), true);
        Slot(c.Right, At(c.Icons, p + 1), p <= LastWeapon - 1);
        return p;
    }

    /// <summary>
    /// The number must precede getKey: landing on an owned item selects it at once, using that
    /// number.
    /// </summary>
    private void Shown(int p, Carousel c)
    {
        Price(At(c.Prices, p));
        c.SetNumber(p + 1);
        getKey(LockKeys.LockName(c.Prefix, p + 1));
    }

    private static void Slot(Image? slot, Sprite? icon, bool shown)
    {
        if (slot is null)
        {
            return;
        }

        // A hidden slot keeps its old sprite, so an icon looked up past either end is not used.
        if (shown)
        {
            slot.sprite = icon;
        }

        slot.gameObject.SetActive(shown);
    }

    /// <summary>
    /// Null outside the child range, which MoveTo and ScaleTo skip.
    /// </summary>
    private GameObject? Outfit(int index) =>
        outfitss is not null && index >= 0 && index < outfitss.transform.childCount ? outfitss.transform.GetChild(index).gameObject : null;

    private static void MoveTo(GameObject? go, Transform? anchor)
    {
        if (go is not null && anchor is not null)
        {
            TweenTo.MoveX(go, anchor.position.X, 0.3f);
        }
    }

    private static void ScaleTo(GameObject? go, float scale)
    {
        if (go is not null)
        {
            TweenTo.Scale(go, new Vector3(scale, scale, scale), 0.2f);
        }
    }

    /// <summary>
    /// Holds no index; the item number goes back to the store through SetNumber.
    /// </summary>
    private readonly record struct Carousel(Image? Centre, Image? Left, Image? Right, GameObject? Next, GameObject? Back, Sprite?[] Icons, string[] Prices, string Prefix, Action<int> SetNumber);
}
