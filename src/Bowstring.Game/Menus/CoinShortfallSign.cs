using Bowstring.Engine.Core;
using Bowstring.Game.State;

namespace Bowstring.Game.Menus;

/// <summary>
/// Shows a sign under the price for a while when the unlock button is pressed on a balance below it.
/// The purchase itself stays silent then; a player on the desktop still deserves to know why nothing happened.
/// </summary>
public sealed class CoinShortfallSign : Behaviour
{
    public const float Seconds = 2f;

    public GameObject? sign;
    private float hideAt;
    private string shownFor = "";

    /// <summary>Bound ahead of the purchase on the same press, so it sees the balance before any payment.</summary>
    public void Check()
    {
        if (ScriptForBowStore.instance is not { } store || sign is null || SavedValues.Read(PrefKeys.Coin, 0) >= store.priceoftools)
        {
            return;
        }

        shownFor = store.btnname;
        hideAt = Time.time + Seconds;
        sign.SetActive(true);
    }

    protected override void Update()
    {
        if (sign is not { activeSelf: true })
        {
            return;
        }

        if (Time.time >= hideAt || ScriptForBowStore.instance?.btnname != shownFor)
        {
            sign.SetActive(false);
        }
    }
}
