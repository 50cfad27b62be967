using Bowstring.Engine.Physics;

namespace Bowstring.Engine.Core;

public abstract partial class Behaviour
{
    /// <summary>
    /// After the physics step in which one of this object's colliders (or a collider riding on this object's
    /// rigid body) first touched another non-trigger collider. Runs on disabled behaviours too. The world is
    /// free again here: joints, body types, moves and destroys take effect at once or at the next step.
    /// </summary>
    protected virtual void OnCollisionEnter2D(Collision2D collision)
    {
    }

    /// <summary>After the physics step in which such a contact ended (also when one side was disabled or removed).</summary>
    protected virtual void OnCollisionExit2D(Collision2D collision)
    {
    }

    /// <summary>After the physics step in which a trigger collider of this object, or another collider in one of this object's triggers, began to overlap.</summary>
    protected virtual void OnTriggerEnter2D(Collider2D other)
    {
    }

    /// <summary>After the physics step in which such an overlap ended.</summary>
    protected virtual void OnTriggerExit2D(Collider2D other)
    {
    }

    internal void RunCollisionEnter2D(Collision2D collision) => OnCollisionEnter2D(collision);

    internal void RunCollisionExit2D(Collision2D collision) => OnCollisionExit2D(collision);

    internal void RunTriggerEnter2D(Collider2D other) => OnTriggerEnter2D(other);

    internal void RunTriggerExit2D(Collider2D other) => OnTriggerExit2D(other);
}
