using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Game.Combat;

namespace Bowstring.Samples.Sandbox;

/// <summary>Shows the game's drag spring as a line from the pointer to the point of the body it holds, so the sandbox makes the spring visible.</summary>
public sealed class SpringLine : Behaviour
{
    public DragRigidbody2D? drag;

    private LineRenderer? line;

    protected override void Awake() => line = GetComponent<LineRenderer>();

    protected override void LateUpdate()
    {
        if (line is null)
        {
            return;
        }

        if (drag?.heldSpring is not { connectedBody: { } held } spring)
        {
            line.positionCount = 0;
            return;
        }

        var taken = held.transform.TransformPoint(new Vector3(spring.connectedAnchor, 0f));
        line.SetPositions([spring.transform.position with { Z = 0f }, taken with { Z = 0f }]);
    }
}
