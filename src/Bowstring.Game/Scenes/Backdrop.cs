using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Game.Art;
using Bowstring.Game.Effects;
using Bowstring.Game.State;

namespace Bowstring.Game.Scenes;

/// <summary>
/// The scenery behind a match: the sky with the sun and its turning rays, high streaks and
/// nearer clouds drifting at their own rates, two ranges of hills and a lake at their foot, all far
/// behind the duel. It reaches <see cref="ArenaLayout.SceneryHalfWidth"/> to either side, and the hills
/// and the lake run far below the ground, so no window shape finds its edge.
/// </summary>
public static class Backdrop
{
    /// <summary>Texture widths a second: the high streaks creep, the nearer clouds drift, the lake flows.</summary>
    public const float HighCloudSpeed = 0.005f;

    public const float CloudSpeed = 0.012f;

    /// <summary>How much of the sky the nearer clouds hide, the band as one piece.</summary>
    public const float CloudOpacity = 0.88f;

    public const float LakeSpeed = 0.008f;

    /// <summary>Degrees a second the sun's rays turn.</summary>
    public const float SunRaySpeed = 4f;

    /// <param name="parent">Where the pieces go: the scene's root by default, or a replay's stage that copies the scenery.</param>
    public static void Build(Transform? parent = null)
    {
        Scenery(Put("Sky", ArenaSprites.Sky(new Vector2(2f * ArenaLayout.SceneryHalfWidth, 34f)), new Vector3(0f, 0f, 14f), SortingOrders.Sky, parent));
        var sunAt = new Vector3(-9f, 8f, 13f);
        Scenery(Put("Sun rays", SkyEffectSprites.SunRays(), sunAt with { Z = 13.5f }, SortingOrders.SunRays, parent)).AddComponent<tazo_rotate>().rotate_z = SunRaySpeed;
        Scenery(Put("Sun", ArenaSprites.Sun(), sunAt, SortingOrders.Sun, parent)).AddComponent<BillBoard>();

        Row("High clouds", SkyEffectSprites.HighClouds(new Vector2(60f, 4f)), new Vector3(0f, 7.8f, 12.5f), 60f, SortingOrders.HighClouds, parent)
            .ForEach(piece => Scenery(piece).AddComponent<ParalexEffect>().Speed = HighCloudSpeed);

        // A tall window widens the view downward at the hills' depth faster than at the ground's, so the
        // ranges are filled far below their foot. Only the skyline band is a texture (one strip each,
        // repeated, keeps it sharp); the solid below is one stretched swatch of the band's foot colour.
        Range("Hills far", new Vector2(60f, 9f), Color.FromHex("#9DB8D9"), Color.FromHex("#C7D8EC"), 11, 40f, new Vector3(0f, -7f, 12f), SortingOrders.HillsFar, SortingOrders.HillsFarSkirt, parent);
        Range("Hills near", new Vector2(50f, 7f), Color.FromHex("#6E9F5C"), Color.FromHex("#9CC48A"), 23, 30f, new Vector3(2f, -7.5f, 8f), SortingOrders.HillsNear, SortingOrders.HillsNearSkirt, parent);
        Row("Cloud", SkyEffectSprites.CloudBand(new Vector2(40f, 5f)), new Vector3(0f, 5.6f, 10f), 40f, SortingOrders.Cloud, parent)
            .ForEach(piece =>
            {
                piece.GetComponent<SpriteRenderer>()!.color = Color.white.WithAlpha(CloudOpacity);
                Drift(Scenery(piece), CloudSpeed);
            });

        // The lake shows between the near hills' foot and the ground's edge: its water shaded top to bottom
        // (held still: sliding it sideways would change nothing), its ripples flowing over it, and a second
        // layer of ripples set off by a fixed amount, so the flowing ones pass over ripples that hold still.
        // The ripples lie in the water's top three units.
        var lake = new Vector3(0f, -8.8f, 6f);
        Row("Lake water", SkyEffectSprites.WaterShade(new Vector2(30f, 12f)), lake, 30f, SortingOrders.LakeWater, parent).ForEach(piece => Scenery(piece));
        Row("Lake", SkyEffectSprites.WaterRipples(new Vector2(30f, 3f)), lake, 30f, SortingOrders.Lake, parent).ForEach(piece => Drift(Scenery(piece), LakeSpeed));
        // The still ripples' offset is a share of the texture's height: four times the old share on a
        // strip a quarter as tall keeps them where they always stood.
        Row("Lake ripples", SkyEffectSprites.Ripples(new Vector2(30f, 3f)), lake with { Z = 5.9f }, 30f, SortingOrders.LakeRipples, parent)
            .ForEach(piece =>
            {
                var scroller = Scenery(piece).AddComponent<New_UVScroller>();
                scroller.speedx = 10f;
                scroller.speedy *= 4f;
            });
    }

    /// <summary>Copies of one strip side by side, <paramref name="period"/> apart, out to the scenery's reach both ways.</summary>
    public static List<GameObject> Row(string name, Sprite sprite, Vector3 middle, float period, int order, Transform? parent = null)
    {
        var pieces = new List<GameObject>();
        var each = (int)MathF.Ceiling((ArenaLayout.SceneryHalfWidth - (period / 2f)) / period);
        for (var i = -each; i <= each; i++)
        {
            pieces.Add(Put(name, sprite, middle + new Vector3(i * period, 0f, 0f), order, parent));
        }

        return pieces;
    }

    /// <summary>A range of hills whose skyline band stands on <paramref name="foot"/>, with <paramref name="skirt"/> units of solid below it.</summary>
    private static void Range(string name, Vector2 band, Color near, Color far, int seed, float skirt, Vector3 foot, int order, int skirtOrder, Transform? parent)
    {
        Row(name, ArenaSprites.Hills(band, near, far, seed), foot, band.X, order, parent).ForEach(piece => Scenery(piece));

        // The skirt reaches up under the band's solid foot and is painted first, so no seam can open
        // between the two; a band's lowest summit stands far above this overlap.
        var overlap = band.Y * 0.25f;
        var height = skirt + overlap;
        var scale = new Vector3(band.X / ArenaSprites.SwatchSide, height / ArenaSprites.SwatchSide, 1f);
        foreach (var piece in Row($"{name} skirt", ArenaSprites.Swatch(near), foot with { Y = foot.Y + overlap - (height / 2f) }, band.X, skirtOrder, parent))
        {
            Scenery(piece).transform.localScale = scale;
        }
    }

    /// <summary>
    /// Marks a piece as the scenery at the back of the frame: all of it is drawn before anything else,
    /// so the window may keep what of it holds still as one picture.
    /// </summary>
    private static GameObject Scenery(GameObject piece)
    {
        piece.GetComponent<SpriteRenderer>()!.backdrop = true;
        return piece;
    }

    private static void Drift(GameObject piece, float speed)
    {
        var scroller = piece.AddComponent<tazo_UVScroller>();
        scroller.speedX = speed;
        scroller.speedY = 0f;
    }

    // Nothing here draws from the match's random numbers: a seeded match plays out the same with or without its scenery.
    public static GameObject Put(string name, Sprite sprite, Vector3 at, int order, Transform? parent = null)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        if (parent is not null)
        {
            go.transform.SetParent(parent, true);
        }

        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = order;
        return go;
    }
}
