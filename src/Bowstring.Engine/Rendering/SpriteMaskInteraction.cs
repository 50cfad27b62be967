namespace Bowstring.Engine.Rendering;

/// <summary>How a sprite renderer meets the <see cref="SpriteMask"/>s of the scene.</summary>
public enum SpriteMaskInteraction
{
    /// <summary>Masks do not touch it.</summary>
    None,

    /// <summary>Drawn only where a mask covers it; with no mask in the scene it is not drawn at all.</summary>
    VisibleInsideMask,

    /// <summary>Hidden where a mask covers it, drawn everywhere else.</summary>
    VisibleOutsideMask,
}
