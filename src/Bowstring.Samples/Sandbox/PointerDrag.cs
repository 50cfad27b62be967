/*
 * Lets the pointer pull a dynamic body through a spring joint that hangs on a separate kinematic
 * object. Awake creates that object with the joint switched off; a press takes the first dynamic
 * body under the pointer, and while the button is down Update moves the joint's object to the
 * pointer so the physics pulls the body after it. Releasing the button, or the body's destruction,
 * ends the drag and switches the joint off. The held body marks whether a drag is on, and both the
 * release and the line depend on it.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Input;
using Bowstring.Engine.Physics;
using Bowstring.Engine.Rendering;

namespace Bowstring.Samples.Sandbox;

/// <summary>
/// Drags any loose (dynamic) body under the pointer on a spring, drawn as a line from the pointer to the
/// point that was taken. Kinematic and static things cannot be taken.
/// </summary>
public sealed class PointerDrag : Behaviour
{
    /// <summary>
    /// Copied to the joint when a body is taken, so a change made during a drag takes effect at the
    /// next one.
    /// </summary>
    public float frequency = 4f;
    public float dampingRatio = 0.8f;

    /// <summary>Linear drag of the held body, so it does not swing wildly on the spring.</summary>
    public float heldDrag = 4f;

    private SpringJoint2D? spring;
    private LineRenderer? line;
    private Rigidbody2D? held;
    /// <summary>
    /// The taken point in the body's local space, so it stays on the same spot as the body moves
    /// and turns.
    /// </summary>
    private Vector2 heldAnchor;
    private float oldDrag;

    protected override void Awake()
    {
        line = GetComponent<LineRenderer>();
        var dragger = new GameObject("Dragger");
        // Kinematic, so the spring pulls the body towards the pointer and not the pointer's object
        // towards the body.
        dragger.AddComponent<Rigidbody2D>().isKinematic = true;
        spring = dragger.AddComponent<SpringJoint2D>();
        spring.enabled = false;
    }

    protected override void Update()
    {
        if (Camera.main is not { } camera || spring is null)
        {
            return;
        }

        var pointer = SandboxPointer.World(camera);
        if (Input.GetMouseButtonDown(0))
        {
            Take(pointer);
        }
        else if (held is not null && (!Input.GetMouseButton(0) || held.IsDestroyed))
        {
            LetGo();
        }

        if (held is not null)
        {
            spring.transform.position = new Vector3(pointer, 0f);
        }

        Draw(pointer);
    }

    private void Take(Vector2 pointer)
    {
        foreach (var hit in Physics2D.OverlapPointAll(pointer))
        {
            // Colliders without a body fail this pattern as well as kinematic and static ones, so
            // the search goes on to whatever lies beneath them.
            if (hit.attachedRigidbody is { bodyType: RigidbodyType2D.Dynamic } body)
            {
                held = body;
                break;
            }
        }

        if (held is null || spring is null)
        {
            return;
        }

        var local = held.transform.InverseTransformPoint(new Vector3(pointer, 0f));
        heldAnchor = new Vector2(local.X, local.Y);
        // Must be read before the next line overwrites it, since LetGo puts this value back.
        oldDrag = held.drag;
        held.drag = heldDrag;
        // The joint's object goes to the pointer before the joint is enabled, so both ends start
        // at the same point and the body isn't jerked.
        spring.transform.position = new Vector3(pointer, 0f);
        // With automatic set-up on, the joint could replace the anchor and length set below. A
        // length of 0 draws the taken point right up to the pointer.
        spring.autoConfigureConnectedAnchor = false;
        spring.autoConfigureDistance = false;
        spring.distance = 0f;
        spring.frequency = frequency;
        spring.dampingRatio = dampingRatio;
        spring.connectedAnchor = heldAnchor;
        spring.connectedBody = held;
        spring.enabled = true;
    }

    private void LetGo()
    {
        // A destroyed body gets no drag restored, but the joint is still released below.
        if (held is { IsDestroyed: false })
        {
            held.drag = oldDrag;
        }

        held = null;
        if (spring is not null)
        {
            spring.enabled = false;
            spring.connectedBody = null;
        }
    }

    private void Draw(Vector2 pointer)
    {
        if (line is null)
        {
            return;
        }

        if (held is null)
        {
            // No points means no line, which clears the one left from the last drag.
            line.positionCount = 0;
            return;
        }

        var taken = held.transform.TransformPoint(new Vector3(heldAnchor, 0f));
        line.SetPositions([new Vector3(pointer, 0f), taken with { Z = 0f }]);
    }
}
