namespace Bowstring.Engine.UI;

/// <summary>Where a <see cref="Canvas"/> is drawn.</summary>
public enum RenderMode
{
    /// <summary>Over the whole window, above everything the cameras draw; positions are reference pixels.</summary>
    ScreenSpaceOverlay,

    /// <summary>
    /// Filling the view of <see cref="Canvas.worldCamera"/> (the main camera when none) at
    /// <see cref="Canvas.planeDistance"/> in front of it, sorted among the world's renderers.
    /// </summary>
    ScreenSpaceCamera,

    /// <summary>A flat board placed in the world by its own transform, sorted among the world's renderers.</summary>
    WorldSpace,
}
