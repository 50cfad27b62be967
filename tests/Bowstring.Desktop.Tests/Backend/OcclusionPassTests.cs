using System.Numerics;
using Bowstring.Backend;
using Bowstring.Engine.Rendering;

namespace Bowstring.Desktop.Tests.Backend;

/// <summary>
/// What of each sprite is left to paint once the opaque ones after it are known. Here a sprite covers
/// what it is told it covers; which pictures hide what is under them is the coverage's business.
/// </summary>
public sealed class OcclusionPassTests
{
    private const int Width = 1280;
    private const int Height = 720;
    private static readonly Sprite Plain = Sprite.Rect("plain", Vector2.One, Color.white);
    private static readonly TextureCoverage.Piece Whole = OcclusionPass.Whole;

    // The hills: 1280 × 400 pixels from the window's bottom, drawn first; every cover below comes after it.
    private static readonly SpriteDraw Hills = Box(0f, 0f, 1280f, 400f);

    // Each case: the cover, how far up from its bottom it hides what is under it (0: not at all), and the t span of the hills left.
    public static TheoryData<string, SpriteDraw, float, float, float> Covers => new()
    {
        // A lake over their bottom half, across the width: the hills keep the rest, less the cover's one-pixel margin.
        { "across the width, over the bottom", Box(-10f, -10f, 1300f, 210f), 1f, 209f / 400f, 1f },
        { "across the width, over the top", Box(-10f, 300f, 1300f, 800f), 1f, 0f, 301f / 400f },
        { "across the width, by its opaque rows only", Box(-10f, -10f, 1300f, 410f), 0.5f, 199f / 400f, 1f },
        { "short of one side", Box(5f, -10f, 1300f, 210f), 1f, 0f, 1f },
        { "across the middle only", Box(-10f, 100f, 1300f, 200f), 1f, 0f, 1f },
        { "that is see-through", Box(-10f, -10f, 1300f, 210f) with { Tint = new Color(1f, 1f, 1f, 0.9f) }, 1f, 0f, 1f },
        { "that hides nothing for sure", Box(-10f, -10f, 1300f, 210f), 0f, 0f, 1f },
        { "turned a little", Turned(Box(-10f, -10f, 1300f, 210f)), 1f, 0f, 1f },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void A_later_opaque_sprite_across_the_width_cuts_the_bottom_or_top_off_an_earlier_one(string what, SpriteDraw cover, float hidesUpTo, float bottom, float top)
    {
        var pass = new OcclusionPass(draw => draw == cover && hidesUpTo > 0f ? new TextureCoverage.Piece(0f, 0f, 1f, hidesUpTo) : null);

        pass.Run([Hills, cover], Width, Height);

        var shown = pass.Shown(0);
        Assert.True(MathF.Abs(shown.Bottom - bottom) < 1e-4f && MathF.Abs(shown.Top - top) < 1e-4f && shown.Left == 0f && shown.Right == 1f,
            $"a cover {what}: shown {shown}, expected t from {bottom} to {top}");
    }

    [Fact]
    public void Covers_add_up_and_cut_only_what_was_drawn_before_them()
    {
        var lake = Box(-10f, -10f, 1300f, 210f);
        var ground = Box(-10f, 150f, 1300f, 420f);
        var pass = new OcclusionPass(draw => draw == lake || draw == ground ? Whole : null);

        pass.Run([Hills, lake, ground], Width, Height);

        // The ground and the lake together hide the hills; the ground, drawn last, cuts the lake's top off,
        // and the window its bottom.
        Assert.True(pass.Shown(0).IsEmpty, $"hills: {pass.Shown(0)}");
        Assert.Equal(9f / 220f, pass.Shown(1).Bottom, 4);
        Assert.Equal(161f / 220f, pass.Shown(1).Top, 4);
    }

    [Fact]
    public void A_sprite_running_past_the_window_is_cut_to_it_and_one_outside_it_is_left_out()
    {
        var pass = new OcclusionPass(_ => null);

        pass.Run([Box(-1280f, 0f, 1280f, 360f), Box(0f, 800f, 100f, 900f)], Width, Height);

        Assert.Equal(new TextureCoverage.Piece((1280f - 1f) / 2560f, 0f, 1f, 1f), pass.Shown(0));
        Assert.True(pass.Shown(1).IsEmpty);
    }

    [Fact]
    public void Masked_and_turned_sprites_are_drawn_whole()
    {
        var cover = Box(-10f, -10f, 1300f, 800f);
        var pass = new OcclusionPass(draw => draw == cover ? Whole : null);

        pass.Run([Hills with { Mask = SpriteMaskInteraction.VisibleInsideMask }, Turned(Hills), cover], Width, Height);

        Assert.Equal(Whole, pass.Shown(0));
        Assert.Equal(Whole, pass.Shown(1));
    }

    private static SpriteDraw Box(float left, float bottom, float right, float top) =>
        new(Plain, new Vector2(left, bottom), new Vector2(right, bottom), new Vector2(right, top), new Vector2(left, top), Color.white);

    private static SpriteDraw Turned(SpriteDraw draw)
    {
        var lean = new Vector2(0f, 3f);
        return draw with { BottomRight = draw.BottomRight + lean, TopRight = draw.TopRight + lean };
    }
}
