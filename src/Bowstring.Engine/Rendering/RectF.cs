namespace Bowstring.Engine.Rendering;

/// <summary>An axis-aligned rectangle from its lower-left corner (or top-left, where a caller says so).</summary>
public readonly record struct RectF(float x, float y, float width, float height)
{
    public float xMax => x + width;

    public float yMax => y + height;

    public bool Contains(float px, float py) => px >= x && px <= xMax && py >= y && py <= yMax;
}
