using Bowstring.Game.Art;

namespace Bowstring.Game.Tests.Branding;

public sealed class AppIconTests
{
    [Theory]
    [InlineData(16)]
    [InlineData(48)]
    [InlineData(256)]
    public void Each_size_is_a_square_tile_with_see_through_corners_and_a_painted_middle(int side)
    {
        var picture = AppIcon.Picture(side);

        Assert.Equal((side, side), (picture.Width, picture.Height));
        Assert.Equal(0, Alpha(0, 0));
        Assert.Equal(0, Alpha(side - 1, side - 1));
        Assert.Equal(255, Alpha(side / 2, side / 2));
        // More than one colour in the tile: the bow and the arrow are on the sky, not just a blank square.
        var colours = Enumerable.Range(0, side * side).Select(i => (picture.Pixels[i * 4], picture.Pixels[(i * 4) + 1], picture.Pixels[(i * 4) + 2])).Distinct().Count();
        Assert.True(colours > 8, $"{colours} colours");

        byte Alpha(int x, int y) => picture.Pixels[(((y * side) + x) * 4) + 3];
    }

    [Fact]
    public void The_desktop_s_usual_sizes_are_offered() => Assert.Equal([16, 32, 48, 64, 128, 256], AppIcon.Sizes);
}
