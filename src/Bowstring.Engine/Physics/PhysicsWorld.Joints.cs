using nkast.Aether.Physics2D.Dynamics;

namespace Bowstring.Engine.Physics;

internal sealed partial class PhysicsWorld
{
    private readonly List<Joint2D> joints = [];

    // Joints that wait for a body: theirs has no Rigidbody2D yet, or one of their bodies wakes later in the same template.
    private readonly List<Joint2D> waitingJoints = [];

    /// <summary>Makes the library joint from the current placement, when the joint is live and both bodies can be had.</summary>
    public void BuildJoint(Joint2D joint)
    {
        if (joint.Joint is not null || joint.IsDestroyed || !joint.awoken || !joint.isActiveAndEnabled)
        {
            return;
        }

        var connected = joint.connectedBody;
        if (connected is { IsDestroyed: true })
        {
            // Broken for good: the body it named is gone.
            return;
        }

        var own = joint.GetComponent<Rigidbody2D>();
        var ownBody = own is null ? null : EnsureBody(own);
        var otherBody = connected is null ? Ground : EnsureBody(connected);
        if (own is null || ownBody is null || otherBody is null)
        {
            if (!waitingJoints.Contains(joint))
            {
                waitingJoints.Add(joint);
            }

            return;
        }

        if (joint.Joint is not null || ownBody == otherBody)
        {
            // Made already, while one of its bodies was being made and woke the joints that waited for it;
            // or joined to its own body, which holds nothing.
            return;
        }

        waitingJoints.Remove(joint);
        var made = joint.Create(new JointPlacement(otherBody, ownBody, own.transform, connected?.transform));
        made.CollideConnected = joint.enableCollision;
        World.Add(made);
        joint.Joint = made;
        joint.BuiltOwn = own;
        joint.BuiltConnected = connected;
        joint.HasHeld = false;
        joints.Add(joint);

        // Making a joint leaves sleeping bodies asleep; a new constraint should act at once.
        ownBody.Awake = true;
        if (otherBody != Ground)
        {
            otherBody.Awake = true;
        }
    }

    /// <summary>Takes the library joint out (the joint is disabled, destroyed or being remade); wakes both bodies.</summary>
    public void DropJoint(Joint2D joint)
    {
        waitingJoints.Remove(joint);
        if (joint.Joint is not { } made)
        {
            return;
        }

        if (made.World == World)
        {
            World.Remove(made);
        }

        if (made.BodyA.World is not null && made.BodyA != Ground)
        {
            made.BodyA.Awake = true;
        }

        if (made.BodyB.World is not null)
        {
            made.BodyB.Awake = true;
        }

        joint.Joint = null;
        joint.BuiltOwn = null;
        joint.BuiltConnected = null;
        joints.Remove(joint);
    }

    public void RemakeJoint(Joint2D joint)
    {
        DropJoint(joint);
        BuildJoint(joint);
    }

    /// <summary>A body is leaving: joints that hold it stop acting. A joint that named it as its connected body stays broken.</summary>
    private void BreakJointsOf(Rigidbody2D rb)
    {
        for (var i = joints.Count - 1; i >= 0; i--)
        {
            var joint = joints[i];
            if (joint.BuiltOwn == rb || joint.BuiltConnected == rb)
            {
                var ownGone = joint.BuiltOwn == rb;
                DropJoint(joint);
                if (ownGone && !joint.IsDestroyed && !waitingJoints.Contains(joint))
                {
                    waitingJoints.Add(joint);
                }
            }
        }
    }

    /// <summary>
    /// A joint that has only ever joined bodies nothing pushes (the limbs of an archer the animator still
    /// moves) holds nothing, yet the library would solve it every step all the same, reading the clock
    /// around every solve: it sits the step out. From the first step one of its bodies is dynamic it takes
    /// part for good, so the impulses it carries from a fall go on being solved as before.
    /// </summary>
    private void SitOutIdleJoints()
    {
        foreach (var joint in joints)
        {
            if (joint.Joint is not { } made)
            {
                continue;
            }

            joint.HasHeld = joint.HasHeld || made.BodyA?.BodyType == BodyType.Dynamic || made.BodyB?.BodyType == BodyType.Dynamic;
            made.Enabled = joint.HasHeld;
        }
    }

    /// <summary>Joints whose bodies have woken since the joints were enabled are made now.</summary>
    private void BuildWaitingJoints()
    {
        if (waitingJoints.Count == 0)
        {
            return;
        }

        foreach (var joint in waitingJoints.ToArray())
        {
            BuildJoint(joint);
        }
    }
}
