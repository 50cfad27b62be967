using System.Numerics;

namespace Bowstring.Engine.Rendering.Rasterization;

/// <summary>
/// The working pictures of rasterization, kept for the next one: sprites are painted in bursts (a scene's
/// first frame, a page of the store), and each new picture of a large sprite would otherwise be megabytes of
/// large-object garbage. Up to <see cref="KeptBytes"/> of them are kept, so the largest sprite's picture fits
/// while a burst on every core cannot leave the heap holding one per core for good. Safe on any thread.
/// </summary>
internal static class RasterBuffers
{
    /// <summary>What may be kept between pictures: as much as the largest picture the rasterizer makes.</summary>
    public const long KeptBytes = (long)SpriteRasterizer.MaxSide * SpriteRasterizer.MaxSide * 16;

    private static readonly List<Vector4[]> Kept = [];
    private static long keptBytes;

    /// <summary>A picture of at least <paramref name="count"/> pixels, the first <paramref name="count"/> of them clear.</summary>
    public static Vector4[] Rent(int count)
    {
        Vector4[]? found = null;
        lock (Kept)
        {
            // The smallest kept picture that fits, unless it is far too big: a small sprite should not take the largest one.
            var best = -1;
            for (var i = 0; i < Kept.Count; i++)
            {
                var length = Kept[i].Length;
                if (length >= count && length <= (2L * count) + 4096 && (best < 0 || length < Kept[best].Length))
                {
                    best = i;
                }
            }

            if (best >= 0)
            {
                found = Kept[best];
                Kept.RemoveAt(best);
                keptBytes -= found.LongLength * 16;
            }
        }

        if (found is null)
        {
            return new Vector4[count];
        }

        Array.Clear(found, 0, count);
        return found;
    }

    /// <summary>Gives a picture back for the next one; it is dropped when keeping it would pass <see cref="KeptBytes"/>.</summary>
    public static void Return(Vector4[] pixels)
    {
        lock (Kept)
        {
            var bytes = pixels.LongLength * 16;
            if (keptBytes + bytes <= KeptBytes)
            {
                Kept.Add(pixels);
                keptBytes += bytes;
            }
        }
    }
}
