using Bowstring.Engine.Core;

namespace Bowstring.Engine.Rendering;

/// <summary>
/// Something drawn in the world. Each frame every enabled renderer on an active object adds its draw
/// commands; they are painted by <see cref="sortingOrder"/>, then farther before nearer, then in
/// creation order.
/// </summary>
public abstract class Renderer : Behaviour
{
    /// <summary>Higher orders are painted over lower ones, whatever their depth.</summary>
    public int sortingOrder { get; set; }

    internal abstract void Emit(DrawContext context);
}
