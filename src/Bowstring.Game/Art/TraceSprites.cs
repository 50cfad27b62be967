using System.Collections.Concurrent;
using System.Numerics;
using Bowstring.Engine.Rendering;

namespace Bowstring.Game.Art;

/// <summary>The last shot's dots and the hit map's figure and marks.</summary>
public static class TraceSprites
{
    private static readonly ConcurrentDictionary<string, Sprite> Cache = new();

    private static Vector2 V(float x, float y) => new(x, y);

    private static Sprite Cached(string key, Func<Sprite> make) => Cache.GetOrAdd(key, _ => make());

    /// <summary>One dot of the trace, with a dark rim so it reads on sky and on grass alike.</summary>
    public static Sprite Dot() => Cached("trace dot", () =>
        Sprite.Create("trace dot", V(0.14f, 0.14f))
            .Circle(V(0.07f, 0.07f), 0.065f, Palette.Ink.WithAlpha(0.5f))
            .Circle(V(0.07f, 0.07f), 0.045f, Color.white)
            .Build());
}
