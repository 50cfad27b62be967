namespace Bowstring.Engine.UI;

/// <summary>How a <see cref="CanvasScaler"/> picks the size of one reference pixel.</summary>
public enum CanvasScaleMode
{
    /// <summary>A reference pixel is <see cref="CanvasScaler.scaleFactor"/> screen pixels, whatever the window.</summary>
    ConstantPixelSize,

    /// <summary>The canvas is scaled from <see cref="CanvasScaler.referenceResolution"/> to the window, blending width and height.</summary>
    ScaleWithScreenSize,
}
