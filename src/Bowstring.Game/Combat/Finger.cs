using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Game.Content;

namespace Bowstring.Game.Combat;

/// <summary>
/// Where a finger would have to be dragged to for an aim and a draw: the keyboard and the gamepad put
/// their drag there, and the archer reads it as any drag. The drag runs away from the aim, the first
/// world unit drawing nothing.
/// </summary>
public static class Finger
{
    /// <summary>Where the drag begins for the keys and the pad: at the bow's pivot, so the markers pull from the bow.</summary>
    public static Vector2 Anchor(RagdollWithBow archer)
    {
        var at = archer.aimObject is { } pivot ? pivot.transform.position : archer.transform.position;
        return new Vector2(at.X, at.Y);
    }

    /// <summary>The drag, from its start, that aims <paramref name="elevation"/> degrees above the horizontal toward the side the archer faces, at <paramref name="draw"/>.</summary>
    public static Vector2 Drag(RagdollWithBow archer, float elevation, float draw)
    {
        var radians = Mathf.ToRadians(elevation);
        var facing = FacesRight(archer) ? 1f : -1f;
        var aim = new Vector2(facing * MathF.Cos(radians), MathF.Sin(radians));
        return -aim * Reach(archer, draw);
    }

    /// <summary>How long a drag is at <paramref name="draw"/> (0 to 1).</summary>
    public static float Reach(RagdollWithBow archer, float draw) =>
        AimTuning.DeadZone + (Math.Clamp(draw, 0f, 1f) * (FacesRight(archer) ? AimTuning.FacingRightDrawLength : AimTuning.MirroredDrawLength));

    public static bool FacesRight(RagdollWithBow archer) => archer.transform.localScale.X > 0f;
}
