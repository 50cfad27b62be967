/*
 * Collects collision and trigger callbacks in separate lists, so that a test can step the physics
 * first and check afterwards what was met and how often. Order is kept within a list but not
 * between lists.
 */
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;

namespace Bowstring.Engine.Tests.Physics;

/// <summary>Records the contact callbacks its object hears, in order.</summary>
public class ContactSpy : Behaviour
{
    public List<Collision2D> Entered { get; } = [];

    public List<Collision2D> Exited { get; } = [];

    public List<Collider2D> TriggersEntered { get; } = [];

    public List<Collider2D> TriggersExited { get; } = [];

    /// <summary>Runs inside OnCollisionEnter2D, after the collision is recorded.</summary>
    public Action<Collision2D>? OnEnter { get; set; }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        // Added before the hook runs, so a hook that throws still leaves the collision recorded.
        Entered.Add(collision);
        OnEnter?.Invoke(collision);
    }

    protected override void OnCollisionExit2D(Collision2D collision) => Exited.Add(collision);

    protected override void OnTriggerEnter2D(Collider2D other) => TriggersEntered.Add(other);

    protected override void OnTriggerExit2D(Collider2D other) => TriggersExited.Add(other);
}
