using Bowstring.Engine.Core;
using Bowstring.Game.State;

namespace Bowstring.Game.Menus;

/// <summary>Dresses a figure in the chosen outfit: of its 21 children, 1 to 20 are the outfits; child 0 is never switched.</summary>
public sealed class HeroOutfits : Behaviour
{
    protected override void OnEnable()
    {
        var count = transform.childCount;
        for (var i = 1; i <= 20 && i < count; i++)
        {
            transform.GetChild(i).gameObject.SetActive(false);
        }

        var chosen = SavedValues.Read(PrefKeys.OutfitForPlayer, 0);
        if (chosen >= 0 && chosen < count)
        {
            transform.GetChild(chosen).gameObject.SetActive(true);
        }
    }
}
