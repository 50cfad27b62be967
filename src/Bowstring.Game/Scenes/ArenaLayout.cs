using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;

namespace Bowstring.Game.Scenes;

/// <summary>
/// Where things stand in a match scene. Opponents spawn at x from 1.33 to 2.56 short of the right
/// wall and y from −5.2 to 0.54, so the camera frames that whole range with the player on the left.
/// </summary>
public static class ArenaLayout
{
    public static readonly Vector3 CameraPosition = new(0f, -1.3f, -11.5f);

    /// <summary>The vertical field of view of a 16:9 window, which the field was laid out for.</summary>
    public const float FieldOfView = 60f;

    public const float DesignAspect = 16f / 9f;

    /// <summary>Where the archers and their towers stand, a little in front of the field's plane.</summary>
    public const float DuelDepth = -0.5f;

    /// <summary>The top of the ground.</summary>
    public const float GroundY = -7.3f;

    /// <summary>Where the player archer's feet are.</summary>
    public static readonly Vector2 PlayerStand = new(-8.6f, -2.4f);

    public const float WallHalfHeight = 30f;

    /// <summary>
    /// How far the sky, hills and ground reach to either side of the middle: far enough for a window
    /// seven times as wide as it is tall.
    /// </summary>
    public const float SceneryHalfWidth = 200f;

    /// <summary>What a 16:9 window shows on the plane of the duel; every window shape shows at least this.</summary>
    public static RectF Field
    {
        get
        {
            var halfHeight = -CameraPosition.Z * MathF.Tan(Mathf.ToRadians(FieldOfView) / 2f);
            var halfWidth = halfHeight * DesignAspect;
            return new RectF(CameraPosition.X - halfWidth, CameraPosition.Y - halfHeight, 2f * halfWidth, 2f * halfHeight);
        }
    }
}
