using Bowstring.Engine.Core;
using Bowstring.Engine.UI;
using Bowstring.Game.State;

namespace Bowstring.Game.Menus;

/// <summary>The coin balance, read afresh every frame so a purchase or a reward shows at once.</summary>
public sealed class CoinsBar : Behaviour
{
    public Text? coinsEarntext;
    private int shown = -1;

    protected override void OnEnable() => Show();

    protected override void Start() => Show();

    protected override void Update() => Show();

    private void Show()
    {
        var coins = SavedValues.Read(PrefKeys.Coin, 0);
        if (coinsEarntext is null || (coins == shown && coinsEarntext.text.Length > 0))
        {
            return;
        }

        // Formatting only when the balance moves keeps an idle menu from making a string a frame.
        shown = coins;
        coinsEarntext.text = coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
