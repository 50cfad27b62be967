/*
 * On the frame the left button goes down, Update looks for a non-kinematic body under the pointer,
 * ties it to a spring hung on a kinematic carrier object, and starts DragObject, which moves the
 * carrier with the pointer until the button is released. The carrier and its joint are made at the
 * first grab and kept in springJoint, so later drags only set them up again. Release clears
 * connectedBody, which is how heldSpring tells an idle joint from one in use.
 */
using System.Collections;
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;
using Bowstring.Engine.Rendering;

namespace Bowstring.Game.Combat;

/// <summary>
/// Lets the pointer drag any loose body on a spring: a dead ragdoll, a fallen bow, a prop. Living
/// archers' parts are kinematic, so they cannot be taken.
/// </summary>
public sealed class DragRigidbody2D : Behaviour
{
    public float dampingRatio = 5f;
    public float frequency = 2.5f;
    public float drag = 10f;
    public float angularDrag = 5f;
    private SpringJoint2D? springJoint;

    /// <summary>The spring that holds the body being dragged, while one is held; null otherwise.</summary>
    public SpringJoint2D? heldSpring => springJoint is { connectedBody.IsDestroyed: false } ? springJoint : null;

    protected override void Update()
    {
        if (!Engine.Input.Input.GetMouseButtonDown(0))
        {
            return;
        }

        var camera = FindCamera();
        if (camera is null)
        {
            return;
        }

        var world = ScreenToWorld(camera);
        Rigidbody2D? taken = null;
        foreach (var hit in Physics2D.OverlapPointAll(world))
        {
            // A collider without a body ends the pick altogether, while a kinematic body is passed
            // over so that a loose one overlapping it can still be taken.
            var body = hit.attachedRigidbody;
            if (body is null)
            {
                return;
            }

            if (body.isKinematic)
            {
                continue;
            }

            taken = body;
            break;
        }

        if (taken is null)
        {
            return;
        }

        if (springJoint is null)
        {
            var dragger = new GameObject("Rigidbody2D dragger");
            dragger.AddComponent<Rigidbody2D>().isKinematic = true;
            springJoint = dragger.AddComponent<SpringJoint2D>();
        }

        springJoint.transform.position = new Vector3(world, 0f);
        springJoint.anchor = Vector2.Zero;
        // The grab point is kept in the body's own space, so the spring pulls at the spot that was
        // pressed even as the body turns.
        var local = taken.transform.InverseTransformPoint(new Vector3(world, 0f));
        springJoint.connectedAnchor = new Vector2(local.X, local.Y);
        springJoint.dampingRatio = dampingRatio;
        springJoint.frequency = frequency;
        springJoint.enableCollision = false;
        springJoint.connectedBody = taken;
        springJoint.autoConfigureDistance = false;
        StartCoroutine(DragObject());
    }

    private IEnumerator DragObject()
    {
        var spring = springJoint!;
        var body = spring.connectedBody!;
        var oldDrag = body.drag;
        var oldAngularDrag = body.angularDrag;
        body.drag = drag;
        body.angularDrag = angularDrag;
        var camera = FindCamera();
        while (Engine.Input.Input.GetMouseButton(0) && camera is not null)
        {
            spring.transform.position = new Vector3(ScreenToWorld(camera), 0f);
            yield return null;
        }

        // A body destroyed during the drag has no damping to restore; the joint still refers to
        // it, and heldSpring gives null through its IsDestroyed test.
        if (!body.IsDestroyed)
        {
            body.drag = oldDrag;
            body.angularDrag = oldAngularDrag;
            spring.connectedBody = null;
        }
    }

    private Camera? FindCamera() => GetComponent<Camera>() ?? Camera.main;

    private static Vector2 ScreenToWorld(Camera camera)
    {
        var p = camera.ScreenPointToPlane(Engine.Input.Input.mousePosition, 0f);
        return new Vector2(p.X, p.Y);
    }
}
