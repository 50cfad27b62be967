namespace Bowstring.Engine.Physics;

/// <summary>Two colliders in a fixed order (lower serial first), so a pair counts once however its shapes touch.</summary>
internal readonly record struct ColliderPair(Collider2D First, Collider2D Second)
{
    public static ColliderPair Of(Collider2D a, Collider2D b) => a.Serial <= b.Serial ? new(a, b) : new(b, a);
}
