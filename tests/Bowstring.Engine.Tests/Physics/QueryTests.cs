/*
 * Stacks colliders over the origin at different depths and checks which ones point queries return,
 * and in what order. A lower z is nearer the camera, and colliders can be left out by layer mask
 * or by being disabled.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;

namespace Bowstring.Engine.Tests.Physics;

public sealed class QueryTests : PhysicsFixture
{
    [Fact]
    public void A_point_query_finds_every_enabled_collider_there_nearest_the_camera_first()
    {
        Runtime.Layers.Define(8, "Hidden");
        var back = Square("back", 2f);
        var sensor = Square("sensor", 0f);
        sensor.isTrigger = true;
        var front = Square("front", -1f);
        var body = Box("body", Vector2.Zero, new Vector2(0.5f, 0.5f));
        body.isKinematic = true;
        var hidden = Square("hidden", -2f);
        hidden.gameObject.layer = LayerMask.NameToLayer("Hidden");
        var off = Square("off", -3f);
        off.enabled = false;

        var hits = Physics2D.OverlapPointAll(new Vector2(0.1f, 0.1f), ~LayerMask.GetMask("Hidden"));

        // `sensor` and `body` share depth 0, and `sensor`, made first, is expected first. Triggers
        // and kinematic bodies count as hits too.
        Assert.Equal(["front", "sensor", "body", "back"], hits.Select(h => h.name));
        Assert.Same(body, hits[2].attachedRigidbody);
        Assert.Null(hits[0].attachedRigidbody);
        Assert.Empty(Physics2D.OverlapPointAll(new Vector2(5f, 5f)));
        // With all layers allowed, `hidden` at −2 wins; `off` is nearer at −3 but is disabled.
        Assert.Same(hidden, Physics2D.OverlapPoint(new Vector2(0.1f, 0.1f), Physics2D.AllLayers));
        Assert.True(front.OverlapPoint(new Vector2(0.9f, -0.9f)));
        Assert.False(off.OverlapPoint(Vector2.Zero));
    }

    private static BoxCollider2D Square(string name, float depth)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(0f, 0f, depth);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(2f, 2f);
        return box;
    }
}
