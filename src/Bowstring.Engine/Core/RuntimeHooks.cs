namespace Bowstring.Engine.Core;

/// <summary>
/// The points where the engine's own systems (physics, animation, tweens) join the frame. Each list
/// runs in the order its systems registered; the frame order itself is documented on <see cref="Runtime"/>.
/// </summary>
internal sealed class RuntimeHooks
{
    /// <summary>One physics step of <see cref="TimeState.FixedDeltaTime"/>, right after FixedUpdate, callbacks included.</summary>
    public readonly List<Action> PhysicsStep = [];

    /// <summary>Animators advance by the scaled frame delta.</summary>
    public readonly List<Action> Animators = [];

    /// <summary>Tweens advance by the scaled frame delta.</summary>
    public readonly List<Action> Tweens = [];

    /// <summary>Systems that must hear about objects leaving (joints to a destroyed body break here).</summary>
    public readonly List<Action<GameObject>> ObjectDestroyed = [];

    public Action<GameObject>? LayerChanged;

    public Action<Transform>? Reparented;
}
