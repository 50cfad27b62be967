namespace Bowstring.Engine.Animation;

/// <summary>
/// A way out of a state (or out of any state) to <see cref="destination"/>. It is taken when all its
/// conditions hold and, with <see cref="hasExitTime"/>, once the state has played to
/// <see cref="exitTime"/>. Taking it lowers the triggers it tests. A transition with neither
/// conditions nor exit time is never taken. Write it fluently:
/// <c>idle.AddTransition(aim).When("aim")</c>, <c>shoot.AddTransition(idle).AfterExitTime(1f).Over(0.1f)</c>.
/// </summary>
public sealed class AnimatorStateTransition
{
    private readonly AnimatorController controller;
    private readonly List<AnimatorCondition> conditionList = [];
    private float exitTimeValue = 1f;
    private float durationValue;

    internal AnimatorStateTransition(AnimatorController controller, AnimatorState destination, bool fromAnyState)
    {
        controller.CheckOwn(destination);
        this.controller = controller;
        this.destination = destination;
        this.fromAnyState = fromAnyState;
    }

    public AnimatorState destination { get; }

    public bool fromAnyState { get; }

    public IReadOnlyList<AnimatorCondition> conditions => conditionList;

    public bool hasExitTime { get; set; }

    /// <summary>
    /// Normalised time of the source state (1 = one pass) from which the transition may be taken. Below 1
    /// on a looping state, it may be taken in each pass from that point on; otherwise from that point onward.
    /// </summary>
    public float exitTime
    {
        get => exitTimeValue;
        set => exitTimeValue = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>
    /// Seconds of cross-fade: the pose blends from the source to the destination while both play, and no
    /// other transition is taken meanwhile. 0 switches at once.
    /// </summary>
    public float duration
    {
        get => durationValue;
        set => durationValue = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
    }

    /// <summary>For any-state transitions: whether it may restart the state that is already playing (yes by default).</summary>
    public bool canTransitionToSelf { get; set; } = true;

    /// <summary>Requires a trigger to be raised, or a bool to be true.</summary>
    public AnimatorStateTransition When(string parameter) => AddCondition(AnimatorConditionMode.If, 0f, parameter);

    /// <summary>Requires a bool to be false.</summary>
    public AnimatorStateTransition WhenNot(string parameter) => AddCondition(AnimatorConditionMode.IfNot, 0f, parameter);

    public AnimatorStateTransition When(string parameter, AnimatorConditionMode mode, float threshold) => AddCondition(mode, threshold, parameter);

    public AnimatorStateTransition AfterExitTime(float normalizedTime = 1f)
    {
        hasExitTime = true;
        exitTime = normalizedTime;
        return this;
    }

    /// <summary>Sets the cross-fade in seconds.</summary>
    public AnimatorStateTransition Over(float seconds)
    {
        duration = seconds;
        return this;
    }

    public AnimatorStateTransition AddCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        var index = controller.IndexOf(parameter);
        if (index < 0)
        {
            throw new ArgumentException($"Controller '{controller.name}' has no parameter '{parameter}'; declare it before the transitions that test it.", nameof(parameter));
        }

        var type = controller.parameters[index].type;
        var fits = mode switch
        {
            AnimatorConditionMode.If or AnimatorConditionMode.IfNot => type is AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger,
            AnimatorConditionMode.Greater or AnimatorConditionMode.Less => type is AnimatorControllerParameterType.Int or AnimatorControllerParameterType.Float,
            _ => type == AnimatorControllerParameterType.Int,
        };
        if (!fits)
        {
            throw new ArgumentException($"Condition {mode} cannot test {type} parameter '{parameter}'.", nameof(mode));
        }

        conditionList.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }

    public override string ToString() => $"Transition({(fromAnyState ? "Any State" : "")} -> {destination.name})";
}
