/*
 * Finds what lies under a world point by asking the library for fixtures near a tiny box, then
 * testing each one's exact shape. One query returns a sorted array of colliders, triggers
 * included; the other adds the objects of solid colliders to the caller's list. Both place waiting
 * colliders first.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Bowstring.Engine.Physics;

internal sealed partial class PhysicsWorld
{
    /// <summary>
    /// Arguments of the running SolidsAt call, held in fields because a capturing lambda would
    /// allocate on each call.
    /// </summary>
    private AVector2 solidPoint;
    private int solidMask;
    private List<GameObject>? solidsInto;
    private QueryReportFixtureDelegate? visitSolid;

    /// <summary>Every collider whose shape holds the point, triggers included, nearest the camera (smallest z) first.</summary>
    public Collider2D[] OverlapPointAll(Vector2 point, int layerMask)
    {
        // Colliders that lost their body have no fixtures until they are rehomed, so the query
        // would miss them.
        FlushRehome();
        var p = point.ToAether();
        var found = new List<Collider2D>();
        var box = new AABB(new AVector2(p.X - 1e-4f, p.Y - 1e-4f), new AVector2(p.X + 1e-4f, p.Y + 1e-4f));
        World.QueryAABB(Visit, ref box);
        found.Sort(static (a, b) =>
        {
            var za = a.transform.position.Z;
            var zb = b.transform.position.Z;
            // Sort is not stable; the serial gives equal depths a fixed order.
            return za != zb ? za.CompareTo(zb) : a.Serial.CompareTo(b.Serial);
        });
        return [.. found];

        bool Visit(Fixture fixture)
        {
            // A collider can own several fixtures, as a split concave polygon does, but is listed
            // once.
            if (fixture.Tag is Collider2D collider
                && (layerMask & (1 << collider.gameObject.layer)) != 0
                && !found.Contains(collider)
                && fixture.TestPoint(ref p))
            {
                found.Add(collider);
            }

            // True keeps the query going; false would end it at this fixture.
            return true;
        }
    }

    /// <summary>The objects of the solid colliders under the point, for particles that bounce off them. Asked often: allocates nothing.</summary>
    public void SolidsAt(Vector2 point, int layerMask, List<GameObject> into)
    {
        FlushRehome();
        solidPoint = point.ToAether();
        solidMask = layerMask;
        // The list is not cleared: results join what it already holds, without duplicates.
        solidsInto = into;
        var box = new AABB(new AVector2(point.X - 1e-4f, point.Y - 1e-4f), new AVector2(point.X + 1e-4f, point.Y + 1e-4f));
        World.QueryAABB(visitSolid ??= VisitSolid, ref box);
        solidsInto = null;
    }

    private bool VisitSolid(Fixture fixture)
    {
        if (fixture.Tag is Collider2D collider
            && !fixture.IsSensor
            && (solidMask & (1 << collider.gameObject.layer)) != 0
            && solidsInto is { } into
            && !into.Contains(collider.gameObject)
            && fixture.TestPoint(ref solidPoint))
        {
            into.Add(collider.gameObject);
        }

        return true;
    }
}
