using System.Numerics;

namespace Bowstring.Engine.Physics;

/// <summary>A joint that holds a point of its own body (<see cref="anchor"/>) to a point of the connected body (<see cref="connectedAnchor"/>).</summary>
public abstract class AnchoredJoint2D : Joint2D
{
    private Vector2 anchorValue;
    private Vector2 connectedAnchorValue;
    private bool autoConfigure = true;

    /// <summary>The held point in this object's local space (scale and mirroring included).</summary>
    public Vector2 anchor
    {
        get => anchorValue;
        set => Reshape(ref anchorValue, value);
    }

    /// <summary>
    /// The matching point in the connected body's local space, or a world point when there is none. While
    /// <see cref="autoConfigureConnectedAnchor"/> is set it is worked out from the placement whenever the
    /// joint is made, so the bodies stay where they are.
    /// </summary>
    public Vector2 connectedAnchor
    {
        get => connectedAnchorValue;
        set => Reshape(ref connectedAnchorValue, value);
    }

    /// <summary>Works out <see cref="connectedAnchor"/> from the current placement when the joint is made (default true).</summary>
    public bool autoConfigureConnectedAnchor
    {
        get => autoConfigure;
        set => Reshape(ref autoConfigure, value);
    }

    /// <summary>The world points of both anchors for a joint being made, filling in the connected anchor when it is automatic.</summary>
    internal (Vector2 Own, Vector2 Connected) PlaceAnchors(in JointPlacement placement)
    {
        var own = placement.OwnToWorld(anchorValue);
        if (autoConfigure)
        {
            connectedAnchorValue = placement.WorldToConnected(own);
        }

        return (own, placement.ConnectedToWorld(connectedAnchorValue));
    }
}
