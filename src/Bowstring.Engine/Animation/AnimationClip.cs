using Bowstring.Engine.Core;

namespace Bowstring.Engine.Animation;

/// <summary>
/// A named, immutable animation: curves that key properties of an object and of its descendants by
/// path, and events at times. Built in code with <see cref="Create"/>; played by an
/// <see cref="Animator"/> or posed directly with <see cref="SampleAnimation"/>.
/// </summary>
public sealed class AnimationClip
{
    private readonly CurveBinding[] bindings;
    private readonly AnimationEvent[] eventList;
    private readonly Dictionary<(string Path, AnimatedProperty Property), AnimationCurve> byTarget;

    internal AnimationClip(string name, float length, AnimationWrapMode wrapMode, IEnumerable<CurveBinding> curves, IEnumerable<AnimationEvent> events)
    {
        this.name = name;
        this.length = length;
        this.wrapMode = wrapMode;
        bindings = [.. curves];
        eventList = [.. events.OrderBy(e => e.time)];
        byTarget = bindings.ToDictionary(b => (b.path, b.property), b => b.curve);
    }

    public string name { get; }

    /// <summary>Seconds from the start to the end; keys past it are never reached by playback.</summary>
    public float length { get; }

    public AnimationWrapMode wrapMode { get; }

    /// <summary>True for <see cref="AnimationWrapMode.Loop"/>; a state plays its clip looping by default when this is set.</summary>
    public bool isLooping => wrapMode == AnimationWrapMode.Loop;

    public IReadOnlyList<CurveBinding> curves => bindings;

    /// <summary>The events, by time.</summary>
    public IReadOnlyList<AnimationEvent> events => eventList;

    /// <summary>The events as the array they are kept in, for playback, which walks them every frame.</summary>
    internal AnimationEvent[] EventArray => eventList;

    /// <summary>Starts writing a clip of <paramref name="length"/> seconds (zero or more) called <paramref name="name"/>.</summary>
    public static AnimationClipBuilder Create(string name, float length) => new(name, length);

    /// <summary>
    /// Poses <paramref name="root"/> and its descendants exactly as the curves say at <paramref name="time"/>
    /// seconds: clamped to [0, <see cref="length"/>], or wrapped into it when the clip loops (times before 0
    /// read as 0). Curves whose
    /// path or sprite renderer is missing are skipped. No event fires.
    /// </summary>
    public void SampleAnimation(GameObject root, float time)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (root.IsDestroyed)
        {
            return;
        }

        var at = ClipTime(time, isLooping);
        foreach (var binding in bindings)
        {
            if (AnimatedTarget.Resolve(root.transform, binding.path, binding.property) is { } target)
            {
                target.Write(binding.property, binding.curve.Evaluate(at));
            }
        }
    }

    internal AnimationCurve? CurveFor(string path, AnimatedProperty property) => byTarget.GetValueOrDefault((path, property));

    /// <summary>Time into the clip for <paramref name="time"/> seconds of play.</summary>
    internal float ClipTime(double time, bool loop)
    {
        if (double.IsNaN(time) || time <= 0d || length <= 0f)
        {
            return 0f;
        }

        if (!loop)
        {
            return (float)Math.Min(time, length);
        }

        return (float)(time % length);
    }

    public override string ToString() => $"AnimationClip({name}, {length} s)";
}
