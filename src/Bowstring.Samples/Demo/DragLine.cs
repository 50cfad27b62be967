using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Input;
using Bowstring.Engine.Rendering;

namespace Bowstring.Samples.Demo;

/// <summary>Draws the path of a pointer drag with its line renderer; a new press starts a new path.</summary>
public sealed class DragLine : Behaviour
{
    // Enough for a long sweep; past it the oldest half is dropped so the line keeps up with the pointer.
    private const int MaxPoints = 512;

    // A new point only once the pointer has moved this far, in world units.
    private const float MinStep = 0.05f;

    private readonly List<Vector3> points = [];
    private LineRenderer? line;

    /// <summary>The depth in front of the camera at which drawn points lie: the plane of the demo's sprites.</summary>
    public float depth { get; set; } = 10f;

    protected override void Awake() => line = GetComponent<LineRenderer>();

    protected override void Update()
    {
        var camera = Camera.main;
        if (line is null || camera is null)
        {
            return;
        }

        if (Input.GetMouseButtonDown(0))
        {
            points.Clear();
        }

        if (Input.GetMouseButton(0) || Input.GetMouseButtonDown(0))
        {
            var pointer = Input.mousePosition;
            var world = camera.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, depth));
            if (points.Count == 0 || Vector3.Distance(points[^1], world) >= MinStep)
            {
                if (points.Count >= MaxPoints)
                {
                    points.RemoveRange(0, MaxPoints / 2);
                }

                points.Add(world);
                line.SetPositions([.. points]);
            }
        }
    }
}
