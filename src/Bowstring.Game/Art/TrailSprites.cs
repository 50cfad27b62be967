using System.Collections.Concurrent;
using System.Numerics;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Rendering.Recipes;

namespace Bowstring.Game.Art;

/// <summary>The streak behind a flying arrow: a strip of frames, each laid in turn along the arrow's path.</summary>
public static class TrailSprites
{
    /// <summary>Frames side by side in <see cref="ArrowStreak"/>.</summary>
    public const int StreakFrames = 4;

    private const float FrameHeight = 0.25f;

    private static readonly ConcurrentDictionary<string, Sprite> Cache = new();

    private static Vector2 V(float x, float y) => new(x, y);

    private static Sprite Cached(string key, Func<Sprite> make) => Cache.GetOrAdd(key, static (_, made) => made(), make);

    /// <summary>
    /// Four frames of one unit each, the arrow's end of each on its left: a soft pale band that fades to
    /// nothing along its length, with a few wisps of cut air that move down it from frame to frame, so the
    /// streak seems to stream off the arrow. White, so it reads as air on sky and grass alike and carries no
    /// colour any palette gives a meaning.
    /// </summary>
    public static Sprite ArrowStreak() => Cached("arrow streak", () =>
    {
        var b = Sprite.Create("arrow streak", V(StreakFrames, FrameHeight), pivot: V(0f, 0.5f));
        for (var k = 0; k < StreakFrames; k++)
        {
            // The last few hundredths of each frame stay clear, so a neighbour never bleeds into its tail.
            var (from, to) = (k, k + 0.96f);
            Band(b, from, to, 0f, FrameHeight, 0.16f);
            Band(b, from, to, 0.06f, 0.19f, 0.28f);
            Band(b, from, to, 0.105f, 0.145f, 0.6f);
            for (var j = 0; j < 3; j++)
            {
                var u = ((0.12f + (0.3f * j) + (0.075f * k)) % 0.9f) + 0.03f;
                var y = j % 2 == 0 ? 0.165f : 0.085f;
                var alpha = 0.55f * (1f - u);
                var at = V(k + u, y);
                b.Ellipse(at, V(0.07f, 0.012f), Paint.Radial(at, 0.07f, Color.white.WithAlpha(alpha), Color.white.WithAlpha(0f)));
            }
        }

        return b.Build();
    });

    // A band across the frame between two heights, fading from its alpha at the arrow's end to clear.
    private static void Band(SpriteBuilder b, float from, float to, float bottom, float top, float alpha) =>
        b.Rect(V(from, bottom), V(to - from, top - bottom), Paint.Linear(V(from, 0f), V(to, 0f), Color.white.WithAlpha(alpha), Color.white.WithAlpha(0f)));
}
