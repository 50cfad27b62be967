using System.Collections.Concurrent;
using System.Numerics;
using Bowstring.Engine.Rendering;

namespace Bowstring.Game.Art;

/// <summary>The last shot's dots and the hit map's figure and marks.</summary>
public static class TraceSprites
{
    private static readonly ConcurrentDictionary<string, Sprite> Cache = new();

    private static Vector2 V(float x, float y) => new(x, y);

    private static Sprite Cached(string key, Func<Sprite> make) => Cache.GetOrAdd(key, static (_, made) => made(), make);

    /// <summary>One dot of the trace, with a dark rim so it reads on sky and on grass alike.</summary>
    public static Sprite Dot() => Cached("trace dot", () =>
        Sprite.Create("trace dot", V(0.14f, 0.14f))
            .Circle(V(0.07f, 0.07f), 0.065f, Palette.Ink.WithAlpha(0.5f))
            .Circle(V(0.07f, 0.07f), 0.045f, Color.white)
            .Build());

    /// <summary>The hit map's archer, in one colour for the card to tint: head, body, arms down and legs apart.</summary>
    public static Sprite Figure() => Cached("hit map figure", () =>
        Sprite.Create("hit map figure", V(1f, 1.5f))
            .Line(V(0.39f, 1.06f), V(0.2f, 0.7f), 0.1f, Color.white)
            .Line(V(0.61f, 1.06f), V(0.8f, 0.7f), 0.1f, Color.white)
            .Line(V(0.44f, 0.66f), V(0.38f, 0.08f), 0.12f, Color.white)
            .Line(V(0.56f, 0.66f), V(0.62f, 0.08f), 0.12f, Color.white)
            .RoundedRect(V(0.36f, 0.6f), V(0.28f, 0.52f), 0.08f, Color.white)
            .Circle(V(0.5f, 1.29f), 0.15f, Color.white)
            .Build());

    /// <summary>One strike on the hit map: a round mark with a dark rim, tinted by the panel's colour.</summary>
    public static Sprite Mark() => Cached("hit map mark", () =>
        Sprite.Create("hit map mark", V(0.2f, 0.2f))
            .Circle(V(0.1f, 0.1f), 0.095f, Palette.Ink)
            .Circle(V(0.1f, 0.1f), 0.07f, Color.white)
            .Build());
}
