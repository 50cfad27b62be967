using System.Numerics;

namespace Bowstring.Engine.Rendering;

/// <summary>
/// One frame's drawing, in painter's order: <see cref="DrawCommand"/> entries that point into one list
/// per kind, the kinds' lists themselves in painter's order too. Commands are structs and their points
/// share one store, all kept from frame to frame, so building a frame allocates nothing once the lists
/// have grown to the scene's size. The list is the runtime's own: it holds until the next frame or
/// build, which overwrite it; copy what must outlive that.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> order = [];
    private readonly List<SpriteDraw> sprites = [];
    private readonly List<MeshDraw> meshes = [];
    private readonly List<LineDraw> lines = [];
    private readonly List<TextDraw> texts = [];
    private readonly List<MaskShapeDraw> masks = [];
    private Vector2[] points = new Vector2[256];
    private int pointCount;

    public int Count => order.Count;

    public DrawCommand this[int index] => order[index];

    public IReadOnlyList<SpriteDraw> Sprites => sprites;

    public IReadOnlyList<MeshDraw> Meshes => meshes;

    public IReadOnlyList<LineDraw> Lines => lines;

    public IReadOnlyList<TextDraw> Texts => texts;

    public IReadOnlyList<MaskShapeDraw> MaskShapes => masks;

    /// <summary>The entries in painter's order; a struct enumerator, so painting a frame allocates nothing.</summary>
    public List<DrawCommand>.Enumerator GetEnumerator() => order.GetEnumerator();

    internal void Clear()
    {
        order.Clear();
        sprites.Clear();
        meshes.Clear();
        lines.Clear();
        texts.Clear();
        masks.Clear();
        pointCount = 0;
    }

    /// <summary>
    /// Room for <paramref name="count"/> points that a mesh or line of this frame will hold. When the store
    /// is full a larger one takes over; points handed out before stay where they are.
    /// </summary>
    internal ArraySegment<Vector2> RentPoints(int count)
    {
        if (pointCount + count > points.Length)
        {
            points = new Vector2[Math.Max(points.Length * 2, count)];
            pointCount = 0;
        }

        var segment = new ArraySegment<Vector2>(points, pointCount, count);
        pointCount += count;
        return segment;
    }

    internal DrawCommand Add(in SpriteDraw draw) => Append(DrawKind.Sprite, sprites, draw);

    internal DrawCommand Add(in MeshDraw draw) => Append(DrawKind.Mesh, meshes, draw);

    internal DrawCommand Add(in LineDraw draw) => Append(DrawKind.Line, lines, draw);

    internal DrawCommand Add(in TextDraw draw) => Append(DrawKind.Text, texts, draw);

    internal DrawCommand Add(in MaskShapeDraw draw) => Append(DrawKind.MaskShape, masks, draw);

    /// <summary>Appends a command of another list (a staging list being sorted), with whatever it points at.</summary>
    internal void AddFrom(DrawList source, DrawCommand command)
    {
        switch (command.Kind)
        {
            case DrawKind.Sprite:
                Add(source.sprites[command.Index]);
                break;
            case DrawKind.Mesh:
                Add(source.meshes[command.Index]);
                break;
            case DrawKind.Line:
                Add(source.lines[command.Index]);
                break;
            case DrawKind.Text:
                Add(source.texts[command.Index]);
                break;
            case DrawKind.MaskShape:
                Add(source.masks[command.Index]);
                break;
        }
    }

    /// <summary>Appends every command of <paramref name="source"/>, in its order.</summary>
    internal void AddAll(DrawList source)
    {
        foreach (var command in source.order)
        {
            AddFrom(source, command);
        }
    }

    private DrawCommand Append<T>(DrawKind kind, List<T> into, in T draw)
    {
        into.Add(draw);
        var command = new DrawCommand(kind, into.Count - 1);
        order.Add(command);
        return command;
    }
}
