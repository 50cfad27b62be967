namespace Bowstring.Engine.Rendering;

/// <summary>A text label standing in the world at its object's position.</summary>
public sealed class WorldText : Renderer
{
    public string text { get; set; } = "";

    /// <summary>Height of a line in world units (before the object's scale).</summary>
    public float fontSize { get; set; } = 0.5f;

    public Color color { get; set; } = Color.white;

    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;

    internal override void Emit(DrawContext context)
    {
        if (string.IsNullOrEmpty(text) || color.a <= 0f || !context.Project(transform.position, out var at, out var depth))
        {
            return;
        }

        var px = fontSize * MathF.Abs(transform.lossyScale.Y) * context.Projection.PixelsPerUnitAt(depth);
        if (px >= 1f)
        {
            context.Add(this, depth, new TextDraw(text, at, px, color, alignment));
        }
    }
}
