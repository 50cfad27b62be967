using System.Numerics;
using Bowstring.Engine.Core;

namespace Bowstring.Engine.Rendering.Recipes;

/// <summary>
/// A stroke <see cref="Thickness"/> units wide along a circle of <see cref="Radius"/>, running
/// counter-clockwise from <see cref="StartDegrees"/> to <see cref="EndDegrees"/> (0° points along +x)
/// with round caps. A sweep of 360° or more is a whole ring; an end before the start draws the same
/// arc as the two swapped.
/// </summary>
public sealed class ArcShape : Shape
{
    // The arc is measured in a frame turned so that its middle lies on +x; there it is symmetric
    // about the x axis and one end direction serves both halves.
    private readonly Vector2 toFrame;
    private readonly Vector2 endDirection;
    private readonly float halfSweep;
    private readonly float startRadians;
    private readonly bool ring;

    public ArcShape(Vector2 center, float radius, float startDegrees, float endDegrees, float thickness, Paint? fill, Outline? outline = null) : base(fill, outline)
    {
        Center = RecipeGuard.Finite(center, nameof(center));
        Radius = RecipeGuard.Positive(radius, nameof(radius));
        StartDegrees = RecipeGuard.Finite(startDegrees, nameof(startDegrees));
        EndDegrees = RecipeGuard.Finite(endDegrees, nameof(endDegrees));
        Thickness = RecipeGuard.Positive(thickness, nameof(thickness));

        var from = MathF.Min(startDegrees, endDegrees);
        var sweep = MathF.Min(MathF.Abs(endDegrees - startDegrees), 360f);
        var middle = (from + (sweep * 0.5f)) * Mathf.Deg2Rad;
        halfSweep = sweep * 0.5f * Mathf.Deg2Rad;
        toFrame = new Vector2(MathF.Cos(middle), -MathF.Sin(middle));
        endDirection = new Vector2(MathF.Cos(halfSweep), MathF.Sin(halfSweep));
        startRadians = middle - halfSweep;
        ring = sweep >= 360f;
    }

    public Vector2 Center { get; }

    public float Radius { get; }

    public float StartDegrees { get; }

    public float EndDegrees { get; }

    public float Thickness { get; }

    internal override (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            var min = new Vector2(float.PositiveInfinity);
            var max = new Vector2(float.NegativeInfinity);
            void Include(float angle)
            {
                var p = Center + (Radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }

            var end = startRadians + (2f * halfSweep);
            Include(startRadians);
            Include(end);
            var quarter = MathF.PI * 0.5f;
            for (var k = MathF.Ceiling(startRadians / quarter); k * quarter <= end; k++)
            {
                Include(k * quarter);
            }

            var margin = new Vector2(Thickness * 0.5f);
            return (min - margin, max + margin);
        }
    }

    internal override float HalfThickness => Thickness * 0.5f;

    internal override float SignedDistance(Vector2 point)
    {
        var p = point - Center;
        var q = new Vector2((p.X * toFrame.X) - (p.Y * toFrame.Y), MathF.Abs((p.X * toFrame.Y) + (p.Y * toFrame.X)));
        var beyondEnd = !ring && (endDirection.X * q.Y) - (endDirection.Y * q.X) > 0f;
        var d = beyondEnd ? Vector2.Distance(q, endDirection * Radius) : MathF.Abs(q.Length() - Radius);
        return d - (Thickness * 0.5f);
    }

    public override string ToString() => $"Arc({Center}, r {Radius}, {StartDegrees}°..{EndDegrees}°, t {Thickness})";
}
