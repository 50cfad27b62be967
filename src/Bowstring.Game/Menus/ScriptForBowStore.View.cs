using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Game.State;

namespace Bowstring.Game.Menus;

/// <summary>
/// What the store's own buttons add around the handlers: a grid press centres the carousel on the item
/// pressed, a browse step names the item it reached, and the store opens on the items the carousels
/// were left at, so a page never shows one item's name beside another's picture.
/// </summary>
public sealed partial class ScriptForBowStore
{
    private bool quiet;
    private bool placed;

    /// <summary>A bow's grid button: shows it, its lock, and centres the carousel on it.</summary>
    public void ShowBow(int n)
    {
        BowIconFun(n);
        getKey(LockKeys.LockName(LockKeys.BowPrefix, n));
        currentIndexBow = Centre(n - 1, Bows);
    }

    public void ShowArrow(int n)
    {
        ArrowIconFun(n);
        getKey(LockKeys.LockName(LockKeys.ArrowPrefix, n));
        currentIndexArrow = Centre(n - 1, Arrows);
    }

    public void ShowOutfit(int n)
    {
        OutfitIconFun(n);
        getKey(LockKeys.LockName(LockKeys.OutfitPrefix, n));
        var p = Math.Clamp(n - 1, 0, LastOutfit);
        currentIndexOutfit = p;
        Place(Outfit(p - 1), Pos2, 0.8f, p >= 1);
        Place(Outfit(p), Pos1, 1f, true);
        Place(Outfit(p + 1), Pos3, 0.8f, true);
        SetActive(BackOutfitB, p >= 1);
        SetActive(NextOutfitB, p <= LastOutfit - 1);
    }

    /// <summary>After a browse step: the name and the statistics of the bow reached.</summary>
    public void DescribeBow()
    {
        var name = At(nameofbow, currentIndexBow);
        SetText(nameText1, name);
        SetText(nameText2, name);
        ShowOnly(hpdmg1, 18, currentIndexBow);
    }

    public void DescribeArrow()
    {
        var name = At(nameofarrow, currentIndexArrow);
        SetText(nameText1, name);
        SetText(nameText2, name);
        ShowOnly(hpdmg2, 18, currentIndexArrow);
    }

    public void DescribeOutfit()
    {
        var name = At(nameofOutfits, currentIndexOutfit);
        SetText(nameText1, name);
        SetText(nameText2, name);
        SetText(nameText3, name);
    }

    /// <summary>The bow page's tab: the page, then the bow its carousel stands at, lock and all.</summary>
    public void ShowBowPage()
    {
        itemstoreBTnPannel();
        Quietly(() => ShowBow(currentIndexBow + 1));
    }

    public void ShowArrowPage()
    {
        coinstoreBTnpanel();
        Quietly(() => ShowArrow(currentIndexArrow + 1));
    }

    /// <summary>The outfit page as it opens: the outfit its carousel stands at.</summary>
    public void ShowOutfitPage() => Quietly(() => ShowOutfit(currentIndexOutfit + 1));

    private void ShowCarousels()
    {
        // Showing an owned item selects it, so the carousels first stand at what is chosen: opening the
        // store must never hand the player item 1 in place of their choice.
        if (!placed)
        {
            placed = true;
            currentIndexBow = SavedValues.Read(PrefKeys.BowForPlayer, 1) - 1;
            currentIndexArrow = SavedValues.Read(PrefKeys.ArrowForPlayer, 1) - 1;
            currentIndexOutfit = SavedValues.Read(PrefKeys.OutfitForPlayer, 1) - 1;
        }

        // The board's caption is shared by the pages: the page on show is named last, so an outfit page
        // never opens under a bow's name.
        Quietly(() =>
        {
            if (outfitss is { activeInHierarchy: true })
            {
                ShowArrow(currentIndexArrow + 1);
                ShowBow(currentIndexBow + 1);
                ShowOutfit(currentIndexOutfit + 1);
            }
            else if (arrowStore is { activeInHierarchy: true })
            {
                ShowOutfit(currentIndexOutfit + 1);
                ShowBow(currentIndexBow + 1);
                ShowArrow(currentIndexArrow + 1);
            }
            else
            {
                ShowOutfit(currentIndexOutfit + 1);
                ShowArrow(currentIndexArrow + 1);
                ShowBow(currentIndexBow + 1);
            }
        });
    }

    private void Quietly(Action show)
    {
        quiet = true;
        try
        {
            show();
        }
        finally
        {
            quiet = false;
        }
    }

    private int Centre(int p, Carousel c)
    {
        p = Math.Clamp(p, 0, LastWeapon);
        Slot(c.Left, At(c.Icons, p - 1), p >= 1);
        Slot(c.Centre, At(c.Icons, p), true);
        Slot(c.Right, At(c.Icons, p + 1), p <= LastWeapon - 1);
        SetActive(c.Back, p >= 1);
        SetActive(c.Next, p <= LastWeapon - 1);
        return p;
    }

    private static void Place(GameObject? go, Transform? anchor, float scale, bool shown)
    {
        if (go is null)
        {
            return;
        }

        Engine.Tween.Tween.Cancel(go);
        if (anchor is not null)
        {
            var p = go.transform.position;
            go.transform.position = new Vector3(anchor.position.X, p.Y, p.Z);
        }

        go.transform.localScale = new Vector3(scale, scale, scale);
        go.SetActive(shown);
    }
}
