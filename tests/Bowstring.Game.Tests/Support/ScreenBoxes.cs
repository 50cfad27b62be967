using System.Numerics;
using Bowstring.Engine.Rendering;

namespace Bowstring.Game.Tests.Support;

/// <summary>Where sprites land on the screen, for tests that check what covers what at a window's shape.</summary>
internal static class ScreenBoxes
{
    public static bool Overlap(RectF a, RectF b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;

    /// <summary>The screen box round a sprite renderer's four corners as the camera shows them.</summary>
    public static RectF ScreenBox(Camera camera, SpriteRenderer renderer)
    {
        var sprite = renderer.sprite!;
        var left = -sprite.pivot.X * sprite.size.X;
        var bottom = -sprite.pivot.Y * sprite.size.Y;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in new[] { new Vector2(left, bottom), new Vector2(left + sprite.size.X, bottom), new Vector2(left, bottom + sprite.size.Y), new Vector2(left + sprite.size.X, bottom + sprite.size.Y) })
        {
            var world = Vector2.Transform(corner, renderer.transform.WorldMatrix);
            var screen = camera.WorldToScreenPoint(new Vector3(world, renderer.transform.position.Z));
            min = Vector2.Min(min, new Vector2(screen.X, screen.Y));
            max = Vector2.Max(max, new Vector2(screen.X, screen.Y));
        }

        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
