using System.Numerics;

namespace Bowstring.Game.Scenes;

/// <summary>
/// Where things stand in a match scene. Opponents spawn at x from 1.33 to 2.56 short of the right
/// wall and y from −5.2 to 0.54, so the camera frames that whole range with the player on the left.
/// </summary>
public static class ArenaLayout
{
    public static readonly Vector3 CameraPosition = new(0f, -1.3f, -11.5f);
    public const float FieldOfView = 60f;

    /// <summary>The top of the ground.</summary>
    public const float GroundY = -7.3f;

    /// <summary>Where the player archer's feet are.</summary>
    public static readonly Vector2 PlayerStand = new(-8.6f, -2.4f);

    public const float WallHalfHeight = 30f;
}
