using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Bowstring.Engine.Physics;

/// <summary>
/// A spring that keeps the two anchors <see cref="distance"/> apart, stiff by <see cref="frequency"/> and
/// damped by <see cref="dampingRatio"/>; a frequency of 0 makes it a rigid rod.
/// </summary>
public sealed class SpringJoint2D : AnchoredJoint2D
{
    private float distanceValue = 0.005f;
    private bool autoDistance = true;
    private float dampingValue;
    private float frequencyValue = 1f;

    /// <summary>The rest length in world units. Set while <see cref="autoConfigureDistance"/> is on, it is replaced when the joint is made.</summary>
    public float distance
    {
        get => distanceValue;
        set
        {
            distanceValue = float.IsFinite(value) ? Math.Max(0.005f, value) : distanceValue;
            Tune(j => ((DistanceJoint)j).Length = distanceValue);
        }
    }

    /// <summary>Takes the anchors' distance when the joint is made as the rest length (default true).</summary>
    public bool autoConfigureDistance
    {
        get => autoDistance;
        set => autoDistance = value;
    }

    /// <summary>0 undamped, 1 critically damped; above 1 sluggish.</summary>
    public float dampingRatio
    {
        get => dampingValue;
        set
        {
            dampingValue = float.IsFinite(value) ? Math.Max(0f, value) : dampingValue;
            Tune(j => ((DistanceJoint)j).DampingRatio = dampingValue);
        }
    }

    /// <summary>Oscillations per second of the spring (default 1); 0 is rigid.</summary>
    public float frequency
    {
        get => frequencyValue;
        set
        {
            frequencyValue = float.IsFinite(value) ? Math.Max(0f, value) : frequencyValue;
            Tune(j => ((DistanceJoint)j).Frequency = frequencyValue);
        }
    }

    internal override Joint Create(in JointPlacement placement)
    {
        var (own, connected) = PlaceAnchors(placement);
        if (autoDistance)
        {
            distanceValue = Math.Max(0.005f, System.Numerics.Vector2.Distance(own, connected));
        }

        return new DistanceJoint(
            placement.Connected,
            placement.Own,
            placement.WorldToConnectedFrame(connected).ToAether(),
            placement.WorldToOwnFrame(own).ToAether(),
            false)
        {
            Length = distanceValue,
            Frequency = frequencyValue,
            DampingRatio = dampingValue,
        };
    }
}
