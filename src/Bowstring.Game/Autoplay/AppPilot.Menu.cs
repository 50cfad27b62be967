using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Game.Menus;
using Bowstring.Game.State;

namespace Bowstring.Game.Autoplay;

/// <summary>The start-up screen and the menu: the notice, the store visits and the mode buttons.</summary>
public sealed partial class AppPilot
{
    private Vector2? MenuStep()
    {
        if (Centre(MenuNames.AcceptButton) is { } accept)
        {
            return accept;
        }

        if (Centre(MenuNames.OkButton) is { } ok)
        {
            return ok;
        }

        if (then is { } follow)
        {
            then = null;
            if (follow() is { } followUp)
            {
                return followUp;
            }
        }

        while (plan.Count > 0)
        {
            if (plan.Dequeue()() is { } step)
            {
                return step;
            }
        }

        if (scene == SceneNames.MainMenu)
        {
            return ChooseMode();
        }

        return null;
    }

    /// <summary>Every other visit goes by the store first, and buys what the balance allows.</summary>
    private void PlanMenuVisit()
    {
        results = 0;
        matchSeconds = 0f;
        leaving = false;
        if (MainMenuStore() is { AnyPanelOpen: true })
        {
            // A match sent the player to the store: buy, then the close leads back into it.
            plan.Enqueue(() => Buy());
            plan.Enqueue(() => Centre(MenuNames.CloseButton));
            return;
        }

        if (random.NextDouble() < 0.5)
        {
            return;
        }

        plan.Enqueue(() => Centre(random.NextDouble() < 0.6 ? MenuNames.StoreButton : MenuNames.OutfitsButton));
        plan.Enqueue(() => Buy());
        plan.Enqueue(() => Buy());
        plan.Enqueue(() => Centre(MenuNames.CloseButton));
    }

    /// <summary>
    /// The first affordable item still locked on the page on show: its card, and the unlock button
    /// once that card is on show. Null when nothing on the page can be bought.
    /// </summary>
    private Vector2? Buy()
    {
        if (ScriptForBowStore.instance is not { isActiveAndEnabled: true } store)
        {
            return null;
        }

        if (store.unlockBTnforitems is { activeInHierarchy: true } unlock && SavedValues.Read(PrefKeys.Coin, 0) >= store.priceoftools)
        {
            return Centre(unlock);
        }

        var coins = SavedValues.Read(PrefKeys.Coin, 0);
        foreach (var (cards, prices, prefix) in new[]
        {
            (store.bows, store.priceofBow, LockKeys.BowPrefix),
            (store.arrows, store.priceofArrow, LockKeys.ArrowPrefix),
            (store.outfits, store.priceofOutfits, LockKeys.OutfitPrefix),
        })
        {
            for (var i = 0; i < cards.Length && i < prices.Length; i++)
            {
                if (cards[i] is { activeInHierarchy: true } card && int.TryParse(prices[i], out var price) && price <= coins
                    && SavedValues.Read(LockKeys.Unlocked(prefix, i + 1), 0) == 0)
                {
                    then = () => store.unlockBTnforitems is { activeInHierarchy: true } shown ? Centre(shown) : null;
                    return Centre(card);
                }
            }
        }

        return null;
    }

    private Vector2? ChooseMode()
    {
        var roll = random.NextDouble();
        var (button, wanted) = roll < 0.55 ? (MenuNames.PlayButton, SceneNames.Play)
            : roll < 0.8 ? (MenuNames.SurvivalButton, SceneNames.SurvivalMode)
            : (MenuNames.OnlineButton, SceneNames.OnlineMode);
        return Centre(Runtime.Current?.Scenes.Contains(wanted) == true ? button : MenuNames.PlayButton);
    }
}
