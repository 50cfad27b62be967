using System.Numerics;

namespace Bowstring.Engine.Rendering;

/// <summary>
/// What a camera's projection is made of at one moment: taken once for a whole draw list, so the thousands
/// of corners a frame projects do not each read the camera's placement, the screen and the field of view.
/// </summary>
internal readonly record struct CameraProjection(Vector3 Eye, RectF Pixels, float TanHalfFov, float Aspect, float Near, float Far)
{
    /// <inheritdoc cref="Camera.WorldToScreenPoint"/>
    public Vector3 WorldToScreen(Vector3 world)
    {
        var depth = world.Z - Eye.Z;
        var p = Pixels;
        if (MathF.Abs(depth) < 1e-6f)
        {
            return new Vector3(p.x + (p.width / 2f), p.y + (p.height / 2f), depth);
        }

        var halfHeight = depth * TanHalfFov;
        var ndcX = (world.X - Eye.X) / (halfHeight * Aspect);
        var ndcY = (world.Y - Eye.Y) / halfHeight;
        return new Vector3(p.x + ((ndcX + 1f) * 0.5f * p.width), p.y + ((ndcY + 1f) * 0.5f * p.height), depth);
    }

    /// <inheritdoc cref="Camera.PixelsPerUnitAt"/>
    public float PixelsPerUnitAt(float depth)
    {
        var halfHeight = Math.Max(1e-6f, depth) * TanHalfFov;
        return Pixels.height / (2f * halfHeight);
    }
}
