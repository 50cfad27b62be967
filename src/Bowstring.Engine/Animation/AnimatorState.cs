namespace Bowstring.Engine.Animation;

/// <summary>A state of a controller: the clip it plays, how, and the transitions that leave it.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorStateTransition> transitionList = [];
    private float speedValue = 1f;

    internal AnimatorState(AnimatorController controller, string name, AnimationClip? clip)
    {
        this.controller = controller;
        this.name = name;
        this.clip = clip;
        loop = clip?.isLooping ?? false;
    }

    public string name { get; }

    /// <summary>The clip played; null for an empty state.</summary>
    public AnimationClip? clip { get; }

    /// <summary>Whether the clip starts over at its end; defaults to the clip's own wrap mode.</summary>
    public bool loop { get; set; }

    /// <summary>How fast the clip plays, 1 being its own pace; negative values read as 0.</summary>
    public float speed
    {
        get => speedValue;
        set => speedValue = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>
    /// While this state plays, the properties that other clips of the controller animate and this clip
    /// does not are put back to the rest pose (on by default). Off, they are left as they are, so code
    /// (or <see cref="AnimationClip.SampleAnimation"/>) can pose them.
    /// </summary>
    public bool writeDefaults { get; set; } = true;

    /// <summary>Tried in the order added, after the controller's any-state transitions.</summary>
    public IReadOnlyList<AnimatorStateTransition> transitions => transitionList;

    internal AnimatorController controller { get; }

    /// <summary>Seconds one pass of the state lasts at speed 1: the clip's length, or 1 for an empty state; a clip of no length still takes a moment, so normalised time stays finite.</summary>
    internal float duration => clip is null ? 1f : Math.Max(clip.length, MinimumDuration);

    internal const float MinimumDuration = 1e-4f;

    public AnimatorStateTransition AddTransition(AnimatorState destination)
    {
        var transition = new AnimatorStateTransition(controller, destination, fromAnyState: false);
        transitionList.Add(transition);
        return transition;
    }

    public override string ToString() => $"AnimatorState({name})";
}
