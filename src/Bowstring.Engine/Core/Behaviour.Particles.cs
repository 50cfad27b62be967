namespace Bowstring.Engine.Core;

public abstract partial class Behaviour
{
    /// <summary>
    /// A particle of a colliding particle system touched <paramref name="other"/>: called on the behaviours
    /// of the system's object with the object touched, and on those of the touched object with the
    /// system's object. At most once per frame for each pair, after the system's Update moved its
    /// particles; disabled behaviours hear it too.
    /// </summary>
    protected virtual void OnParticleCollision(GameObject other)
    {
    }

    internal void RunOnParticleCollision(GameObject other) => OnParticleCollision(other);
}
