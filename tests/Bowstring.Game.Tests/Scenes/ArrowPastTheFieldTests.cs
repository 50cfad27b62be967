/*
 * Starts the play scene in several window shapes, shoots one arrow outwards from just inside a
 * side wall and steps the game until the arrow is destroyed. On the way it checks that the tip
 * gets past the wall and that the arrow comes to rest only at the ground.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;
using Bowstring.Game.Combat;
using Bowstring.Game.Match;
using Bowstring.Game.Scenes;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Scenes;

/// <summary>An arrow that leaves the window flies on out of sight and goes; nothing unseen stops it in the sky.</summary>
public sealed class ArrowPastTheFieldTests : GameFixture
{
    [Theory]
    // window, which edge, the shot's angle above the level
    [InlineData(1280, 720, false, 30f)]
    [InlineData(1280, 720, true, 30f)]
    [InlineData(1280, 720, false, 5f)]
    [InlineData(2560, 1080, false, 30f)]
    [InlineData(2560, 1080, true, 45f)]
    [InlineData(720, 1280, true, 20f)]
    public void An_arrow_loosed_out_over_an_edge_flies_on_and_is_removed_without_resting_in_the_sky(int width, int height, bool rightEdge, float degrees)
    {
        // The size is set before the scene starts, and the walls are read only after its first
        // frame.
        Runtime.SetScreenSize(width, height);
        PlayScene.Register(Runtime);
        Assert.True(Runtime.Start(PlayScene.Name));
        Step();
        var manager = GameManager.instance!;
        var wall = (rightEdge ? manager.wallRight : manager.wallLeft)!.position.X;
        // The sign lets one set of sums serve both edges.
        var outward = rightEdge ? 1f : -1f;
        var from = new Vector2(wall - (outward * 1.5f), 2f);
        var go = EngineObject.Instantiate(GameManager.playerofGames!.GetComponent<RagdollWithBow>()!.arrowPrefab!, new Vector3(from, 0f), Quaternion.Identity);
        go.layer = LayerMask.NameToLayer(rightEdge ? GameLayers.EnemyArrow : GameLayers.HeroArrow);
        var arrow = go.GetComponent<Arrow>()!;
        var body = go.GetComponent<Rigidbody2D>()!;
        var turn = Mathf.ToRadians(degrees);
        arrow.Shoot(new Vector2(outward * MathF.Cos(turn), MathF.Sin(turn)) * 1650f);

        var passedTheEdge = false;
        for (var frame = 0; !arrow.IsDestroyed; frame++)
        {
            // 1200 frames are 20 seconds; the limit keeps an arrow that is never removed from
            // hanging the test.
            Assert.True(frame < 60 * 20, $"The arrow is still there after 20 s, at {go.transform.position}.");
            Step();
            // The step may have destroyed the arrow, so its position must not be read after this.
            if (arrow.IsDestroyed)
            {
                break;
            }

            var tip = go.transform.TransformPoint(new Vector3(1f, 0f, 0f));
            // Positive only beyond the wall on either side: a tip 0.5 past the left wall gives
            // -0.5 × -1 = 0.5. Once true it stays true.
            passedTheEdge |= (tip.X - wall) * outward > 0f;
            // An arrow at the top of its arc still moves sideways, so a speed this low means it
            // has stopped.
            if (body.velocity.Length() < 0.5f)
            {
                Assert.True(tip.Y < ArenaLayout.GroundY + 0.2f, $"The arrow came to rest with its tip at {tip}, above the ground, in a {width}×{height} window.");
            }
        }

        Assert.True(passedTheEdge, "The arrow never got past the edge of the window.");
    }
}
