using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;

namespace Bowstring.Game.Effects;

/// <summary>Turns its object as the main camera is turned, every frame, so it always faces the view.</summary>
public sealed class BillBoard : Behaviour
{
    protected override void Update()
    {
        if (Camera.main is { } view)
        {
            transform.rotation = view.transform.rotation;
        }
    }
}
