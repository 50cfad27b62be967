/*
 * Turns a point into a gradient offset by projecting it onto the line between the end points; the
 * constructor does the division once, so Sample needs only a dot product.
 */
using System.Numerics;

namespace Bowstring.Engine.Rendering.Recipes;

/// <summary>Colour changing along the line from <see cref="From"/> (offset 0) to <see cref="To"/> (offset 1), constant across it.</summary>
public sealed class LinearGradient : GradientPaint
{
    private readonly Vector2 axis;

    public LinearGradient(Vector2 from, Vector2 to, IEnumerable<GradientStop> stops) : base(stops)
    {
        From = RecipeGuard.Finite(from, nameof(from));
        To = RecipeGuard.Finite(to, nameof(to));
        var d = to - from;
        if (d.LengthSquared() <= 0f)
        {
            throw new ArgumentException("A linear gradient needs two different end points.", nameof(to));
        }

        // Dividing by the squared length makes the dot product 1 at To: from (0, 0) to (4, 0)
        // gives (0.25, 0), so x = 2 samples at 0.5.
        axis = d / d.LengthSquared();
    }

    public Vector2 From { get; }

    public Vector2 To { get; }

    internal override Vector4 Sample(Vector2 point) => At(Vector2.Dot(point - From, axis));

    public override string ToString() => $"Linear({From} -> {To}, {Stops.Count} stops)";
}
