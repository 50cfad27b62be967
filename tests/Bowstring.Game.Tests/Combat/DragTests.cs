/*
 * Checks that the pointer can pull a killed enemy's limb about on a spring but cannot move a
 * living player. Both tests put DragRigidbody2D on the camera, build an archer and then feed
 * pointer states: Pointer sets the input and the Step after it lets the game act on it. The
 * outcome is read from the dragger object's spring and from the bodies themselves.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;
using Bowstring.Game.Combat;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Combat;

public sealed class DragTests : CombatFixture
{
    /// <summary>
    /// Null as long as no press has caught a body, so the second test can use it as proof that no
    /// drag began.
    /// </summary>
    private GameObject? Dragger => GameObject.Find("Rigidbody2D dragger");

    [Fact]
    public void Pressing_on_a_dead_enemy_s_limb_drags_it_on_a_spring_until_the_release()
    {
        Camera.gameObject.AddComponent<DragRigidbody2D>();
        Ground();
        var enemy = Enemy();
        enemy.currentHealth = 1;
        Step();
        Strike(Part(enemy, "telo/torso"), new Vector2(1.5f, 0f));
        Step(120);
        var limb = Part(enemy, "telo/thigh_front");
        var at = Centre(limb);
        // Taken before the press, which overwrites both drags on the caught body; the release has
        // to bring these values back.
        var drags = enemy.GetComponentsInChildren<Rigidbody2D>().ToDictionary(b => b, b => (b.drag, b.angularDrag));

        Pointer(true, true, false, at);
        Step();
        var spring = Dragger!.GetComponent<SpringJoint2D>()!;
        var body = spring.connectedBody!;
        Assert.True(body.transform.IsChildOf(enemy.transform));
        Assert.Equal(10f, body.drag);
        Assert.Equal(5f, body.angularDrag);
        for (var i = 1; i <= 40; i++)
        {
            Pointer(false, true, false, at + new Vector2(0f, 3f * i / 40f));
            Step();
        }

        Step(30);
        Assert.True(body.transform.position.Y > at.Y + 1.5f);
        Pointer(false, false, true, at + new Vector2(0f, 3f));
        Step();

        Assert.Null(spring.connectedBody);
        Assert.Equal(drags[body], (body.drag, body.angularDrag));
    }

    [Fact]
    public void Pressing_on_the_living_player_drags_nothing()
    {
        Camera.gameObject.AddComponent<DragRigidbody2D>();
        var player = Player();
        Step();
        var torso = Part(player, "telo/Cube (6)");
        var at = Centre(torso);

        Pointer(true, true, false, at);
        Step();
        Pointer(false, true, false, at + new Vector2(0f, 2f));
        Step(20);

        Assert.Null(Dragger);
        Assert.InRange(Vector2.Distance(at, Centre(torso)), 0f, 0.05f);
    }
}
