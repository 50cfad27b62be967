namespace Bowstring.Engine.Physics;

/// <summary>How <see cref="Rigidbody2D.AddForce(System.Numerics.Vector2, ForceMode2D)"/> applies its vector.</summary>
public enum ForceMode2D
{
    /// <summary>A force over the next physics step: the velocity changes by force × fixed step ÷ mass.</summary>
    Force,

    /// <summary>An impulse at once: the velocity changes by impulse ÷ mass.</summary>
    Impulse,
}
