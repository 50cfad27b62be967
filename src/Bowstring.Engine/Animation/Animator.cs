using Bowstring.Engine.Core;

namespace Bowstring.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object and the object's descendants.
/// <para>
/// Each frame, after the timed sequences and before tweens and LateUpdate, every enabled animator on an
/// active object advances by the frame's game time (<see cref="updateMode"/>) times <see cref="speed"/>:
/// first the transitions whose conditions hold are tried (any-state ones first, then the current
/// state's, the earliest exit point winning), then the state plays on, then the pose is written, then
/// the events passed are sent. At time scale 0, while disabled, or on an inactive object nothing moves;
/// the state is kept, not reset. <see cref="Update(float)"/> does the same at once, for a disabled
/// animator too. One transition at most is taken per advance; the time left after it plays on in the
/// new state.
/// </para>
/// <para>
/// Pose: the properties that any clip of the controller animates are bound, and their values at that
/// moment become the rest pose, when the animator is first enabled on an active object with a controller
/// (for a scene or template: when its build ends), else at its first advance after the controller is set,
/// and again on <see cref="Rebind"/>. Each advance writes
/// them from the current state's clip; those its clip does not animate go back to the rest pose, unless
/// the state's <see cref="AnimatorState.writeDefaults"/> is off. During a cross-fade the two poses blend.
/// Kinematic bodies follow the transforms written here at the next physics step.
/// </para>
/// <para>A parameter name the controller does not declare is one warning line per call, never an exception.</para>
/// </summary>
public sealed partial class Animator : Behaviour
{
    private readonly List<(AnimationClip Clip, AnimationEvent Event)> dueEvents = [];
    private AnimatorController? controller;
    private bool ticking;
    private StatePlayback? current;
    private StatePlayback? next;
    private AnimatorStateTransition? fading;
    private double fadeElapsed;
    private bool stopped;
    private float speedValue = 1f;

    /// <summary>The controller played. Setting it starts afresh: default state, declared parameter values, pose bound again when next played.</summary>
    public AnimatorController? runtimeAnimatorController
    {
        get => controller;
        set
        {
            // The pose is bound at the next advance, so a builder may still place the parts after this.
            controller = value;
            ResetPlayback();
            Unbind();
        }
    }

    /// <summary>Multiplies the time every advance plays (1 normal; negative values read as 0).</summary>
    public float speed
    {
        get => speedValue;
        set => speedValue = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    public AnimatorUpdateMode updateMode { get; set; } = AnimatorUpdateMode.Normal;

    /// <summary>
    /// Advances by <paramref name="deltaTime"/> seconds now, exactly as a frame would: a trigger raised
    /// before this call can move the state machine in it, and the pose is written before it returns.
    /// Works on a disabled animator; does nothing on an inactive object, without a controller, or after
    /// <see cref="StopPlayback"/>.
    /// </summary>
    public void Update(float deltaTime)
    {
        if (IsDestroyed || !gameObject.activeInHierarchy || stopped || controller is null)
        {
            return;
        }

        Advance(float.IsFinite(deltaTime) ? Math.Max(0f, deltaTime) : 0f);
    }

    /// <summary>
    /// Starts afresh: the default state from its beginning, parameters at their declared values, and the
    /// rest pose read again from the transforms and renderers as they are now. Ends a <see cref="StopPlayback"/>.
    /// Works on an inactive object too.
    /// </summary>
    public void Rebind()
    {
        ResetPlayback();
        Bind();
    }

    /// <summary>Freezes the animator where it is: it neither plays, nor writes the pose, nor sends events until <see cref="Rebind"/> or <see cref="Play"/>.</summary>
    public void StopPlayback() => stopped = true;

    /// <summary>Jumps to the state called <paramref name="stateName"/> at <paramref name="normalizedTime"/>, ending any cross-fade; the pose follows at the next advance. An unknown name is a warning.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        CheckLayer(layer, allowAll: true);
        var state = controller?.FindState(stateName);
        if (state is null)
        {
            Debug.LogWarning($"Animator.Play: state '{stateName}' could not be found.");
            return;
        }

        var start = float.IsFinite(normalizedTime) ? Math.Max(0f, normalizedTime) : 0f;
        current = new StatePlayback(state, start * state.duration);
        EndFade();
        stopped = false;
    }

    /// <summary>The state playing on layer 0 (during a cross-fade, the one being left).</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        CheckLayer(layerIndex, allowAll: false);
        return current?.Info ?? default;
    }

    /// <summary>The state being faded to on layer 0; the default value when no cross-fade runs.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layerIndex)
    {
        CheckLayer(layerIndex, allowAll: false);
        return next?.Info ?? default;
    }

    public bool IsInTransition(int layerIndex)
    {
        CheckLayer(layerIndex, allowAll: false);
        return next is not null;
    }

    internal override void OnEngineAwake()
    {
        ticking = true;
        Runtime.Animators.Add(this);
    }

    internal override void OnEngineActiveChanged(bool active)
    {
        if (active && !bound && controller is not null)
        {
            Bind();
        }
    }

    internal override void OnEngineDestroy()
    {
        if (ticking)
        {
            Runtime.Animators.Remove(this);
            ticking = false;
        }
    }

    /// <summary>The frame's advance, in the animators' phase (<see cref="Update(float)"/> is the game's own).</summary>
    internal void Tick()
    {
        if (!isActiveAndEnabled || stopped || controller is null)
        {
            return;
        }

        var time = Runtime.Time;
        var delta = updateMode == AnimatorUpdateMode.UnscaledTime ? time.UnscaledDeltaTime : time.FrameDeltaTime;
        if (delta > 0f)
        {
            // Guarded by hand: a closure over the delta would be garbage for every animator every frame.
            try
            {
                Advance(delta);
            }
            catch (Exception e)
            {
                Runtime.LogException(this, e);
            }
        }
    }

    private void Advance(float deltaTime)
    {
        if (!bound)
        {
            Bind();
        }

        Step(deltaTime * speedValue);
        WritePose();
        SendDueEvents();
    }

    private void ResetPlayback()
    {
        current = controller?.defaultState is { } state ? new StatePlayback(state, 0d) : null;
        EndFade();
        stopped = false;
        ResetParameters();
    }

    private void SendDueEvents()
    {
        if (dueEvents.Count == 0)
        {
            return;
        }

        // Handlers may play, trigger, advance or destroy; they never see the list being walked.
        var batch = ListPool<(AnimationClip, AnimationEvent)>.Rent();
        batch.AddRange(dueEvents);
        dueEvents.Clear();
        foreach (var (clip, e) in batch)
        {
            AnimationEventDispatcher.Send(gameObject, clip, e);
        }

        ListPool<(AnimationClip, AnimationEvent)>.Return(batch);
    }

    private static void CheckLayer(int layer, bool allowAll)
    {
        if (layer != 0 && !(allowAll && layer == -1))
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Animators have a single layer, 0.");
        }
    }
}
