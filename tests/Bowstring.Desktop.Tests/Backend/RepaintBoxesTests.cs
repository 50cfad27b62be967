/*
 * Checks which window rectangles are repainted when draws move. Each case feeds pairs of a draw's
 * present and former place to one RepaintBoxes, which widens, clips and joins them as they come,
 * and then compares the boxes left over. Draws are built in pixels with y up, while boxes come
 * back with y down, so every expected top is 720 less the draw's top. The last test covers the
 * pixel count and clearing.
 */
using System.Numerics;
using Bowstring.Backend;
using Bowstring.Engine.Rendering;

namespace Bowstring.Desktop.Tests.Backend;

/// <summary>Where the scenery's picture is painted again once some of its draws moved a little, in a 1280 × 720 window.</summary>
public sealed class RepaintBoxesTests
{
    private const int Width = 1280;
    private const int Height = 720;
    private static readonly Sprite Plain = Sprite.Rect("plain", Vector2.One, Color.white);

    // The cloud band and the lake's ripples scroll their textures in place; the sun's rays turn.
    private static readonly SpriteDraw Band = Box(-139f, 544f, 1419f, 648f);
    /// <summary>
    /// Its bottom lies 16 pixels under the window, so the box ends at 720; its top at 91 gives 720
    /// - 91 - 2 = 627.
    /// </summary>
    private static readonly SpriteDraw Ripples = Box(-963f, -16f, 1420f, 91f);
    private static readonly SpriteDraw Rays = Box(256f, 432f, 575f, 752f);

    // Each case: the draws that moved, as (now, where the picture has them), and the boxes expected, y down.
    public static TheoryData<string, (SpriteDraw Now, SpriteDraw Then)[], (int Left, int Top, int Right, int Bottom)[]> Moves => new()
    {
        { "a band scrolling in place: its rows, two pixels more each way, cut to the window", [(Band, Band)], [(0, 70, 1280, 178)] },
        { "a sprite turning: where it was and where it is", [(Turned(Rays), Rays)], [(254, 0, 577, 290)] },
        { "two tiles side by side: one box", [(Box(-100f, 488f, 60f, 633f), Box(-100f, 488f, 60f, 633f)), (Box(60f, 488f, 1220f, 633f), Box(60f, 488f, 1220f, 633f))], [(0, 85, 1222, 234)] },
        { "the sky's band and the lake's ripples: two boxes", [(Band, Band), (Ripples, Ripples)], [(0, 70, 1280, 178), (0, 627, 1280, 720)] },
        { "a box that spans two kept ones joins them all", [(Box(0f, 600f, 100f, 700f), Box(0f, 600f, 100f, 700f)), (Box(200f, 600f, 300f, 700f), Box(200f, 600f, 300f, 700f)), (Box(0f, 600f, 300f, 700f), Box(0f, 600f, 300f, 700f))], [(0, 18, 302, 122)] },
        { "a copy wholly outside the window: nothing", [(Box(-3000f, 0f, -2000f, 100f), Box(-3000f, 0f, -2000f, 100f))], [] },
    };

    /// <summary>
    /// The band's top at 648 gives 720 - 648 - 2 = 70 and its bottom at 544 gives 720 - 544 + 2 =
    /// 178. The margin also decides what joins: tiles that meet at x = 60 reach to 62 and back to
    /// 58, so they overlap. In the spanning case the first two boxes end at 102 and start at 198
    /// and stay apart until the third covers both.
    /// </summary>
    [Theory]
    [MemberData(nameof(Moves))]
    public void Only_the_pixels_of_what_moved_are_painted_again(string what, (SpriteDraw Now, SpriteDraw Then)[] moved, (int Left, int Top, int Right, int Bottom)[] expected)
    {
        var boxes = new RepaintBoxes();

        // One instance takes all the moves, since joining depends on the boxes kept from earlier
        // calls.
        foreach (var (now, then) in moved)
        {
            boxes.Add(now, then, Width, Height);
        }

        // The comparison is by position, so the order of the boxes counts as well as their edges.
        var found = boxes.Boxes.Select(box => (box.Left, box.Top, box.Right, box.Bottom)).ToArray();
        Assert.True(expected.SequenceEqual(found), $"{what}: {string.Join(", ", found)}");
    }

    [Fact]
    public void Cleared_it_holds_no_pixels_until_a_draw_moves_again()
    {
        var boxes = new RepaintBoxes();
        boxes.Add(Band, Band, Width, Height);
        // The band's box runs the full width and from row 70 to 178, which is 108 rows.
        Assert.Equal(1280L * 108, boxes.Pixels);

        boxes.Clear();

        Assert.Empty(boxes.Boxes);
        Assert.Equal(0L, boxes.Pixels);
    }

    private static SpriteDraw Box(float left, float bottom, float right, float top) =>
        new(Plain, new Vector2(left, bottom), new Vector2(right, bottom), new Vector2(right, top), new Vector2(left, top), Color.white);

    private static SpriteDraw Turned(SpriteDraw draw)
    {
        // Only the right-hand corners rise, so the quad is no longer an upright box. Its lowest
        // point stays where it was and its highest goes up by 30.
        var lean = new Vector2(0f, 30f);
        return draw with { BottomRight = draw.BottomRight + lean, TopRight = draw.TopRight + lean };
    }
}
