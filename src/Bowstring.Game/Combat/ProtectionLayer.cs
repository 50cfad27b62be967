using Bowstring.Engine.Animation;
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;
using Bowstring.Game.State;

namespace Bowstring.Game.Combat;

/// <summary>The player's bought shield: an enemy arrow that enters it stops dead in the air, harmless.</summary>
public sealed class ProtectionLayer : Behaviour
{
    /// <summary>The player's shield is up.</summary>
    public static bool ischeckProtectionlayer;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var arrow = other.gameObject;
        if (arrow.layer != LayerMask.NameToLayer(GameLayers.EnemyArrow))
        {
            return;
        }

        Freeze(arrow);
    }

    /// <summary>What both shields do to an arrow they catch.</summary>
    internal static void Freeze(GameObject arrow)
    {
        if (arrow.GetComponent<Animator>() is { } animator)
        {
            animator.enabled = false;
        }

        if (arrow.GetComponent<BoxCollider2D>() is { } box)
        {
            box.enabled = false;
        }

        if (arrow.GetComponent<Rigidbody2D>() is { } body)
        {
            body.isKinematic = true;
        }

        if (arrow.GetComponent<Arrow>() is { } component)
        {
            component.enabled = false;
        }
    }
}
