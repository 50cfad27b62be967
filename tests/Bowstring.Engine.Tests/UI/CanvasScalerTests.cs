/*
 * Checks how a canvas picks its scale from the window size and how large it then is in its own
 * units. Each case sets the window, makes a canvas for the 1280 × 720 reference, and steps a frame
 * before reading scaleFactor and the canvas rectangle.
 */
using System.Numerics;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;

namespace Bowstring.Engine.Tests.UI;

public sealed class CanvasScalerTests : UiFixture
{
    // Made for 1280 × 720: the width ratio, the height ratio, and at 0.5 their geometric mean.
    [Theory]
    [InlineData(1280, 720, 0f, 1f)]
    [InlineData(1280, 720, 0.5f, 1f)]
    [InlineData(1280, 720, 1f, 1f)]
    [InlineData(2340, 1080, 0f, 1.828125f)]
    [InlineData(2340, 1080, 0.5f, 1.6559552f)]
    [InlineData(2340, 1080, 1f, 1.5f)]
    [InlineData(1024, 768, 0f, 0.8f)]
    [InlineData(1024, 768, 0.5f, 0.9237604f)]
    [InlineData(1024, 768, 1f, 1.0666667f)]
    public void The_canvas_blends_width_and_height_in_log_space_and_spans_the_window(int width, int height, float match, float scale)
    {
        Runtime.SetScreenSize(width, height);
        // The expected scale is widthRatio^(1 - match) × heightRatio^match. For 2340 × 1080 the
        // ratios are 1.828125 and 1.5, and at 0.5 the result is √(1.828125 × 1.5) ≈ 1.656.
        var canvas = MakeCanvas(match: match);
        var stretched = Box("Full", canvas.transform, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.One);
        Step();

        Assert.Equal(scale, canvas.scaleFactor, 4);
        Assert.Equal(width / scale, canvas.rectTransform.rect.width, 2);
        Assert.Equal(height / scale, canvas.rectTransform.rect.height, 2);
        AssertRect(new RectF(0f, 0f, width, height), stretched.GetScreenRect());
    }

    // Blended at 0.5 with a minimum canvas of 800 × 600: a window of another shape keeps at least that much room.
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(960, 720, 0.8660254f)]
    [InlineData(1280, 400, 0.6666667f)]
    [InlineData(600, 900, 0.75f)]
    [InlineData(400, 300, 0.3608439f)]
    public void A_minimum_size_lowers_the_scale_until_the_canvas_holds_it(int width, int height, float scale)
    {
        Runtime.SetScreenSize(width, height);
        var canvas = MakeCanvas(match: 0.5f);
        // The limit only ever lowers the blended scale. At 1280 × 400 the blend is about 0.745,
        // which leaves a height of 537, so 400 / 600 = 0.667 is used. At 400 × 300 the blend of
        // 0.361 already leaves 1109 × 831 and stays.
        canvas.GetComponent<CanvasScaler>()!.minimumSize = new Vector2(800f, 600f);
        Step();

        Assert.Equal(scale, canvas.scaleFactor, 4);
        Assert.True(canvas.rectTransform.rect.width >= 799.9f && canvas.rectTransform.rect.height >= 599.9f, $"{canvas.rectTransform.rect}");
    }
}
