/*
 * Checks what particle systems add to the draw list, seen through a main camera set ten units back
 * from the scene. The constructor makes that camera, each test builds a system and steps it, and
 * Sprites builds a new draw list from the runtime's state at that moment. Calling it again after
 * more steps shows the same particles at a later age.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Particles;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Rendering.Recipes;

namespace Bowstring.Engine.Tests.Particles;

public sealed class DrawingTests : ParticleFixture
{
    public DrawingTests()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();
    }

    [Fact]
    public void Each_particle_is_one_sprite_tinted_and_sized_over_its_life()
    {
        var spark = Sprite.Rect("spark", new Vector2(2f, 0.5f), Color.white);
        var system = MakeSystem(s =>
        {
            Still(s);
            s.sprite = spark;
            s.startSize = 1f;
            s.startLifetime = 1f;
            s.startColor = Color.red;
            s.colorOverLifetime = new ParticleGradient(new GradientStop(0f, Color.white), new GradientStop(1f, Color.white.WithAlpha(0f)));
            s.sizeOverLifetime = ParticleCurve.Linear(1f, 0f);
            s.bursts.Add(new ParticleBurst(0f, 3));
            s.sortingOrder = 4;
        });
        Step();
        var fresh = Sprites();
        Assert.Equal(3, fresh.Length);
        Assert.All(fresh, d => Assert.Same(spark, d.Sprite));
        // An exact match with the start colour needs an age of zero: the first step only gives
        // birth, and the fade begins after it.
        Assert.All(fresh, d => Assert.Equal(Color.red, d.Tint));

        // Thirty frames of 1/60 s bring the age to half of the 1 s life, so alpha and size are
        // both halved.
        Step(30);
        var half = Sprites();
        Assert.Equal(3, half.Length);
        Assert.All(half, d => Assert.Equal(0.5f, d.Tint.a, 3));
        var width = Vector2.Distance(half[0].BottomLeft, half[0].BottomRight);
        var height = Vector2.Distance(half[0].BottomLeft, half[0].TopLeft);
        Assert.Equal(Vector2.Distance(fresh[0].BottomLeft, fresh[0].BottomRight) / 2f, width, 1);
        // The sprite measures 2 by 0.5, so its 4 to 1 shape must survive the shrinking.
        Assert.Equal(width / 4f, height, 1);

        system.gameObject.SetActive(false);
        Assert.Empty(Sprites());
    }

    [Fact]
    public void Aligned_particles_point_their_sprite_where_they_fly()
    {
        MakeSystem(s =>
        {
            Still(s);
            s.alignToVelocity = true;
            s.direction = 90f;
            s.startSpeed = 1f;
            s.bursts.Add(new ParticleBurst(0f, 1));
        });
        Step();
        var d = Assert.Single(Sprites());
        // The bottom edge shows the sprite's own x axis, which must point straight up for a flight
        // at 90 degrees.
        var along = d.BottomRight - d.BottomLeft;
        Assert.Equal(0f, along.X, 2);
        Assert.True(along.Y > 0f);
    }

    private SpriteDraw[] Sprites() => [.. Runtime.BuildDrawList().Sprites];
}
