using System.Numerics;
using Bowstring.Engine.Core;

namespace Bowstring.Engine.UI;

/// <summary>
/// Sizes the reference pixel of the screen canvas on its object, so that a layout made for one window
/// fits others. With <see cref="CanvasScaleMode.ScaleWithScreenSize"/> the scale is blended between
/// width and height in log space: scale = exp(lerp(ln(w / refW), ln(h / refH), match)).
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    private float match;

    public CanvasScaleMode uiScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    /// <summary>The window size, in pixels, that the layout was made for.</summary>
    public Vector2 referenceResolution { get; set; } = new(800f, 600f);

    /// <summary>0 follows the window's width, 1 its height, values between blend them; held to 0…1.</summary>
    public float matchWidthOrHeight
    {
        get => match;
        set => match = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// The smallest canvas, in reference pixels, that the layout needs. On a window whose shape would
    /// leave the canvas narrower or shorter, the scale drops until it is not; zero sides ask nothing.
    /// </summary>
    public Vector2 minimumSize { get; set; }

    /// <summary>Screen pixels per reference pixel in <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float scaleFactor { get; set; } = 1f;

    /// <summary>
    /// Screen pixels per reference pixel for a window of <paramref name="screen"/> pixels, made for
    /// <paramref name="reference"/>, matching width (0) or height (1) or a blend.
    /// </summary>
    public static float ScaleFor(Vector2 screen, Vector2 reference, float matchWidthOrHeight)
    {
        if (!(reference.X > 0f) || !(reference.Y > 0f) || !(screen.X > 0f) || !(screen.Y > 0f))
        {
            return 1f;
        }

        var m = Math.Clamp(matchWidthOrHeight, 0f, 1f);
        var logWidth = MathF.Log(screen.X / reference.X);
        var logHeight = MathF.Log(screen.Y / reference.Y);
        return MathF.Exp(logWidth + ((logHeight - logWidth) * m));
    }

    internal float ScaleFor(Vector2 screen)
    {
        if (uiScaleMode == CanvasScaleMode.ConstantPixelSize)
        {
            return scaleFactor > 0f ? scaleFactor : 1f;
        }

        var scale = ScaleFor(screen, referenceResolution, match);
        if (minimumSize.X > 0f && screen.X > 0f)
        {
            scale = MathF.Min(scale, screen.X / minimumSize.X);
        }

        if (minimumSize.Y > 0f && screen.Y > 0f)
        {
            scale = MathF.Min(scale, screen.Y / minimumSize.Y);
        }

        return scale;
    }
}
