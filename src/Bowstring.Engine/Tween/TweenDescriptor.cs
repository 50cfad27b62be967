using System.Numerics;
using Bowstring.Engine.Core;

namespace Bowstring.Engine.Tween;

/// <summary>
/// One tween, played once, configured fluently right after <see cref="Tween"/> made it. Settings made
/// after the tween has begun moving change nothing that is already under way.
/// </summary>
public sealed class TweenDescriptor
{
    private const double Tolerance = 1e-6;

    private readonly TweenedProperty property;
    private readonly Vector3 to;
    private readonly double duration;
    private Vector3 from;
    private bool hasFrom;
    private double delayLeft;
    private double elapsed;
    private bool begun;

    internal TweenDescriptor(GameObject target, TweenedProperty property, Vector3 to, float duration, bool live)
    {
        gameObject = target;
        this.property = property;
        this.to = to;
        this.duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
        Finished = !live;
    }

    /// <summary>The object whose transform the tween moves or scales.</summary>
    public GameObject gameObject { get; }

    public Ease ease { get; private set; } = Ease.Linear;

    /// <summary>Set once the tween has reached its end, was cancelled, or lost its object.</summary>
    internal bool Finished { get; set; }

    internal Action? OnComplete { get; private set; }

    public TweenDescriptor SetEase(Ease value)
    {
        ease = value;
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> of game time before moving; negative or non-finite waits count as none.</summary>
    public TweenDescriptor SetDelay(float seconds)
    {
        delayLeft = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        return this;
    }

    /// <summary>Runs <paramref name="action"/> once, in the frame the tween reaches its end; a later call replaces it.
    /// A cancelled tween, or one whose object was destroyed, never calls it.</summary>
    public TweenDescriptor SetOnComplete(Action? action)
    {
        OnComplete = action;
        return this;
    }

    /// <summary>
    /// Starts from <paramref name="value"/> instead of where the object stands when the delay ends, and
    /// puts the object there at once: a scale tween with <c>SetFrom(0)</c> makes the object vanish the
    /// moment it is made and grow from nothing. For a scale every axis takes the value.
    /// </summary>
    public TweenDescriptor SetFrom(float value) => SetFrom(new Vector3(value));

    /// <summary>As <see cref="SetFrom(float)"/>; a move uses the x of <paramref name="value"/>.</summary>
    public TweenDescriptor SetFrom(Vector3 value)
    {
        from = value;
        hasFrom = true;
        if (!Finished && !gameObject.IsDestroyed)
        {
            Write(value);
        }

        return this;
    }

    /// <summary>Moves by <paramref name="dt"/> seconds of game time; true when this step reached the end.</summary>
    internal bool Advance(double dt)
    {
        if (!(dt > 0))
        {
            return false;
        }

        if (!begun)
        {
            delayLeft -= dt;
            if (delayLeft > Tolerance)
            {
                return false;
            }

            // The part of the frame left over after the wait already counts as moving time.
            dt = Math.Max(0, -delayLeft);
            begun = true;
            if (!hasFrom)
            {
                from = Read();
            }
        }

        elapsed += dt;
        if (elapsed >= duration - Tolerance)
        {
            Write(to);
            return true;
        }

        var k = Easing.Evaluate(ease, (float)(elapsed / duration));
        Write(from + ((to - from) * k));
        return false;
    }

    private Vector3 Read()
    {
        var t = gameObject.transform;
        return property switch
        {
            TweenedProperty.PositionX => new Vector3(t.position.X),
            TweenedProperty.PositionY => new Vector3(t.position.Y),
            TweenedProperty.LocalPositionX => new Vector3(t.localPosition.X),
            TweenedProperty.LocalPositionY => new Vector3(t.localPosition.Y),
            _ => t.localScale,
        };
    }

    private void Write(Vector3 value)
    {
        var t = gameObject.transform;
        switch (property)
        {
            case TweenedProperty.PositionX:
                t.position = t.position with { X = value.X };
                break;
            case TweenedProperty.PositionY:
                t.position = t.position with { Y = value.X };
                break;
            case TweenedProperty.LocalPositionX:
                t.localPosition = t.localPosition with { X = value.X };
                break;
            case TweenedProperty.LocalPositionY:
                t.localPosition = t.localPosition with { Y = value.X };
                break;
            default:
                t.localScale = value;
                break;
        }
    }
}
