using System.Collections;

namespace Bowstring.Engine.Core;

/// <summary>
/// A component with an <see cref="enabled"/> switch and the engine's callbacks. Override only the
/// callbacks you need; the runtime calls none that a type leaves alone.
/// <para>When each callback runs, and what holds then:</para>
/// <list type="bullet">
/// <item><see cref="Awake"/>: once, when the component is created, even if it is disabled. For an object
/// that is inactive in the hierarchy it waits until the object is first active. For components made by a
/// template or a scene builder it runs after the whole tree is built and placed, so references are set.</item>
/// <item><see cref="OnEnable"/>: right after Awake when enabled, and each time the component becomes enabled
/// and active in the hierarchy again.</item>
/// <item><see cref="Start"/>: once, before the component's first FixedUpdate or Update, in the frame in which it is
/// first enabled and active (at the start of the frame, or after the phase that created it).</item>
/// <item><see cref="FixedUpdate"/>: every fixed step of game time (0.02 s), before the physics step; none at time scale 0.</item>
/// <item><see cref="Update"/>: once a frame; <see cref="LateUpdate"/>: once a frame after delayed calls, sequences,
/// animators and tweens.</item>
/// <item><see cref="OnDisable"/>: when the component stops being enabled and active, and before OnDestroy.</item>
/// <item><see cref="OnDestroy"/>: at the end of the frame in which the component (or its object) is destroyed, if it had woken.</item>
/// </list>
/// Frame-by-frame order: see <see cref="Runtime"/>.
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool enabledSelf = true;

    /// <summary>
    /// Whether the component takes part in frame callbacks. Changing it on a woken component in an active
    /// object runs OnEnable or OnDisable at once. Delayed calls keep running on a disabled component.
    /// </summary>
    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value)
            {
                return;
            }

            var wasLive = IsLive;
            enabledSelf = value;
            if (!awoken || IsDestroyed)
            {
                return;
            }

            var live = IsLive;
            if (live != wasLive)
            {
                Runtime.OnBehaviourLiveChanged(this, live);
            }
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool isActiveAndEnabled => IsLive;

    internal bool IsLive => enabledSelf && !IsDestroyed && gameObject.activeInHierarchy;

    internal bool started;

    internal bool startQueued;

    internal BehaviourCallbacks callbacks;

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    internal void RunAwake() => Awake();

    internal void RunOnEnable() => OnEnable();

    internal void RunStart() => Start();

    internal void RunFixedUpdate() => FixedUpdate();

    internal void RunUpdate() => Update();

    internal void RunLateUpdate() => LateUpdate();

    internal void RunOnDisable() => OnDisable();

    internal void RunOnDestroy() => OnDestroy();

    /// <summary>Runs a timed sequence hosted by this component's object. The first step runs now.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Runtime.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine) => Runtime.Coroutines.Stop(routine);

    public void StopAllCoroutines() => Runtime.Coroutines.StopAll(this);

    /// <summary>Calls the parameterless method <paramref name="methodName"/> of this component after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string methodName, float delay) => Runtime.DelayedCalls.Schedule(this, methodName, delay, -1f);

    /// <summary>Calls <paramref name="methodName"/> after <paramref name="delay"/> seconds, then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float repeatRate) => Runtime.DelayedCalls.Schedule(this, methodName, delay, repeatRate);

    /// <summary>Cancels the pending calls of <paramref name="methodName"/> on this component.</summary>
    public void CancelInvoke(string methodName) => Runtime.DelayedCalls.Cancel(this, methodName);

    /// <summary>Cancels every pending call on this component.</summary>
    public void CancelInvoke() => Runtime.DelayedCalls.Cancel(this, null);

    public bool IsInvoking(string methodName) => Runtime.DelayedCalls.IsPending(this, methodName);

    public bool IsInvoking() => Runtime.DelayedCalls.IsPending(this, null);
}
