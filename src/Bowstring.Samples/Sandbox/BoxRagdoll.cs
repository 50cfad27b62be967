using System.Numerics;
using Bowstring.Engine.Animation;
using Bowstring.Engine.Core;
using Bowstring.Engine.Input;
using Bowstring.Engine.Physics;
using Bowstring.Engine.Rendering;

namespace Bowstring.Samples.Sandbox;

/// <summary>
/// A ragdoll of boxes joined by limited hinges. It stands kinematic, swayed by its animator, until the
/// pointer presses on one of its parts (or <see cref="collapseAfter"/> seconds pass); then the animator
/// stops and every part turns dynamic, so it falls where it stood.
/// </summary>
public sealed class BoxRagdoll : Behaviour
{
    private readonly List<Rigidbody2D> parts = [];

    /// <summary>Seconds of game time after which the ragdoll falls by itself; 0 or less waits for a press.</summary>
    public float collapseAfter;

    /// <summary>How hard the fall starts: an impulse on the part that was pressed (the torso when it falls by itself).</summary>
    public float shove = 4f;

    public bool collapsed { get; private set; }

    protected override void Start() => parts.AddRange(GetComponentsInChildren<Rigidbody2D>());

    protected override void Update()
    {
        if (collapsed)
        {
            return;
        }

        if (collapseAfter > 0f && Time.time >= collapseAfter)
        {
            Collapse(parts.Count > 0 ? parts[0] : null, 1f);
            return;
        }

        if (!Input.GetMouseButtonDown(0) || Camera.main is not { } camera)
        {
            return;
        }

        var onPlane = camera.ScreenPointToPlane(Input.mousePosition, 0f);
        var pointer = new Vector2(onPlane.X, onPlane.Y);
        foreach (var hit in Physics2D.OverlapPointAll(pointer))
        {
            if (hit.transform.IsChildOf(transform))
            {
                // Pushed away from the side it was pressed on, as a hit would.
                var part = hit.attachedRigidbody;
                var side = part is not null && part.position.X < pointer.X ? -1f : 1f;
                Collapse(part, side);
                return;
            }
        }
    }

    /// <summary>Stops the animator and turns every part dynamic; <paramref name="pushed"/> takes a shove along x (<paramref name="side"/> ±1).</summary>
    public void Collapse(Rigidbody2D? pushed, float side)
    {
        collapsed = true;
        if (GetComponent<Animator>() is { } animator)
        {
            animator.enabled = false;
        }

        foreach (var part in parts)
        {
            part.isKinematic = false;
        }

        pushed?.AddForce(new Vector2(side * shove, shove * 0.25f), ForceMode2D.Impulse);
    }
}
