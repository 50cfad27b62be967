using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;
using Bowstring.Game.Combat;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Combat;

/// <summary>
/// An arrow pinned in a living archer rides on the part it struck, out of the physics, and is back on its
/// hinge once the archer falls limp: either way it stays where it went in, the way it went in.
/// </summary>
public sealed class RidingArrowTests : CombatFixture
{
    /// <summary>The arrow's tip (where its hinge holds it) and nose angle in the part's own frame, as the part's body would see them.</summary>
    private static (Vector2 At, float Degrees) InPart(Arrow arrow, GameObject part)
    {
        var p = arrow.transform.TransformPoint(new Vector3(1f, 0f, 0f)) - part.transform.position;
        var (sin, cos) = MathF.SinCos(-part.transform.eulerAngles.Z * MathF.PI / 180f);
        return (new Vector2((p.X * cos) - (p.Y * sin), (p.X * sin) + (p.Y * cos)), Angles.Normalize180(arrow.transform.eulerAngles.Z - part.transform.eulerAngles.Z));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_arrow_in_a_living_archer_rides_its_part_and_is_back_on_its_hinge_when_the_archer_falls(bool player)
    {
        Ground();
        var archer = player ? Player() : Enemy();
        Step();
        (archer.maxHealth, archer.currentHealth) = (1000, 1000);
        var arrow = Strike(Part(archer, "telo/" + (player ? ObjectNames.PlayerTorso : "torso")), new Vector2(player ? 1.5f : -1.5f, 0.3f));
        Step(2);
        var part = arrow.GetComponent<HingeJoint2D>()!.connectedBody!.gameObject;
        var body = arrow.GetComponent<Rigidbody2D>()!;
        Assert.False(body.simulated, "a pinned arrow in a living archer is still in the physics");
        var pinned = InPart(arrow, part);

        // Code moves a living archer (the player's aim holds its arms where they point, the opponent's
        // where its root stands): the arrow goes with the part at once, as if nailed on.
        var partWas = part.transform.position;
        foreach (var moved in new[] { archer.transform, Part(archer, "telo").transform })
        {
            moved.position += new Vector3(0.4f, 0.2f, 0f);
            moved.eulerAngles += new Vector3(0f, 0f, 25f);
        }

        Step();
        Assert.True(Vector3.Distance(partWas, part.transform.position) > 0.3f, "the part did not move");
        var carried = InPart(arrow, part);
        Assert.True(Vector2.Distance(pinned.At, carried.At) < 1e-3f, $"the arrow rode {Vector2.Distance(pinned.At, carried.At)} off its place in the part");
        Assert.Equal(pinned.Degrees, carried.Degrees, 0.01f);

        archer.GetComponent<RagdollRefreshJointsScript>()!.EnablePhysic();
        var standing = part.transform.position;
        Step(90);
        Assert.True(body.simulated, "the arrow stayed out of the physics on a limp archer");
        Assert.True(Vector3.Distance(standing, part.transform.position) > 0.3f, "the limp archer did not fall");
        var fallen = InPart(arrow, part);
        Assert.True(Vector2.Distance(pinned.At, fallen.At) < 0.1f, $"the arrow hangs {Vector2.Distance(pinned.At, fallen.At)} off its place in the fallen part");
        Assert.InRange(Angles.Normalize180(fallen.Degrees - pinned.Degrees), player ? -13f : -3f, player ? 13f : 3f);
        Assert.Empty(Errors);
    }
}
