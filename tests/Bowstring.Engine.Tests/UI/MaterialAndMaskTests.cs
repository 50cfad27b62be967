/*
 * Checks what sprite renderers and masks put into the draw list: texture offset and scale, and the
 * mask's shape with the way a renderer meets it. Strip sets up the scene for both tests, which
 * change the renderer and then build a draw list without stepping a frame.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Tests.Support;

namespace Bowstring.Engine.Tests.UI;

public sealed class MaterialAndMaskTests : EngineFixture
{
    /// <summary>
    /// The camera stands at z -10 in front of the origin, where the strip and later the mask are
    /// left, so they appear in the middle of the window.
    /// </summary>
    private SpriteRenderer Strip()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();
        var renderer = new GameObject("Strip").AddComponent<SpriteRenderer>();
        renderer.sprite = Sprite.Rect("tile", new Vector2(2f, 1f), Color.white);
        return renderer;
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.25f, 0.5f, 0.25f, 0.5f)]
    [InlineData(1234.75f, -0.25f, 0.75f, 0.75f)]
    public void A_material_offset_scrolls_a_wrapped_texture(float x, float y, float u, float v)
    {
        var renderer = Strip();
        renderer.material.SetTextureOffset(Material.MainTextureName, new Vector2(x, y));
        renderer.material.mainTextureScale = new Vector2(3f, 1f);

        var draw = Runtime.BuildDrawList().Sprites.Single();

        Assert.Equal(new Vector2(x, y), renderer.material.mainTextureOffset);
        Assert.True(draw.Tiled);
        // The material keeps the offset as it was set, while the draw list gets only its fraction
        // from 0 up to 1: 1234.75 becomes 0.75, and -0.25 wraps upwards to 0.75 as well.
        Assert.Equal(u, draw.UvOffset.X, 3);
        Assert.Equal(v, draw.UvOffset.Y, 3);
        Assert.Equal(new Vector2(3f, 1f), draw.UvScale);
    }

    [Fact]
    public void A_mask_sends_its_shape_and_a_masked_renderer_says_how_it_meets_it()
    {
        var renderer = Strip();
        // A renderer whose material was left alone is not tiled, which is the contrast to the
        // scrolling test.
        Assert.False(Runtime.BuildDrawList().Sprites.Single().Tiled);
        renderer.maskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        var hole = new GameObject("Hole").AddComponent<SpriteMask>();
        hole.sprite = Sprite.Circle("hole", 1f, Color.white);

        var list = Runtime.BuildDrawList();

        Assert.Equal(SpriteMaskInteraction.VisibleOutsideMask, list.Sprites.Single().Mask);
        var shape = list.MaskShapes.Single();
        Assert.Same(hole.sprite, shape.Sprite);
        // The shape is given by corners in screen pixels, and their midpoint must be the centre of
        // the 1280 × 720 window.
        Assert.Equal(new Vector2(640f, 360f), (shape.BottomLeft + shape.TopRight) / 2f);
    }
}
