using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Game.State;

namespace Bowstring.Game.Menus;

/// <summary>Puts the chosen bow and arrow in the hands of a menu archer each time it comes back on show, so a purchase is wielded at once.</summary>
public sealed class ChosenEquipment : Behaviour
{
    /// <summary>The bows and arrows by number − 1.</summary>
    public Sprite[] bowSprites = [];
    public Sprite[] arrowSprites = [];

    private readonly List<SpriteRenderer> renderers = [];

    protected override void OnEnable()
    {
        var bow = At(bowSprites, SavedValues.Read(PrefKeys.BowForPlayer, 1) - 1);
        var arrow = At(arrowSprites, SavedValues.Read(PrefKeys.ArrowForPlayer, 1) - 1);
        GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var renderer in renderers)
        {
            switch (renderer.gameObject.name)
            {
                case "bow" when bow is not null:
                    renderer.sprite = bow;
                    break;
                case "arrow_held" when arrow is not null:
                    renderer.sprite = arrow;
                    break;
            }
        }
    }

    private static Sprite? At(Sprite[] list, int index) => index >= 0 && index < list.Length ? list[index] : null;
}
