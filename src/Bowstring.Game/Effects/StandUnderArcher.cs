using Bowstring.Engine.Core;

namespace Bowstring.Game.Effects;

/// <summary>
/// Keeps the player's column under the archer's feet, so that wherever the change of position puts
/// the archer it stands on stone; the column reaches below the ground, which hides what is too long.
/// </summary>
public sealed class StandUnderArcher : Behaviour
{
    public Transform? archer;

    protected override void LateUpdate()
    {
        if (archer is not { IsDestroyed: false } feet)
        {
            return;
        }

        var at = feet.position;
        transform.position = transform.position with { X = at.X, Y = at.Y };
    }
}
