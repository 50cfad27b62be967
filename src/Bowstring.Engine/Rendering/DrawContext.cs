using System.Numerics;

namespace Bowstring.Engine.Rendering;

/// <summary>What a renderer needs to turn itself into draw commands: the camera, and a place to put them.</summary>
internal sealed class DrawContext(Camera camera)
{
    private readonly List<DrawItem> items = [];

    public Camera Camera { get; } = camera;

    /// <summary>Screen point of a world point, and whether it lies between the clip planes.</summary>
    public bool Project(Vector3 world, out Vector2 screen, out float depth)
    {
        var p = Camera.WorldToScreenPoint(world);
        screen = new Vector2(p.X, p.Y);
        depth = p.Z;
        return depth >= Camera.nearClipPlane && depth <= Camera.farClipPlane;
    }

    public void Add(Renderer source, float depth, DrawCommand command) => Add(source.sortingOrder, depth, source.gameObject.serial, command);

    /// <summary>For drawers that are not renderers (world-space canvases): the same order, from values they give.</summary>
    public void Add(int sortingOrder, float depth, long serial, DrawCommand command) =>
        items.Add(new DrawItem(sortingOrder, depth, serial, items.Count, command));

    public IReadOnlyList<DrawCommand> Sorted()
    {
        items.Sort(static (a, b) =>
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
        });
        var list = new DrawCommand[items.Count];
        for (var i = 0; i < list.Length; i++)
        {
            list[i] = items[i].Command;
        }

        return list;
    }

    private readonly record struct DrawItem(int Order, float Depth, long Serial, int Sequence, DrawCommand Command);
}
