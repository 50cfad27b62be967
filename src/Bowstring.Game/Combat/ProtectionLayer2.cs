using Bowstring.Engine.Animation;
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;
using Bowstring.Game.State;

namespace Bowstring.Game.Combat;

/// <summary>The online opponent's shield: a player's arrow that enters it stops dead in the air.</summary>
public sealed class ProtectionLayer2 : Behaviour
{
    /// <summary>The online opponent's shield is up.</summary>
    public static bool ischeckProtectionlayer;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var arrow = other.gameObject;
        if (arrow.layer == LayerMask.NameToLayer(GameLayers.HeroArrow) && arrow.GetComponent<Animator>() is not null)
        {
            ProtectionLayer.Freeze(arrow);
        }
    }
}
