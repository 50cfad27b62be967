using System.Numerics;

namespace Bowstring.Engine.Rendering;

/// <summary>
/// What a renderer needs to turn itself into draw commands: the camera, and a place to put them. One is
/// kept per runtime and reset every frame; commands wait in a staging list until they are sorted.
/// </summary>
internal sealed class DrawContext
{
    private readonly List<DrawItem> items = [];
    private readonly DrawList staging = new();

    public Camera Camera { get; private set; } = null!;

    /// <summary>The camera's projection, taken at <see cref="Reset"/>: drawing changes nothing it is made of.</summary>
    public CameraProjection Projection { get; private set; }

    public void Reset(Camera camera)
    {
        Camera = camera;
        Projection = camera.Projection();
        items.Clear();
        staging.Clear();
    }

    /// <summary>Screen point of a world point, and whether it lies between the clip planes.</summary>
    public bool Project(Vector3 world, out Vector2 screen, out float depth)
    {
        var p = Projection.WorldToScreen(world);
        screen = new Vector2(p.X, p.Y);
        depth = p.Z;
        return depth >= Projection.Near && depth <= Projection.Far;
    }

    /// <inheritdoc cref="DrawList.RentPoints"/>
    public ArraySegment<Vector2> RentPoints(int count) => staging.RentPoints(count);

    public void Add(Renderer source, float depth, in SpriteDraw draw) => Place(source, depth, staging.Add(draw));

    public void Add(Renderer source, float depth, in LineDraw draw) => Place(source, depth, staging.Add(draw));

    public void Add(Renderer source, float depth, in MeshDraw draw) => Place(source, depth, staging.Add(draw));

    public void Add(Renderer source, float depth, in TextDraw draw) => Place(source, depth, staging.Add(draw));

    public void Add(Renderer source, float depth, in MaskShapeDraw draw) => Place(source, depth, staging.Add(draw));

    /// <summary>For drawers that are not renderers (world-space canvases): the same order, from values they give.</summary>
    public void Add(int sortingOrder, float depth, long serial, in TextDraw draw) => Place(sortingOrder, depth, serial, staging.Add(draw));

    /// <inheritdoc cref="Add(int, float, long, in TextDraw)"/>
    public void Add(int sortingOrder, float depth, long serial, in MeshDraw draw) => Place(sortingOrder, depth, serial, staging.Add(draw));

    /// <summary>Appends what was added, sorted into painter's order: sorting order, then far to near, then older first, then as added.</summary>
    public void SortInto(DrawList into)
    {
        // A comparison, not a comparer: sorting by an IComparer wraps it in a new delegate on every call.
        items.Sort(static (a, b) => DrawItem.Compare(a, b));
        foreach (var item in items)
        {
            into.AddFrom(staging, item.Command);
        }
    }

    private void Place(Renderer source, float depth, DrawCommand command) => Place(source.sortingOrder, depth, source.gameObject.serial, command);

    private void Place(int sortingOrder, float depth, long serial, DrawCommand command) =>
        items.Add(new DrawItem(sortingOrder, depth, serial, items.Count, command));

    private readonly record struct DrawItem(int Order, float Depth, long Serial, int Sequence, DrawCommand Command)
    {
        public static int Compare(DrawItem a, DrawItem b)
        {
            var c = a.Order.CompareTo(b.Order);
            if (c != 0)
            {
                return c;
            }

            c = b.Depth.CompareTo(a.Depth);
            if (c != 0)
            {
                return c;
            }

            c = a.Serial.CompareTo(b.Serial);
            return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
        }
    }
}
