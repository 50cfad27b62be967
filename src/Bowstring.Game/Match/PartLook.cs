using System.Numerics;
using Bowstring.Engine.Rendering;

namespace Bowstring.Game.Match;

/// <summary>
/// What a recorded picture looks like, taken once when its owner is bound: the poses alone change from
/// moment to moment, so a replay dresses its stand-in from this and moves it by the poses.
/// </summary>
/// <param name="Scale">The picture's size on the field, x negative where it is mirrored.</param>
/// <param name="Z">Its depth, which the flat game never changes.</param>
public readonly record struct PartLook(SpriteRenderer Source, Sprite? Sprite, int Order, Color Color, bool FlipX, bool FlipY, Vector2 Scale, float Z)
{
    /// <summary>The look of a renderer as it is drawn now.</summary>
    public static PartLook Of(SpriteRenderer source)
    {
        var m = source.transform.WorldMatrix;
        var size = new Vector2(m.M21, m.M22).Length();
        var mirrored = (m.M11 * m.M22) - (m.M12 * m.M21) < 0f;
        return new PartLook(source, source.sprite, source.sortingOrder, source.color, source.flipX, source.flipY, new Vector2(mirrored ? -size : size, size), source.transform.position.Z);
    }

    /// <summary>
    /// A renderer's pose now. Its placement is a turn and a size, mirrored or not (the parts of a figure
    /// are never sheared), so the turn is read off its upright axis, which mirroring leaves alone.
    /// </summary>
    public static PartPose PoseOf(SpriteRenderer source)
    {
        var m = source.transform.WorldMatrix;
        var angle = MathF.Atan2(-m.M21, m.M22) * (180f / MathF.PI);
        return new PartPose(m.M31, m.M32, angle, source.isActiveAndEnabled && source.color.a > 0f && source.sprite is not null);
    }
}
