using System.Numerics;
using Bowstring.Engine.Rendering;

namespace Bowstring.Engine.UI;

/// <summary>Where a canvas's graphics put their draw commands, and how their points reach the screen.</summary>
internal sealed class UiEmitter(UiSpace space, Action<DrawCommand> add)
{
    public UiSpace Space => space;

    public void Add(DrawCommand command) => add(command);

    /// <summary>A point of an object's own space on screen; false when the camera cannot see it.</summary>
    public bool Project(Matrix3x2 world, float depth, Vector2 local, out Vector2 screen) =>
        space.ToScreen(new Vector3(Vector2.Transform(local, world), depth), out screen);
}
