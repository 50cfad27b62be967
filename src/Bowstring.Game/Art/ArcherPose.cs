using System.Numerics;
using Bowstring.Engine.Core;

namespace Bowstring.Game.Art;

/// <summary>
/// The draw pose, relative to the shoulder pivot of a right-facing archer. At 0 the drawing hand rests
/// on the string with the elbow low; at 1 the elbow points straight back and the hand is at the chin.
/// The arm moves between the two in joint space; the nock, the held arrow and both string halves
/// follow the hand, so they never come apart. The aiming clip is keyed from these values.
/// </summary>
public static class ArcherPose
{
    /// <summary>The grip of the bow on the bow arm, straight ahead of the shoulder.</summary>
    public static Vector2 Grip => new(ArcherRig.UpperArmLength + ArcherRig.ForearmLength, 0f);

    /// <summary>Upper-arm angle and forearm angle (relative to the upper arm), in degrees.</summary>
    public static (float Upper, float Fore) DrawArm(float draw)
    {
        var t = Math.Clamp(draw, 0f, 1f);
        var (restUpper, restFore) = ElbowDown(new Vector2(Grip.X - ArcherRig.BowDepth, 0f));
        const float fullUpper = -180f;
        var toChin = new Vector2(0f, 0.02f) - (new Vector2(-1f, 0f) * ArcherRig.UpperArmLength);
        var fullFore = Unwrap(Mathf.ToDegrees(MathF.Atan2(toChin.Y, toChin.X)) - fullUpper, restFore);
        return (restUpper + ((fullUpper - restUpper) * t), restFore + ((fullFore - restFore) * t));
    }

    /// <summary>Where the drawing hand (and so the nock) is.</summary>
    public static Vector2 Hand(float draw)
    {
        var (upper, fore) = DrawArm(draw);
        var elbow = Direction(upper) * ArcherRig.UpperArmLength;
        return elbow + (Direction(upper + fore) * ArcherRig.ForearmLength);
    }

    /// <summary>The held arrow's angle: from the nock over the grip.</summary>
    public static float ArrowAngle(float draw)
    {
        var toGrip = Grip - Hand(draw);
        return Mathf.ToDegrees(MathF.Atan2(toGrip.Y, toGrip.X));
    }

    /// <summary>Rotation (degrees) and length scale of the top string half, which hangs from the top tip; the bottom half mirrors it.</summary>
    public static (float Angle, float Scale) StringTop(float draw) => StringHalf(draw, top: true);

    public static (float Angle, float Scale) StringBottom(float draw) => StringHalf(draw, top: false);

    private static (float Angle, float Scale) StringHalf(float draw, bool top)
    {
        var tip = Grip + new Vector2(-ArcherRig.BowDepth, (top ? 1f : -1f) * ArcherRig.BowHeight / 2f);
        var v = Hand(draw) - tip;
        // At rest a top half points straight down (−90°) and a bottom half straight up (90°).
        var rest = top ? -90f : 90f;
        return (Angles180(Mathf.ToDegrees(MathF.Atan2(v.Y, v.X)) - rest), v.Length() / (ArcherRig.BowHeight / 2f));
    }

    private static (float Upper, float Fore) ElbowDown(Vector2 hand)
    {
        var a = ArcherRig.UpperArmLength;
        var b = ArcherRig.ForearmLength;
        var d = Math.Clamp(hand.Length(), 0.01f, a + b - 1e-4f);
        var spread = MathF.Acos(Math.Clamp(((a * a) + (d * d) - (b * b)) / (2f * a * d), -1f, 1f));
        var upper = MathF.Atan2(hand.Y, hand.X) - spread;
        var elbow = Direction(Mathf.ToDegrees(upper)) * a;
        var fore = MathF.Atan2(hand.Y - elbow.Y, hand.X - elbow.X);
        return (Mathf.ToDegrees(upper), Mathf.ToDegrees(fore - upper));
    }

    private static Vector2 Direction(float degrees) => new(MathF.Cos(Mathf.ToRadians(degrees)), MathF.Sin(Mathf.ToRadians(degrees)));

    private static float Angles180(float degrees) => Angles.Normalize180(degrees);

    // Keeps an end angle within half a turn of the start, so the pose swings the short way round.
    private static float Unwrap(float angle, float reference)
    {
        while (angle - reference > 180f)
        {
            angle -= 360f;
        }

        while (angle - reference < -180f)
        {
            angle += 360f;
        }

        return angle;
    }
}
