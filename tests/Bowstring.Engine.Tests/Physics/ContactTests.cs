/*
 * Checks which contacts are reported, to whom and with what data, and which layers and triggers
 * let bodies pass. A test places bodies, attaches a ContactSpy through Listen or AddComponent,
 * advances the physics, and then reads the spies' lists and the resting positions. Collision data
 * is seen from the receiver: collider and rigidbody are the other side, otherCollider and
 * otherRigidbody its own. Tests that name layers call DefineLayers first, because the names must
 * exist before they can be looked up.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;

namespace Bowstring.Engine.Tests.Physics;

public sealed class ContactTests : PhysicsFixture
{
    [Fact]
    public void Both_sides_hear_the_first_contact_with_the_velocities_they_closed_in_at()
    {
        var a = Ball("A", new Vector2(-2f, 0f), 0.5f);
        // Set 0.3 higher than A so that the hit is slightly off centre and the normal gets a y
        // part whose sign can be checked.
        var b = Ball("B", new Vector2(2f, 0.3f), 0.5f);
        foreach (var rb in new[] { a, b })
        {
            rb.gravityScale = 0f;
        }

        a.velocity = new Vector2(6f, 0f);
        b.velocity = new Vector2(-4f, 0f);
        var spyA = Listen(a);
        var spyB = Listen(b);

        Until(() => spyA.Entered.Count > 0, 60, FixedStep);
        // Further steps after the hit show that neither ball hears a second entry.
        Steps(5);

        var hitA = Assert.Single(spyA.Entered);
        var hitB = Assert.Single(spyB.Entered);
        // The receiver's velocity minus the other's, as it was before the impact: 6 - (-4) = 10
        // for A and -4 - 6 = -10 for B.
        Near(new Vector2(10f, 0f), hitA.relativeVelocity, 1e-3f, "A closes at");
        Near(new Vector2(-10f, 0f), hitB.relativeVelocity, 1e-3f, "B closes at");
        Assert.Same(b.GetComponent<CircleCollider2D>(), hitA.collider);
        Assert.Same(a.GetComponent<CircleCollider2D>(), hitA.otherCollider);
        Assert.Same(b, hitA.rigidbody);
        Assert.Same(a, hitA.otherRigidbody);
        Assert.Same(b.gameObject, hitA.gameObject);

        // Normals point from the other ball towards the receiver: B sat to the right of A and above it.
        var contact = Assert.Single(hitA.contacts);
        Near(1f, contact.normal.Length(), 1e-4f, "a unit normal");
        // At a centre distance of 1 with 0.3 of it in y, x is about -0.95, hence the bound of
        // -0.9.
        Assert.True(contact.normal.X < -0.9f && contact.normal.Y < 0f, $"A's normal {contact.normal}");
        Near(-contact.normal, hitB.GetContact(0).normal, 1e-6f, "B's normal");
        Assert.InRange(contact.point.X, -0.6f, 1.5f);
    }

    [Fact]
    public void A_body_landing_on_static_ground_closes_in_at_its_own_falling_speed()
    {
        var ground = Ground();
        var box = Box("box", new Vector2(0f, 3f), Vector2.One);
        var boxSpy = Listen(box);
        var groundSpy = Listen(ground.GetComponent<BoxCollider2D>()!);

        Until(() => boxSpy.Entered.Count > 0, 200, FixedStep);

        var landing = boxSpy.Entered[0];
        Assert.Null(landing.rigidbody);
        // The box's underside falls 2.5 units, which gives about the square root of 2 x 9.81 x 2.5
        // = 7. The range leaves room for whole steps.
        Assert.InRange(landing.relativeVelocity.Y, -8f, -5f);
        Near(0f, landing.relativeVelocity.X, 1e-3f);
        Near(new Vector2(0f, 1f), landing.GetContact(0).normal, 1e-3f, "normal out of the ground");
        var heard = Assert.Single(groundSpy.Entered);
        Near(-landing.relativeVelocity, heard.relativeVelocity, 1e-4f, "the ground's view");
        Assert.Same(box, heard.rigidbody);
    }

    [Theory]
    // falling body's layer, ground's layer, Alpha and Beta ignore each other, lands
    [InlineData("Alpha", "Beta", false, true)]
    [InlineData("Alpha", "Beta", true, false)]
    [InlineData("Beta", "Alpha", true, false)]
    [InlineData("Alpha", "Alpha", true, true)]
    [InlineData("IgnoreAllCollisions", "Beta", false, false)]
    [InlineData("Beta", "IgnoreAllCollisions", false, false)]
    [InlineData("IgnoreAllCollisions", "IgnoreAllCollisions", false, false)]
    public void The_layer_matrix_decides_which_bodies_touch(string bodyLayer, string groundLayer, bool apart, bool lands)
    {
        DefineLayers();
        // Set by name in one order and read back below in the other, so the rule has to hold for
        // the pair whichever side comes first. It must not touch Alpha against Alpha, which still
        // lands.
        Physics2D.IgnoreLayerCollision("Alpha", "Beta", apart);
        Ground().layer = LayerMask.NameToLayer(groundLayer);
        var box = Box("box", new Vector2(0f, 2f), Vector2.One);
        box.gameObject.layer = LayerMask.NameToLayer(bodyLayer);

        Seconds(1.5f);

        // A held box rests at y = 0.5, while one that passes through has fallen about 11 units by
        // now, so the sign of y tells them apart.
        Assert.Equal(lands, box.position.Y > 0f);
        Assert.Equal(apart, Physics2D.GetIgnoreLayerCollision(LayerMask.NameToLayer("Beta"), LayerMask.NameToLayer("Alpha")));
    }

    [Fact]
    public void A_layer_changed_at_run_time_counts_from_the_next_step()
    {
        DefineLayers();
        Ground();
        var box = Box("box", new Vector2(0f, 1f), Vector2.One);
        var spy = Listen(box);
        Seconds(1f);
        // The box must have landed before its layer changes, or there would be no contact to end.
        Assert.Single(spy.Entered);

        box.gameObject.layer = LayerMask.NameToLayer("IgnoreAllCollisions");
        Seconds(1f);

        // One second of free fall from 0.5 leads to about -4.4, well below the bound.
        Assert.True(box.position.Y < -2f, $"still held at {box.position.Y}");
        Assert.Single(spy.Exited);
        Assert.Same(spy.Entered[0].collider, spy.Exited[0].collider);
        // By the time of the exit the shapes no longer touch, so there are no contact points to
        // give.
        Assert.Empty(spy.Exited[0].contacts);
    }

    [Fact]
    public void A_trigger_reports_an_entry_once_and_stops_nothing()
    {
        Ground();
        var zone = new GameObject("zone");
        // The zone covers y 2 to 4, and the ball drops from 6 right through it to the ground.
        zone.transform.position = new Vector3(0f, 3f, 0f);
        var area = zone.AddComponent<BoxCollider2D>();
        area.size = new Vector2(3f, 2f);
        area.isTrigger = true;
        var zoneSpy = zone.AddComponent<ContactSpy>();
        var ball = Ball("ball", new Vector2(0f, 6f), 0.3f);
        var ballSpy = Listen(ball);

        Seconds(3f);

        Assert.Same(ball.GetComponent<CircleCollider2D>(), Assert.Single(zoneSpy.TriggersEntered));
        Assert.Same(area, Assert.Single(ballSpy.TriggersEntered));
        Assert.Single(zoneSpy.TriggersExited);
        Assert.Single(ballSpy.TriggersExited);
        Assert.Empty(zoneSpy.Entered);
        // The one collision is with the ground; the trigger must not appear here.
        Assert.Single(ballSpy.Entered);
        Near(0.3f, ball.position.Y, 0.03f, "fell through the trigger onto the ground");
    }

    [Fact]
    public void A_collider_on_a_child_reports_to_its_own_object_and_to_its_body_s_object_even_when_disabled()
    {
        Ground();
        Runtime.BeginBatch();
        var body = new GameObject("body");
        body.transform.position = new Vector3(0f, 2f, 0f);
        var rb = body.AddComponent<Rigidbody2D>();
        var foot = new GameObject("foot");
        foot.transform.SetParent(body.transform, false);
        foot.transform.localPosition = new Vector3(0f, -0.5f, 0f);
        foot.AddComponent<BoxCollider2D>().size = new Vector2(1f, 0.2f);
        var bodySpy = body.AddComponent<ContactSpy>();
        var footSpy = foot.AddComponent<ContactSpy>();
        Runtime.EndBatch();
        // Disabled after the batch has woken it, and still expected to hear the landing.
        bodySpy.enabled = false;

        Seconds(2f);

        Assert.Single(bodySpy.Entered);
        Assert.Single(footSpy.Entered);
        // The foot has no body of its own, so its collider must be counted as part of the
        // parent's.
        Assert.Same(rb, footSpy.Entered[0].otherRigidbody);
        // The foot's centre is 0.5 below the body and its half height is 0.1, so the body comes to
        // rest at 0.6.
        Near(0.6f, rb.position.Y, 0.03f, "rests on its child's collider");
    }

    private void DefineLayers()
    {
        Runtime.Layers.Define(8, "Alpha");
        Runtime.Layers.Define(9, "Beta");
        // The tests set no pair for this layer, yet expect it to touch nothing, not even its own
        // kind.
        Runtime.Layers.Define(31, "IgnoreAllCollisions");
    }
}
