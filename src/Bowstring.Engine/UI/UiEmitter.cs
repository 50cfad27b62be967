using System.Numerics;
using Bowstring.Engine.Rendering;

namespace Bowstring.Engine.UI;

/// <summary>
/// Where a canvas's graphics put their draw commands, and how their points reach the screen: straight
/// into the frame's list for an overlay, or among the world's renderers at the canvas's order and depth.
/// One is kept per UI and pointed at each canvas in turn, as canvases are drawn every frame.
/// </summary>
internal sealed class UiEmitter
{
    private DrawList? overlay;
    private DrawContext? world;
    private int sortingOrder;
    private float depth;
    private long serial;

    public UiSpace Space { get; private set; }

    public void ToOverlay(DrawList into)
    {
        Space = new UiSpace(null);
        overlay = into;
        world = null;
    }

    public void ToWorld(DrawContext context, int canvasOrder, float canvasDepth, long canvasSerial)
    {
        Space = new UiSpace(context.Camera);
        overlay = null;
        world = context;
        sortingOrder = canvasOrder;
        depth = canvasDepth;
        serial = canvasSerial;
    }

    /// <inheritdoc cref="DrawList.RentPoints"/>
    public ArraySegment<Vector2> RentPoints(int count) => overlay?.RentPoints(count) ?? world!.RentPoints(count);

    public void Add(in TextDraw draw)
    {
        if (overlay is not null)
        {
            overlay.Add(draw);
        }
        else
        {
            world!.Add(sortingOrder, depth, serial, draw);
        }
    }

    public void Add(in MeshDraw draw)
    {
        if (overlay is not null)
        {
            overlay.Add(draw);
        }
        else
        {
            world!.Add(sortingOrder, depth, serial, draw);
        }
    }

    /// <summary>A point of an object's own space on screen; false when the camera cannot see it.</summary>
    public bool Project(Matrix3x2 world, float depth, Vector2 local, out Vector2 screen) =>
        Space.ToScreen(new Vector3(Vector2.Transform(local, world), depth), out screen);
}
