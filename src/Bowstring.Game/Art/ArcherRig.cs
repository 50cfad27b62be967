using System.Numerics;

namespace Bowstring.Game.Art;

/// <summary>
/// The proportions of an archer facing right, in world units at scale 1, with the feet at the origin.
/// The art draws each part to these measures and the ragdoll template joins the parts where they meet.
/// </summary>
public static class ArcherRig
{
    public const float HeadRadius = 0.2f;
    public static readonly Vector2 Neck = new(0.02f, 1.5f);
    public static readonly Vector2 HeadCentre = new(0.04f, 1.7f);

    public static readonly Vector2 TorsoSize = new(0.4f, 0.66f);
    public static readonly Vector2 TorsoCentre = new(0f, 1.19f);

    public static readonly Vector2 Shoulder = new(0.03f, 1.42f);
    public const float UpperArmLength = 0.3f;
    public const float ForearmLength = 0.3f;
    public const float ArmWidth = 0.12f;

    public static readonly Vector2 FrontHip = new(0.06f, 0.9f);
    public static readonly Vector2 BackHip = new(-0.06f, 0.9f);
    public const float ThighLength = 0.45f;
    public const float ShinLength = 0.45f;
    public const float LegWidth = 0.17f;

    /// <summary>Height of the bow from tip to tip.</summary>
    public const float BowHeight = 1.15f;

    /// <summary>How far the bow's string sits behind the grip when the bow is at rest.</summary>
    public const float BowDepth = 0.26f;

    /// <summary>Length of an arrow from nock to tip; the tip is at local x = 1 at scale 1.</summary>
    public const float ArrowLength = 1.05f;
}
