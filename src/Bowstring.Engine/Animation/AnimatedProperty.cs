namespace Bowstring.Engine.Animation;

/// <summary>The properties a clip can key. Each is one float channel; vectors and colours are several.</summary>
public enum AnimatedProperty
{
    LocalPositionX,
    LocalPositionY,
    LocalPositionZ,

    /// <summary>The 2D rotation in degrees. Keys are taken as written (−30 and 330 differ), so a curve can turn past a full circle.</summary>
    LocalEulerZ,

    LocalScaleX,
    LocalScaleY,
    LocalScaleZ,

    /// <summary>Red channel of the object's <see cref="Rendering.SpriteRenderer.color"/>.</summary>
    ColorR,
    ColorG,
    ColorB,

    /// <summary>Alpha of the object's <see cref="Rendering.SpriteRenderer.color"/>.</summary>
    ColorA,

    /// <summary>The object's own active switch: a value of 0.5 or more switches it on, less switches it off.</summary>
    Active,
}
