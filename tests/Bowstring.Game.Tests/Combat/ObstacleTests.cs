/*
 * Checks that hits on obstacle boards are counted across both boards and that the fifth sets a
 * turn going. Arrows are fired at the two boards in a mixed order; after each one the static
 * counter, the arrow's new parent and its stopped body and animator are checked, and the turn
 * flags are compared at the end.
 */
using System.Numerics;
using Bowstring.Engine.Animation;
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;
using Bowstring.Game.Combat;
using Bowstring.Game.Scenes.Templates;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Combat;

public sealed class ObstacleTests : CombatFixture
{
    [Fact]
    public void The_fifth_hit_on_any_obstacle_turns_the_one_that_took_it_and_the_count_starts_again()
    {
        var group = EngineObject.Instantiate(EffectTemplates.Obstacles());
        var boards = group.GetComponentsInChildren<ObstacleMovement>();
        Assert.Equal(2, boards.Length);
        var first = boards[0].gameObject;
        var last = boards[1].gameObject;
        Step();

        // The number is the counter after the hit. It runs on from board to board, 1, 2, 3, 4, and
        // the fifth hit sets it back to 0, so only the board struck last may have RotOb set.
        foreach (var (board, count) in new[] { (first, 1), (first, 2), (last, 3), (first, 4), (last, 0) })
        {
            var at = new Vector2(board.transform.position.X, board.transform.position.Y);
            var arrow = Fire(GameLayers.HeroArrow, at + new Vector2(-1.5f, 0f), at);
            Until(() => arrow.IsStuck, 30);
            Step();

            Assert.Equal(count, ObstacleMovement.counterofHit);
            Assert.Same(board.transform, arrow.transform.parent);
            Assert.True(arrow.GetComponent<Rigidbody2D>()!.isKinematic);
            Assert.False(arrow.GetComponent<Animator>()!.enabled);
        }

        Assert.False(first.GetComponent<Animator>()!.GetBool("RotOb"));
        Assert.True(last.GetComponent<Animator>()!.GetBool("RotOb"));
        Assert.Equal(0, Arrow.damagecount);
    }
}
