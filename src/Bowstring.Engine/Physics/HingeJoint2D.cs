using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Bowstring.Engine.Physics;

/// <summary>
/// A pin: the two anchors stay together and the bodies turn freely about them, within <see cref="limits"/>
/// when <see cref="useLimits"/> is set. Angles are the own body's turn relative to the connected body,
/// counter-clockwise in degrees, counted from the angle between them when the joint was made. Physics knows
/// no mirroring: a mirrored ragdoll gets mirrored limits from its own rig.
/// </summary>
public sealed class HingeJoint2D : AnchoredJoint2D
{
    private bool limited;
    private JointAngleLimits2D range = new(-180f, 180f);

    public bool useLimits
    {
        get => limited;
        set
        {
            limited = value;
            Tune(j => ((RevoluteJoint)j).LimitEnabled = value);
        }
    }

    /// <summary>The allowed range in degrees (see the class); a reversed range is used swapped.</summary>
    public JointAngleLimits2D limits
    {
        get => range;
        set
        {
            range = value;
            Tune(j => ApplyLimits((RevoluteJoint)j));
        }
    }

    /// <summary>The angle at creation between the bodies, own minus connected, in degrees.</summary>
    public float referenceAngle => Joint is RevoluteJoint j ? j.ReferenceAngle * AetherMath.Rad2Deg : 0f;

    /// <summary>The current turn relative to <see cref="referenceAngle"/>, in degrees; 0 while the joint does not act.</summary>
    public float jointAngle => Joint is RevoluteJoint j ? j.JointAngle * AetherMath.Rad2Deg : 0f;

    /// <summary>How fast <see cref="jointAngle"/> changes, in degrees per second.</summary>
    public float jointSpeed => Joint is RevoluteJoint j ? j.JointSpeed * AetherMath.Rad2Deg : 0f;

    internal override Joint Create(in JointPlacement placement)
    {
        var (own, connected) = PlaceAnchors(placement);
        var joint = new RevoluteJoint(
            placement.Connected,
            placement.Own,
            placement.WorldToConnectedFrame(connected).ToAether(),
            placement.WorldToOwnFrame(own).ToAether())
        {
            ReferenceAngle = placement.ReferenceRadians,
            LimitEnabled = limited,
        };
        ApplyLimits(joint);
        return joint;
    }

    private void ApplyLimits(RevoluteJoint joint)
    {
        var low = Math.Min(range.min, range.max) * AetherMath.Deg2Rad;
        var high = Math.Max(range.min, range.max) * AetherMath.Deg2Rad;
        joint.SetLimits(low, high);
    }
}
