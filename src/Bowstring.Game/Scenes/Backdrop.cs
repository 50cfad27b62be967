using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Game.Art;
using Bowstring.Game.State;

namespace Bowstring.Game.Scenes;

/// <summary>
/// The scenery behind a match: sky, sun, two ranges of hills and a few clouds, all far behind the duel.
/// It reaches <see cref="ArenaLayout.SceneryHalfWidth"/> to either side, and the hills run far below the
/// ground, so no window shape finds its edge.
/// </summary>
public static class Backdrop
{
    public static void Build()
    {
        Put("Sky", ArenaSprites.Sky(new Vector2(2f * ArenaLayout.SceneryHalfWidth, 34f)), new Vector3(0f, 0f, 14f), SortingOrders.Sky);
        Put("Sun", ArenaSprites.Sun(), new Vector3(-9f, 8f, 13f), SortingOrders.Sun);

        // A tall window widens the view downward at the hills' depth faster than at the ground's, so the
        // ranges are filled far below their foot; one strip each, repeated, keeps the texture sharp.
        Row("Hills far", ArenaSprites.Hills(new Vector2(60f, 9f), Color.FromHex("#9DB8D9"), Color.FromHex("#C7D8EC"), 11, skirt: 40f), new Vector3(0f, -7f, 12f), 60f, SortingOrders.HillsFar);
        Row("Hills near", ArenaSprites.Hills(new Vector2(50f, 7f), Color.FromHex("#6E9F5C"), Color.FromHex("#9CC48A"), 23, skirt: 30f), new Vector3(2f, -7.5f, 8f), 50f, SortingOrders.HillsNear);
        foreach (var (x, y, z, alpha) in new[] { (-4f, 6.5f, 10f, 0.9f), (7f, 5.2f, 9f, 0.8f), (15f, 7.5f, 11f, 0.85f) })
        {
            var cloud = Put("Cloud", ArenaSprites.Cloud(), new Vector3(x, y, z), SortingOrders.Cloud);
            cloud.GetComponent<SpriteRenderer>()!.color = Color.white.WithAlpha(alpha);
        }
    }

    /// <summary>Copies of one strip side by side, <paramref name="period"/> apart, out to the scenery's reach both ways.</summary>
    public static void Row(string name, Sprite sprite, Vector3 middle, float period, int order, Transform? parent = null)
    {
        var each = (int)MathF.Ceiling((ArenaLayout.SceneryHalfWidth - (period / 2f)) / period);
        for (var i = -each; i <= each; i++)
        {
            var piece = Put(name, sprite, middle + new Vector3(i * period, 0f, 0f), order);
            if (parent is not null)
            {
                piece.transform.SetParent(parent, true);
            }
        }
    }

    private static GameObject Put(string name, Sprite sprite, Vector3 at, int order)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = order;
        return go;
    }
}
