namespace Bowstring.Engine.Rendering;

/// <summary>
/// A rasterized sprite or a decoded picture (<see cref="PngDecoder"/>): <see cref="Width"/> × <see cref="Height"/>
/// pixels of RGBA8, four bytes each, row by row with row 0 the TOP of the picture, straight (not premultiplied)
/// alpha. In a rasterized sprite, fully transparent pixels next to painted ones carry their neighbours'
/// colour, so filtered sampling does not fringe dark.
/// </summary>
public sealed record RasterImage(int Width, int Height, byte[] Pixels);
