using System.Numerics;
using Bowstring.Engine.Core;

namespace Bowstring.Engine.Tween;

/// <summary>
/// Our tweening library: moves an object along x or y, or scales it, over a duration of game time.
/// <list type="bullet">
/// <item>A tween plays once: after its delay it reads where the object stands (unless
/// <see cref="TweenDescriptor.SetFrom(float)"/> gave the start), eases towards the target, lands
/// exactly on it and then runs its completion action.</item>
/// <item>Tweens advance at the runtime's tween step (after animators, before LateUpdate) by the frame's
/// scaled delta, so a time scale of 0 freezes them, delays included. A tween made in a frame moves in that
/// frame if it was made before the tween step; one made by a completion action starts moving in the next.</item>
/// <item>Completion actions of tweens that end in the same frame run in the order the tweens were made.</item>
/// <item>A tween keeps running while its object is inactive and ends, silently, when the object is destroyed.
/// Several tweens on one property all write to it; the one made last wins.</item>
/// <item>Only the tweened coordinate is written; the others stay as they are, whoever moves them.</item>
/// </list>
/// </summary>
public static class Tween
{
    /// <summary>Moves the object's world x to <paramref name="to"/> over <paramref name="duration"/> seconds.</summary>
    public static TweenDescriptor MoveX(GameObject gameObject, float to, float duration) =>
        Make(gameObject, TweenedProperty.PositionX, new Vector3(to), duration);

    /// <summary>Moves the object's world y to <paramref name="to"/> over <paramref name="duration"/> seconds.</summary>
    public static TweenDescriptor MoveY(GameObject gameObject, float to, float duration) =>
        Make(gameObject, TweenedProperty.PositionY, new Vector3(to), duration);

    /// <summary>Moves the object's x relative to its parent to <paramref name="to"/> over <paramref name="duration"/> seconds.</summary>
    public static TweenDescriptor MoveLocalX(GameObject gameObject, float to, float duration) =>
        Make(gameObject, TweenedProperty.LocalPositionX, new Vector3(to), duration);

    /// <summary>Moves the object's y relative to its parent to <paramref name="to"/> over <paramref name="duration"/> seconds.</summary>
    public static TweenDescriptor MoveLocalY(GameObject gameObject, float to, float duration) =>
        Make(gameObject, TweenedProperty.LocalPositionY, new Vector3(to), duration);

    /// <summary>Scales the object (its local scale) to <paramref name="to"/> over <paramref name="duration"/> seconds.</summary>
    public static TweenDescriptor Scale(GameObject gameObject, Vector3 to, float duration) =>
        Make(gameObject, TweenedProperty.LocalScale, to, duration);

    /// <summary>Stops every tween of the object where it stands; their completion actions do not run.</summary>
    public static void Cancel(GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        gameObject.runtime.Tweens.Cancel(gameObject);
    }

    /// <summary>Whether a tween of the object is waiting or moving.</summary>
    public static bool IsTweening(GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        return gameObject.runtime.Tweens.IsTweening(gameObject);
    }

    private static TweenDescriptor Make(GameObject gameObject, TweenedProperty property, Vector3 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(gameObject);

        // A destroyed object gets a tween that does nothing, so game code need not check first.
        var live = !gameObject.IsDestroyed;
        var tween = new TweenDescriptor(gameObject, property, to, duration, live);
        if (live)
        {
            gameObject.runtime.Tweens.Add(tween);
        }

        return tween;
    }
}
