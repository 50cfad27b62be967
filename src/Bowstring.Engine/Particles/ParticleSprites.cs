using System.Numerics;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Rendering.Recipes;

namespace Bowstring.Engine.Particles;

/// <summary>The picture of a particle that names none of its own.</summary>
internal static class ParticleSprites
{
    /// <summary>A white dot one unit across whose rim softens to nothing; tinting gives it its colour.</summary>
    public static readonly Sprite Dot = Sprite.Create("Particle dot", Vector2.One)
        .Circle(new Vector2(0.5f), 0.5f, Paint.Radial(new Vector2(0.5f), 0.5f,
            new GradientStop(0f, Color.white), new GradientStop(0.65f, Color.white), new GradientStop(1f, Color.white.WithAlpha(0f))))
        .Build();
}
