using Bowstring.Engine.Core;
using Bowstring.Engine.UI;

namespace Bowstring.Game.Menus;

/// <summary>Says "Selected" where the unlock buttons stood once the item on show is owned, which showing it has chosen.</summary>
public sealed class StoreItemStatus : Behaviour
{
    public ScriptForBowStore? store;
    public Text? status;

    protected override void Update()
    {
        if (store is null || status is null)
        {
            return;
        }

        var owned = store.unlockBTnforitems is { activeSelf: false };
        var text = owned ? "✓ Selected" : "";
        if (status.text != text)
        {
            status.text = text;
        }
    }
}
