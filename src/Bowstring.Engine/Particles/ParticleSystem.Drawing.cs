/*
 * Turns the live particles into sprite quads for the draw context. Emit works out each quad's
 * corners in world space from the particle's position, size and heading, projects them and adds
 * one draw per visible particle. Colour and size over lifetime are applied here and not stored, so
 * the particle keeps its start values.
 */
using System.Numerics;
using Bowstring.Engine.Rendering;

namespace Bowstring.Engine.Particles;

public sealed partial class ParticleSystem
{
    internal override void Emit(DrawContext context)
    {
        if (particles.Count == 0)
        {
            return;
        }

        var picture = sprite ?? ParticleSprites.Dot;
        var toWorld = ToWorld();
        var z = transform.position.Z;
        var scale = transform.lossyScale;
        var width = MathF.Abs(scale.X);
        // Size sets the width and the height follows the picture's shape: a 2 by 1 picture at size
        // 3 and scale 1 is 3 wide and 1.5 high.
        var height = MathF.Abs(scale.Y) * picture.size.Y / picture.size.X;
        foreach (var p in particles)
        {
            var color = ColorOf(p);
            var size = p.Size * (sizeOverLifetime?.Evaluate(Life(p)) ?? 1f);
            if (color.a <= 0f || !(size > 0f))
            {
                continue;
            }

            // Unless aligned to a velocity that is not zero, the picture stays level, even when
            // the object is turned.
            var across = Vector2.UnitX;
            if (alignToVelocity)
            {
                var heading = Vector2.TransformNormal(p.Velocity, toWorld);
                if (heading.LengthSquared() > 0f)
                {
                    across = Vector2.Normalize(heading);
                }
            }

            var up = new Vector2(-across.Y, across.X);
            var centre = Vector2.Transform(p.Position, toWorld);
            var halfX = 0.5f * size * width * across;
            var halfY = 0.5f * size * height * up;
            var inView = context.Project(new Vector3(centre - halfX - halfY, z), out var bl, out var depth);
            context.Project(new Vector3(centre + halfX - halfY, z), out var br, out _);
            context.Project(new Vector3(centre + halfX + halfY, z), out var tr, out _);
            context.Project(new Vector3(centre - halfX + halfY, z), out var tl, out _);
            if (inView)
            {
                var ppu = Vector2.Distance(bl, br) / picture.size.X;
                context.Add(this, depth, new SpriteDraw(picture, bl, br, tr, tl, color) { PixelsPerUnit = ppu });
            }
        }
    }

    private Color ColorOf(in Particle p) => colorOverLifetime is { } fade ? p.Color * fade.Evaluate(Life(p)) : p.Color;

    /// <summary>
    /// A lifetime of zero counts as the end of life, which avoids dividing by zero.
    /// </summary>
    private static float Life(in Particle p) => p.Lifetime > 0f ? p.Age / p.Lifetime : 1f;
}
