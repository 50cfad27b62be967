using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Game.Art;
using Bowstring.Game.Bot;
using Bowstring.Game.Combat;
using Bowstring.Game.Scenes;
using Bowstring.Game.Scenes.Templates;
using Bowstring.Game.Tests.Support;
using Xunit.Abstractions;

namespace Bowstring.Game.Tests.Scenes;

public sealed class TuningTests(ITestOutputHelper output) : GameFixture
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_opponents_hit_the_player_in_a_fair_share_of_their_shots(int seed)
    {
        Runtime.Random.Reseed(seed);
        var (releases, hits) = EnemyAimSimulation.Run(Runtime, n => Step(n), 120);
        var rate = (float)hits / releases;
        output.WriteLine($"seed {seed}: {hits} hits in {releases} releases: {rate:P0}");
        Assert.InRange(rate, 0.2f, 0.45f);
    }

    [Theory]
    [InlineData(1.33f, -5.2f)]
    [InlineData(1.33f, 0.54f)]
    [InlineData(8.99f, -5.2f)]
    [InlineData(8.99f, 0.54f)]
    public void A_full_draw_reaches_every_corner_of_the_opponents_spawn_range(float x, float y)
    {
        GameLayers.Apply(Runtime);
        var from = new Vector2(ArenaLayout.PlayerStand.X + 0.6f, ArenaLayout.PlayerStand.Y + 1.45f);
        var target = new Vector2(x, y + 1.2f);
        var speed = RagdollWithBow.FullDrawForce * Time.fixedDeltaTime / ArrowTemplate.Mass;
        var angle = AutoplayBot.LaunchAngle(target - from, speed, 9.81f);
        Assert.InRange(angle, -60f, 60f);

        var arrow = EngineObject.Instantiate(ArrowTemplate.Create("probe arrow", Arrows.Number(1), GameLayers.HeroArrow), new Vector3(from, 0f), Angles.Euler(angle));
        var radians = angle * MathF.PI / 180f;
        arrow.GetComponent<Arrow>()!.Shoot(new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * RagdollWithBow.FullDrawForce);
        Until(() => arrow.transform.position.X + 1f >= target.X, 240);
        var tip = arrow.transform.TransformPoint(new Vector3(1f, 0f, 0f));
        Assert.InRange(tip.Y, target.Y - 0.6f, target.Y + 0.6f);
    }
}
