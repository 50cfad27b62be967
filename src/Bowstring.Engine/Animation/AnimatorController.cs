namespace Bowstring.Engine.Animation;

/// <summary>
/// A state machine definition that animators play: parameters declared by name, states that each play
/// a clip, transitions between them, and transitions from any state. One controller can serve many
/// animators; each keeps its own parameter values and current state. Finish writing a controller
/// before an animator first plays it; an animator picks up later changes only on <see cref="Animator.Rebind"/>.
/// Bad authoring (a name used twice, a condition on an undeclared parameter) throws where it is written.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorControllerParameter> parameterList = [];
    private readonly Dictionary<string, int> parameterIndex = [];
    private readonly List<AnimatorState> stateList = [];
    private AnimationClip[]? clips;
    private readonly List<AnimatorStateTransition> anyState = [];
    private AnimatorState? defaultStateValue;

    public AnimatorController(string name = "Animator Controller") => this.name = name;

    public string name { get; }

    public IReadOnlyList<AnimatorControllerParameter> parameters => parameterList;

    public IReadOnlyList<AnimatorState> states => stateList;

    /// <summary>Transitions tried before the current state's own, whatever the current state is.</summary>
    public IReadOnlyList<AnimatorStateTransition> anyStateTransitions => anyState;

    /// <summary>Where animators start and where <see cref="Animator.Rebind"/> returns; the first state added unless set.</summary>
    public AnimatorState? defaultState
    {
        get => defaultStateValue;
        set
        {
            if (value is not null && value.controller != this)
            {
                throw new ArgumentException($"State '{value.name}' belongs to another controller.", nameof(value));
            }

            defaultStateValue = value;
        }
    }

    /// <summary>Every clip the states play, each once, in the order of the states.</summary>
    /// <summary>Each state's clip once, in the order of the states. Made once per set of states and shared: the aiming pose reads it every frame, so do not write into it.</summary>
    public AnimationClip[] animationClips => clips ??= [.. stateList.Select(s => s.clip).OfType<AnimationClip>().Distinct()];

    public AnimatorController AddTrigger(string name) => AddParameter(new AnimatorControllerParameter(name, AnimatorControllerParameterType.Trigger));

    public AnimatorController AddBool(string name, bool defaultValue = false) =>
        AddParameter(new AnimatorControllerParameter(name, AnimatorControllerParameterType.Bool) { defaultBool = defaultValue });

    public AnimatorController AddInteger(string name, int defaultValue = 0) =>
        AddParameter(new AnimatorControllerParameter(name, AnimatorControllerParameterType.Int) { defaultInt = defaultValue });

    public AnimatorController AddFloat(string name, float defaultValue = 0f) =>
        AddParameter(new AnimatorControllerParameter(name, AnimatorControllerParameterType.Float) { defaultFloat = defaultValue });

    public AnimatorController AddParameter(AnimatorControllerParameter parameter)
    {
        ArgumentNullException.ThrowIfNull(parameter);
        ArgumentException.ThrowIfNullOrEmpty(parameter.name);
        if (!parameterIndex.TryAdd(parameter.name, parameterList.Count))
        {
            throw new ArgumentException($"Controller '{name}' declares parameter '{parameter.name}' twice.", nameof(parameter));
        }

        parameterList.Add(parameter);
        return this;
    }

    /// <summary>Adds a state that plays <paramref name="clip"/> (none: an empty state that holds one second and writes only defaults).</summary>
    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (FindState(name) is not null)
        {
            throw new ArgumentException($"Controller '{this.name}' has two states called '{name}'.", nameof(name));
        }

        var state = new AnimatorState(this, name, clip);
        stateList.Add(state);
        clips = null;
        defaultStateValue ??= state;
        return state;
    }

    /// <summary>A transition to <paramref name="destination"/> that may be taken from whatever state is playing.</summary>
    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        var transition = new AnimatorStateTransition(this, destination, fromAnyState: true);
        anyState.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(string name) => stateList.Find(s => s.name == name);

    internal int IndexOf(string parameter) => parameterIndex.GetValueOrDefault(parameter, -1);

    internal void CheckOwn(AnimatorState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (state.controller != this)
        {
            throw new ArgumentException($"State '{state.name}' belongs to another controller.", nameof(state));
        }
    }
}
