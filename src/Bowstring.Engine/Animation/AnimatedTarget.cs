/*
 * Connects one keyed property to the object that holds it, so that playback can treat positions,
 * angles, colours and the active switch alike as single floats. Resolve finds the transform and,
 * for colour channels only, the sprite renderer; Read and Write then work on that pair. The
 * property is not stored in the target, so callers pass it again each time, and a colour channel
 * may only be used with a target resolved for one, since the renderer is null otherwise. Code that
 * keeps a target should check IsAlive before using it again.
 */
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;

namespace Bowstring.Engine.Animation;

/// <summary>Where one animated property lives once its path is resolved, and how it is read, written and blended.</summary>
internal readonly record struct AnimatedTarget(Transform transform, SpriteRenderer? renderer)
{
    /// <summary>
    /// A null renderer means the target was resolved for a non-colour property, so only the
    /// transform counts.
    /// </summary>
    public bool IsAlive => !transform.IsDestroyed && (renderer is null || !renderer.IsDestroyed);

    /// <summary>The object at <paramref name="path"/> below <paramref name="root"/>, with its sprite renderer for colour channels; null when either is missing.</summary>
    public static AnimatedTarget? Resolve(Transform root, string path, AnimatedProperty property)
    {
        // An empty path names the root itself and skips the lookup.
        var transform = path.Length == 0 ? root : root.Find(path);
        if (transform is null || transform.IsDestroyed)
        {
            return null;
        }

        if (!IsColour(property))
        {
            return new AnimatedTarget(transform, null);
        }

        var renderer = transform.gameObject.GetComponent<SpriteRenderer>();
        return renderer is null ? null : new AnimatedTarget(transform, renderer);
    }

    /// <summary>
    /// The active switch reads as 1 or 0 so that it can be blended like the other channels.
    /// </summary>
    public float Read(AnimatedProperty property) => property switch
    {
        AnimatedProperty.LocalPositionX => transform.localPosition.X,
        AnimatedProperty.LocalPositionY => transform.localPosition.Y,
        AnimatedProperty.LocalPositionZ => transform.localPosition.Z,
        AnimatedProperty.LocalEulerZ => transform.localEulerAngles.Z,
        AnimatedProperty.LocalScaleX => transform.localScale.X,
        AnimatedProperty.LocalScaleY => transform.localScale.Y,
        AnimatedProperty.LocalScaleZ => transform.localScale.Z,
        AnimatedProperty.ColorR => renderer!.color.r,
        AnimatedProperty.ColorG => renderer!.color.g,
        AnimatedProperty.ColorB => renderer!.color.b,
        AnimatedProperty.ColorA => renderer!.color.a,
        AnimatedProperty.Active => transform.gameObject.activeSelf ? 1f : 0f,
        _ => 0f,
    };

    /// <summary>
    /// Each vector or colour case copies the whole value, replaces one channel and assigns it back,
    /// which leaves the other channels as they were.
    /// </summary>
    public void Write(AnimatedProperty property, float value)
    {
        switch (property)
        {
            case AnimatedProperty.LocalPositionX:
                transform.localPosition = transform.localPosition with { X = value };
                break;
            case AnimatedProperty.LocalPositionY:
                transform.localPosition = transform.localPosition with { Y = value };
                break;
            case AnimatedProperty.LocalPositionZ:
                transform.localPosition = transform.localPosition with { Z = value };
                break;
            case AnimatedProperty.LocalEulerZ:
                transform.localEulerAngles = transform.localEulerAngles with { Z = value };
                break;
            case AnimatedProperty.LocalScaleX:
                transform.localScale = transform.localScale with { X = value };
                break;
            case AnimatedProperty.LocalScaleY:
                transform.localScale = transform.localScale with { Y = value };
                break;
            case AnimatedProperty.LocalScaleZ:
                transform.localScale = transform.localScale with { Z = value };
                break;
            case AnimatedProperty.ColorR:
                renderer!.color = renderer.color with { r = value };
                break;
            case AnimatedProperty.ColorG:
                renderer!.color = renderer.color with { g = value };
                break;
            case AnimatedProperty.ColorB:
                renderer!.color = renderer.color with { b = value };
                break;
            case AnimatedProperty.ColorA:
                renderer!.color = renderer.color with { a = value };
                break;
            case AnimatedProperty.Active:
                // A blended switch flips halfway: going from 0 to 1, a weight of 0.4 leaves it off
                // and 0.5 turns it on.
                transform.gameObject.SetActive(value >= 0.5f);
                break;
        }
    }

    /// <summary>A value <paramref name="weight"/> of the way from <paramref name="from"/> to <paramref name="to"/>; angles take the shorter way round.</summary>
    public static float Blend(AnimatedProperty property, float from, float to, float weight)
    {
        if (property == AnimatedProperty.LocalEulerZ)
        {
            // From 350 to 10 the raw difference is -340, which normalizes to 20, so a weight of
            // 0.5 gives 360 and not 180. The sum is not wrapped back.
            return from + (Angles.Normalize180(to - from) * weight);
        }

        return from + ((to - from) * weight);
    }

    /// <summary>
    /// Relies on the enum declaring the four colour channels side by side; a member inserted
    /// between them would count as a colour.
    /// </summary>
    public static bool IsColour(AnimatedProperty property) => property is >= AnimatedProperty.ColorR and <= AnimatedProperty.ColorA;
}
