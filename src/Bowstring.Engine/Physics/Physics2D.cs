using System.Numerics;
using Bowstring.Engine.Core;

namespace Bowstring.Engine.Physics;

/// <summary>
/// The current runtime's physics as game code reaches it: gravity, the layer collision matrix and point
/// queries. World units are near metres, y up; the step is the fixed step of <see cref="Time"/>.
/// </summary>
public static class Physics2D
{
    /// <summary>Every layer but "Ignore Raycast" (layer 2): what queries look at unless told otherwise.</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    public const int AllLayers = -1;

    private static PhysicsWorld World => Runtime.Require().Physics;

    /// <summary>Units per second squared; (0, −9.81) by default.</summary>
    public static Vector2 gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>
    /// Stops (or, with <paramref name="ignore"/> false, restores) contacts between two layers, both ways.
    /// Contacts already touching end at the next step. Layers are numbers from 0 to 31.
    /// </summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => World.IgnoreLayerCollision(layer1, layer2, ignore);

    /// <summary>The same by layer names; a name that is no layer is an error.</summary>
    public static void IgnoreLayerCollision(string layer1, string layer2, bool ignore = true) =>
        World.IgnoreLayerCollision(Layer(layer1), Layer(layer2), ignore);

    /// <summary>True when the matrix keeps the two layers apart. A layer named "IgnoreAllCollisions" collides with nothing, whatever the matrix says.</summary>
    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => World.GetIgnoreLayerCollision(layer1, layer2);

    /// <summary>The layers that colliders on <paramref name="layer"/> collide with, as a bit mask.</summary>
    public static int GetLayerCollisionMask(int layer) => World.GetLayerCollisionMask(layer);

    /// <summary>
    /// Every enabled collider under the point, triggers included, on the layers of <paramref name="layerMask"/>:
    /// smallest world z first, then in the order the colliders entered the world.
    /// </summary>
    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = DefaultRaycastLayers) => World.OverlapPointAll(point, layerMask);

    /// <summary>The first of <see cref="OverlapPointAll"/>, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers)
    {
        var all = World.OverlapPointAll(point, layerMask);
        return all.Length > 0 ? all[0] : null;
    }

    private static int Layer(string name)
    {
        var layer = LayerMask.NameToLayer(name);
        return layer >= 0 ? layer : throw new ArgumentException($"No layer is named '{name}'.", nameof(name));
    }
}
