using Bowstring.Engine.Core;
using Bowstring.Engine.UI;

namespace Bowstring.Game.Effects;

/// <summary>Sends the canvas on its object behind the others each time it is shown.</summary>
public sealed class ForLayering : Behaviour
{
    public const int SortingOrder = -1;

    protected override void OnEnable()
    {
        if (GetComponent<Canvas>() is { } canvas)
        {
            canvas.sortingOrder = SortingOrder;
        }
    }
}
