using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;
using Bowstring.Game.State;

namespace Bowstring.Game.Menus;

public sealed partial class ScriptForBowStore
{
    /// <summary>Unlocks the shown item with coins; a balance below the price does nothing at all.</summary>
    public void unlockbtn()
    {
        var coins = SavedValues.Read(PrefKeys.Coin, 0);
        if (coins < priceoftools)
        {
            return;
        }

        Debug.Log("LOG >> Coins: " + Number(coins));
        PlayerPrefs.SetInt(PrefKeys.Coin, coins - priceoftools);
        UnlockItem();
        SetText(coinsText, Number(SavedValues.Read(PrefKeys.Coin, 0)));
    }

    /// <summary>Marks the shown item owned and selects it; a rewarded video's completion calls this too.</summary>
    public void UnlockItem()
    {
        SetActive(unlockBTnforitems, false);
        SetActive(watchVediobtn, false);
        SetActive(LockIcon, false);
        PlayerPrefs.SetInt(LockKeys.Unlocked(btnname), 1);
        var kind = LockKeys.SelectionKey(btnname);
        if (!Select(btnname, log: false))
        {
            return;
        }

        if (kind == PrefKeys.OutfitForPlayer)
        {
            MenuSound.Play(gamAudio, bank => bank.outfitUnlock);
        }
        else
        {
            MenuSound.Play(gamAudio, bank => bank.weaponsSwitch);
        }
    }
}
