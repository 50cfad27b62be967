using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Game.Art;
using Bowstring.Game.State;

namespace Bowstring.Game.Scenes;

/// <summary>The scenery behind a match: sky, sun, two ranges of hills and a few clouds, all far behind the duel.</summary>
public static class Backdrop
{
    public static void Build()
    {
        Put("Sky", ArenaSprites.Sky(new Vector2(60f, 34f)), new Vector3(0f, 0f, 14f), SortingOrders.Sky);
        Put("Sun", ArenaSprites.Sun(), new Vector3(-9f, 8f, 13f), SortingOrders.Sun);
        Put("Hills far", ArenaSprites.Hills(new Vector2(60f, 9f), Color.FromHex("#9DB8D9"), Color.FromHex("#C7D8EC"), 11, skirt: 14f), new Vector3(0f, -7f, 12f), SortingOrders.HillsFar);
        Put("Hills near", ArenaSprites.Hills(new Vector2(50f, 7f), Color.FromHex("#6E9F5C"), Color.FromHex("#9CC48A"), 23, skirt: 12f), new Vector3(2f, -7.5f, 8f), SortingOrders.HillsNear);
        foreach (var (x, y, z, alpha) in new[] { (-4f, 6.5f, 10f, 0.9f), (7f, 5.2f, 9f, 0.8f), (15f, 7.5f, 11f, 0.85f) })
        {
            var cloud = Put("Cloud", ArenaSprites.Cloud(), new Vector3(x, y, z), SortingOrders.Cloud);
            cloud.GetComponent<SpriteRenderer>()!.color = Color.white.WithAlpha(alpha);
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
