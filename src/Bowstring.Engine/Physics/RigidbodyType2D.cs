namespace Bowstring.Engine.Physics;

/// <summary>How a <see cref="Rigidbody2D"/> takes part in the simulation.</summary>
public enum RigidbodyType2D
{
    /// <summary>Moved by gravity, forces and contacts; writes its pose back to its transform.</summary>
    Dynamic,

    /// <summary>Follows its transform (moved by code or an animator) and pushes dynamic bodies out of the way.</summary>
    Kinematic,

    /// <summary>Never moves on its own; follows its transform when code moves it.</summary>
    Static,
}
