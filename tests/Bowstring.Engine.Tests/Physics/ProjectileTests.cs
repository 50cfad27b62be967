/*
 * Fires a fast, thin arrow at three kinds of obstacle and checks after every step that it hasn't
 * got past. `Target` builds the obstacle and returns whichever component stands for it, since the
 * wall has a collider but no body. The contact spy then confirms a single hit at close to full
 * speed.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;

namespace Bowstring.Engine.Tests.Physics;

public sealed class ProjectileTests : PhysicsFixture
{
    [Theory]
    // what stands in the way: a 5 cm static wall, a 30 cm body flying at the arrow, a 5 cm plank that code slides towards it
    [InlineData("wall")]
    [InlineData("moving body")]
    [InlineData("moving plank")]
    public void An_arrow_at_60_units_a_second_never_passes_through(string target)
    {
        var obstacle = Target(target);
        var arrow = Box("arrow", Vector2.Zero, new Vector2(0.8f, 0.06f));
        arrow.gravityScale = 0f;
        arrow.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
        // At 60 units a second the arrow covers 1.2 units a step, many times the 0.05 thickness of
        // the wall, so checking end positions alone could miss it.
        arrow.velocity = new Vector2(60f, 0f);
        var spy = Listen(arrow);

        for (var i = 0; i < 40; i++)
        {
            Steps(1);
            var far = obstacle.transform.position.X;
            Assert.True(arrow.position.X < far, $"step {i}: arrow at {arrow.position.X}, {target} at {far}");
        }

        // Exactly one enter is allowed for the obstacle, so a contact that ends and begins again
        // fails here.
        var hit = Assert.Single(spy.Entered, c => c.gameObject == obstacle.gameObject);
        // The closing speed should be that from before the impact: about 60 for the wall, 75 for
        // the body and 70 for the plank.
        Assert.True(hit.relativeVelocity.X > 55f, $"closing speed {hit.relativeVelocity.X}");
    }

    private Component Target(string kind)
    {
        switch (kind)
        {
            case "wall":
                var wall = new GameObject("wall");
                wall.transform.position = new Vector3(9.3f, 0f, 0f);
                var face = wall.AddComponent<BoxCollider2D>();
                face.size = new Vector2(0.05f, 3f);
                return face;
            case "moving body":
                var body = Box("body", new Vector2(12f, 0f), new Vector2(0.3f, 0.3f));
                body.gravityScale = 0f;
                body.velocity = new Vector2(-15f, 0f);
                return body;
            default:
                var plank = Box("plank", new Vector2(12f, 0f), new Vector2(0.05f, 2f));
                plank.isKinematic = true;
                // The plank has no velocity set on its body; its transform moves 0.2 units a step,
                // and the hit must still count that motion.
                plank.gameObject.AddComponent<Slide>().speed = -10f;
                return plank;
        }
    }

    /// <summary>Moves its object along x in Update, as game code or an animator would.</summary>
    private sealed class Slide : Behaviour
    {
        public float speed;

        protected override void Update() => transform.position += new Vector3(speed * Time.deltaTime, 0f, 0f);
    }
}
