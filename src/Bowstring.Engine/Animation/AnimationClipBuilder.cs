using System.Numerics;
using Bowstring.Engine.Rendering;

namespace Bowstring.Engine.Animation;

/// <summary>
/// Writes a clip curve by curve. Each method keys one property (or the channels of a vector or colour)
/// of the object at a path, "" being the object the clip plays on; keys are (time in seconds, value)
/// pairs in any order. Float curves use the interpolation last set with <see cref="Interpolate"/>
/// (linear to begin with); <see cref="Active"/> always steps. Keying the same property of the same path
/// twice, an event outside the clip, or a bad key throws where it is written.
/// </summary>
public sealed class AnimationClipBuilder
{
    private readonly string name;
    private readonly float length;
    private readonly List<CurveBinding> curves = [];
    private readonly List<AnimationEvent> events = [];
    private AnimationWrapMode wrapMode = AnimationWrapMode.Once;
    private CurveInterpolation interpolation = CurveInterpolation.Linear;

    internal AnimationClipBuilder(string name, float length)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!float.IsFinite(length) || length < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, $"Clip '{name}' needs a length of zero or more seconds.");
        }

        this.name = name;
        this.length = length;
    }

    /// <summary>Makes the clip loop (or not).</summary>
    public AnimationClipBuilder Loop(bool loop = true)
    {
        wrapMode = loop ? AnimationWrapMode.Loop : AnimationWrapMode.Once;
        return this;
    }

    /// <summary>Sets how the float curves written after this call move between keys.</summary>
    public AnimationClipBuilder Interpolate(CurveInterpolation mode)
    {
        interpolation = mode;
        return this;
    }

    public AnimationClipBuilder Curve(string path, AnimatedProperty property, AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(curve);
        var clean = path.Trim('/');
        if (curves.Exists(c => c.path == clean && c.property == property))
        {
            throw new ArgumentException($"Clip '{name}' keys {property} of '{clean}' twice.", nameof(property));
        }

        curves.Add(new CurveBinding(clean, property, curve));
        return this;
    }

    public AnimationClipBuilder LocalPositionX(string path, params (float time, float value)[] keys) => Float(path, AnimatedProperty.LocalPositionX, keys);

    public AnimationClipBuilder LocalPositionY(string path, params (float time, float value)[] keys) => Float(path, AnimatedProperty.LocalPositionY, keys);

    public AnimationClipBuilder LocalPositionZ(string path, params (float time, float value)[] keys) => Float(path, AnimatedProperty.LocalPositionZ, keys);

    /// <summary>Keys x and y of the local position; z is left alone.</summary>
    public AnimationClipBuilder LocalPosition(string path, params (float time, Vector2 value)[] keys) =>
        Float(path, AnimatedProperty.LocalPositionX, Channel(keys, v => v.X))
            .Float(path, AnimatedProperty.LocalPositionY, Channel(keys, v => v.Y));

    public AnimationClipBuilder LocalPosition(string path, params (float time, Vector3 value)[] keys) =>
        Float(path, AnimatedProperty.LocalPositionX, Channel(keys, v => v.X))
            .Float(path, AnimatedProperty.LocalPositionY, Channel(keys, v => v.Y))
            .Float(path, AnimatedProperty.LocalPositionZ, Channel(keys, v => v.Z));

    /// <summary>Keys the 2D rotation in degrees, taken as written (see <see cref="AnimatedProperty.LocalEulerZ"/>).</summary>
    public AnimationClipBuilder LocalEulerZ(string path, params (float time, float degrees)[] keys) => Float(path, AnimatedProperty.LocalEulerZ, keys);

    public AnimationClipBuilder LocalScaleX(string path, params (float time, float value)[] keys) => Float(path, AnimatedProperty.LocalScaleX, keys);

    public AnimationClipBuilder LocalScaleY(string path, params (float time, float value)[] keys) => Float(path, AnimatedProperty.LocalScaleY, keys);

    /// <summary>Keys x and y of the local scale; z is left alone.</summary>
    public AnimationClipBuilder LocalScale(string path, params (float time, Vector2 value)[] keys) =>
        Float(path, AnimatedProperty.LocalScaleX, Channel(keys, v => v.X))
            .Float(path, AnimatedProperty.LocalScaleY, Channel(keys, v => v.Y));

    public AnimationClipBuilder LocalScale(string path, params (float time, Vector3 value)[] keys) =>
        Float(path, AnimatedProperty.LocalScaleX, Channel(keys, v => v.X))
            .Float(path, AnimatedProperty.LocalScaleY, Channel(keys, v => v.Y))
            .Float(path, AnimatedProperty.LocalScaleZ, Channel(keys, v => v.Z));

    /// <summary>Keys all four channels of the object's sprite renderer colour.</summary>
    public AnimationClipBuilder SpriteColor(string path, params (float time, Color value)[] keys) =>
        Float(path, AnimatedProperty.ColorR, Channel(keys, c => c.r))
            .Float(path, AnimatedProperty.ColorG, Channel(keys, c => c.g))
            .Float(path, AnimatedProperty.ColorB, Channel(keys, c => c.b))
            .Float(path, AnimatedProperty.ColorA, Channel(keys, c => c.a));

    /// <summary>Keys only the alpha of the object's sprite renderer colour.</summary>
    public AnimationClipBuilder SpriteAlpha(string path, params (float time, float alpha)[] keys) => Float(path, AnimatedProperty.ColorA, keys);

    /// <summary>Switches the object on and off; each key holds until the next.</summary>
    public AnimationClipBuilder Active(string path, params (float time, bool active)[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        return Curve(path, AnimatedProperty.Active, AnimationCurve.From([.. keys.Select(k => (k.time, k.active ? 1f : 0f))], CurveInterpolation.Constant));
    }

    /// <summary>Calls <paramref name="functionName"/> when playback passes <paramref name="time"/> (within the clip).</summary>
    public AnimationClipBuilder Event(float time, string functionName) => Event(new AnimationEvent(time, functionName));

    public AnimationClipBuilder Event(float time, string functionName, int argument) => Event(new AnimationEvent(time, functionName) { intParameter = argument });

    public AnimationClipBuilder Event(float time, string functionName, float argument) => Event(new AnimationEvent(time, functionName) { floatParameter = argument });

    public AnimationClipBuilder Event(float time, string functionName, string argument) => Event(new AnimationEvent(time, functionName) { stringParameter = argument ?? "" });

    public AnimationClipBuilder Event(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        ArgumentException.ThrowIfNullOrEmpty(animationEvent.functionName);
        if (!(animationEvent.time >= 0f && animationEvent.time <= length))
        {
            throw new ArgumentOutOfRangeException(nameof(animationEvent), animationEvent.time, $"Event '{animationEvent.functionName}' lies outside clip '{name}' (0 to {length} s).");
        }

        events.Add(animationEvent);
        return this;
    }

    public AnimationClip Build() => new(name, length, wrapMode, curves, events);

    public static implicit operator AnimationClip(AnimationClipBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        return builder.Build();
    }

    private AnimationClipBuilder Float(string path, AnimatedProperty property, (float time, float value)[] keys) =>
        Curve(path, property, AnimationCurve.From(keys, interpolation));

    private static (float time, float value)[] Channel<T>((float time, T value)[] keys, Func<T, float> channel)
    {
        ArgumentNullException.ThrowIfNull(keys);
        return [.. keys.Select(k => (k.time, channel(k.value)))];
    }
}
