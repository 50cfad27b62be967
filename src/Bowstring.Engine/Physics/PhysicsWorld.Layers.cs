using nkast.Aether.Physics2D.Dynamics;

namespace Bowstring.Engine.Physics;

internal sealed partial class PhysicsWorld
{
    /// <summary>The layer whose colliders touch nothing at all, when a layer of that name exists.</summary>
    public const string IgnoreAllCollisionsLayer = "IgnoreAllCollisions";

    // Row L holds the layers that layer L collides with; kept symmetric, as the library needs both sides to agree.
    private readonly int[] layerMasks = new int[32];

    public bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        return (layerMasks[layer1] & (1 << layer2)) == 0;
    }

    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        if (ignore)
        {
            layerMasks[layer1] &= ~(1 << layer2);
            layerMasks[layer2] &= ~(1 << layer1);
        }
        else
        {
            layerMasks[layer1] |= 1 << layer2;
            layerMasks[layer2] |= 1 << layer1;
        }

        foreach (var collider in attached)
        {
            ApplyFilter(collider);
        }
    }

    /// <summary>The layers that <paramref name="layer"/> collides with, as a bit mask.</summary>
    public int GetLayerCollisionMask(int layer)
    {
        CheckLayer(layer);
        return IsIgnoreAll(layer) ? 0 : layerMasks[layer];
    }

    /// <summary>Gives the collider's fixtures its object's layer; refiltering makes the change count from the next step.</summary>
    private void ApplyFilter(Collider2D collider)
    {
        var layer = collider.gameObject.layer;
        var category = (Category)(1 << layer);
        var mask = (Category)GetLayerCollisionMask(layer);
        foreach (var fixture in collider.Fixtures)
        {
            fixture.CollisionCategories = category;
            fixture.CollidesWith = mask;
        }
    }

    private bool IsIgnoreAll(int layer) => runtime.Layers.LayerToName(layer) == IgnoreAllCollisionsLayer;

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or > 31)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is a number from 0 to 31.");
        }
    }
}
