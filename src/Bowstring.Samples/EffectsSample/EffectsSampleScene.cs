/*
 * Registers the effects scene and builds it in code, one helper for each exhibit: banner, result
 * panel, trails and promotion card. Build itself makes the camera, the ground, the dummy, the
 * spurt spawner and the splash tally. The helpers place sprites and labels, parent them and hand
 * them to behaviours, which run the motion afterwards. Children are given positions relative to
 * their parent before SetParent is called with false, which keeps those values as local ones.
 * Sorting orders are shared by the whole scene, so a change in one helper can hide a piece of
 * another.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;
using Bowstring.Engine.Rendering;
using Bowstring.Game.Art;
using Bowstring.Game.Content;
using Bowstring.Game.Effects;

namespace Bowstring.Samples.EffectsSample;

/// <summary>
/// Where tweens and particles are looked at: a result panel that bounces in and pops its stars, a
/// versus banner that springs apart, and blood spurts with sparks at a straw dummy and under the pointer,
/// whose drops splash on the ground's collider. An arrow circles with both speed trails (after-images and
/// the animated streak), and a cross-promotion card shows the picture it finds in the data folder.
/// </summary>
public static class EffectsSampleScene
{
    public const string Name = "EffectsSample";

    /// <summary>Where the ground's grass ends; the drops land here.</summary>
    public const float GroundTop = -3.7f;

    /// <summary>
    /// 1.8 above the ground, at y = -1.9, is the centre of the red ring on the dummy sprite, whose
    /// pivot is at its foot; move the two together.
    /// </summary>
    public static readonly Vector3 DummyHeart = new(-5f, GroundTop + 1.8f, 0f);

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    private static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        // The distance of 10 to z = 0 equals SpurtSpawner's default depth, so a click maps onto
        // the plane where the sprites stand.
        camera.transform.position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().backgroundColor = Color.FromHex("#A8D4F2");

        // Lowered by half the sprite's height of 2.4, so that its top edge falls on GroundTop:
        // -3.7 - 1.2 = -4.9.
        var ground = Place("Ground", EffectsSprites.Ground(), new Vector3(0f, GroundTop - 1.2f, 0f), order: -2);
        // Same size as the ground sprite, so drops splash where the grass is drawn; resize both
        // together.
        ground.AddComponent<BoxCollider2D>().size = new Vector2(24f, 2.4f);
        Place("Dummy", EffectsSprites.Dummy(), new Vector3(DummyHeart.X, GroundTop, 0f), order: 0);
        BuildBanner();
        BuildPanel();
        BuildTrails();
        BuildPromotion();

        var spawner = new GameObject("Spurts").AddComponent<SpurtSpawner>();
        // The spawner starts its repeated hits in Start, so the heart is set here, before that;
        // left alone it would be the origin.
        spawner.heart = DummyHeart;

        Label("Hint", "Click anywhere for a blood spurt", new Vector3(0f, -5.2f, 0f), 0.34f, Color.white);
        var tally = Label("Splashes", "", new Vector3(0f, -4.5f, 0f), 0.3f, Color.white);
        // Sits on the ground because the collision message it counts concerns that object's
        // collider. It fills the empty label in Start and after each hit.
        ground.AddComponent<SplashCounter>().label = tally.GetComponent<WorldText>();
    }

    private static void BuildBanner()
    {
        var banner = new GameObject("Versus");
        banner.transform.position = new Vector3(0f, 4.3f, 0f);
        var left = Place("ver1", EffectsSprites.BannerHalf(Color.FromHex("#3B7DD8")), Vector3.Zero, order: 2);
        var right = Place("ver2", EffectsSprites.BannerHalf(Color.FromHex("#D8453B")), Vector3.Zero, order: 2);
        left.transform.SetParent(banner.transform, false);
        right.transform.SetParent(banner.transform, false);
        // Mirrors the half so that its slanted end faces the left one's.
        right.transform.localScale = new Vector3(-1f, 1f, 1f);
        var vs = Label("VS", "VS", Vector3.Zero, 0.9f, Palette.Ink);
        vs.transform.SetParent(banner.transform, false);

        var slide = banner.AddComponent<VersusBanner>();
        slide.left = left;
        slide.right = right;
        // Set after parenting, as local positions, and taken from the component's own closedX so
        // that the layout and the behaviour use one number.
        left.transform.localPosition = new Vector3(-slide.closedX, 0f, 0f);
        right.transform.localPosition = new Vector3(slide.closedX, 0f, 0f);
    }

    private static void BuildPanel()
    {
        // The height of 9.5 equals ResultPanelEntrance's default startY, from which the panel
        // drops to its restY of 0.6.
        var panel = Place("Result panel", EffectsSprites.Panel(), new Vector3(3.6f, 9.5f, 0f), order: 3);
        // Half the height of 4 less 0.82 gives 1.18, the middle of the red band across the panel's
        // top.
        var title = Label("Title", "VICTORY", new Vector3(0f, (EffectsSprites.PanelHeight / 2f) - 0.82f, 0f), 0.55f, Color.white);
        title.transform.SetParent(panel.transform, false);
        // Label gives order 3, the same as the panel; 5 lifts the text clearly above the panel and
        // the stars.
        title.GetComponent<WorldText>()!.sortingOrder = 5;
        var score = Label("Score", "Headshots 3 · Arrows 7", new Vector3(0f, -1.3f, 0f), 0.32f, Palette.Ink);
        score.transform.SetParent(panel.transform, false);
        score.GetComponent<WorldText>()!.sortingOrder = 5;

        // The entrance needs at least three stars: with fewer, PopStars returns early and the
        // badge, which follows the last star, never pops.
        var stars = new GameObject[3];
        for (var i = 0; i < stars.Length; i++)
        {
            // Gives x = -1.5, 0 and 1.5, with the middle star a quarter unit higher than its
            // neighbours.
            stars[i] = Place($"Star {i + 1}", EffectsSprites.Star(), new Vector3((i - 1) * 1.5f, i == 1 ? 0.15f : -0.1f, 0f), order: 4);
            stars[i].transform.SetParent(panel.transform, false);
            // Hidden until its tween grows it; the entrance resets the scale to zero at the start
            // of each round too.
            stars[i].transform.localScale = Vector3.Zero;
        }

        var badge = Place("Badge", EffectsSprites.Badge(), new Vector3((EffectsSprites.PanelWidth / 2f) - 0.2f, (EffectsSprites.PanelHeight / 2f) - 0.1f, 0f), order: 4);
        badge.transform.SetParent(panel.transform, false);
        badge.transform.localScale = Vector3.Zero;
        var best = Label("Best", "BEST!", Vector3.Zero, 0.3f, Color.white);
        // As a child of the badge, the text grows from nothing along with it and needs no tween of
        // its own.
        best.transform.SetParent(badge.transform, false);
        best.GetComponent<WorldText>()!.sortingOrder = 5;

        var entrance = panel.AddComponent<ResultPanelEntrance>();
        // Play reads these from Start onwards, so they are handed over while the scene is being
        // built.
        entrance.stars = stars;
        entrance.badge = badge;
    }

    private static void BuildTrails()
    {
        var arrow = Place("Circling arrow", ArrowSprites.Arrow(Arrows.Number(4)), Vector3.Zero, order: 6);
        var orbit = arrow.AddComponent<TrailOrbit>();
        orbit.centre = new Vector2(-1.2f, 0.6f);
        orbit.radii = new Vector2(3.4f, 1.3f);
        arrow.AddComponent<GhostSprites>();

        var tail = new GameObject("Streak");
        // The streak's object hangs on the arrow and so travels with it; its order of 5 keeps it
        // behind the arrow's 6.
        tail.transform.SetParent(arrow.transform, false);
        var line = tail.AddComponent<LineRenderer>();
        line.texture = TrailSprites.ArrowStreak();
        line.startWidth = 0.18f;
        line.endWidth = 0.01f;
        line.startColor = Color.white.WithAlpha(0.8f);
        line.sortingOrder = 5;
        var streak = tail.AddComponent<AnimateTiledTextureOnTrail>();
        // The frame count comes from the class that makes the texture, so that the animation's
        // columns match the picture.
        streak.columns = TrailSprites.StreakFrames;
        streak.lifetime = 0.25f;
        streak.minVertexDistance = 0.2f;
        streak.maxPoints = 14;
    }

    /// <summary>A card for one of our other games; its picture is "harbour-run.png" in the data folder's promo folder, when there is one.</summary>
    private static void BuildPromotion()
    {
        var info = new GameInfo("Harbour Run", "https://example.org/harbour-run", "harbour-run.png").Load();
        var card = Place("Promotion card", EffectsSprites.PromoCard(), new Vector3(6.4f, -2.45f, 0f), order: 2);
        if (info.Picture is { } picture)
        {
            var shown = Place("Promotion picture", picture, new Vector3(0f, 0.25f, 0f), order: 3);
            shown.transform.SetParent(card.transform, false);
            // Scales the picture to a height of 1.3 whatever its own size: one 2.6 tall gets 0.5.
            // Using the factor on both axes keeps its proportions.
            var fit = EffectsSprites.PromoPictureHeight / picture.size.Y;
            shown.transform.localScale = new Vector3(fit, fit, 1f);
        }
        else
        {
            // Takes the picture's place at the same spot, so the card is never left blank above
            // the name.
            var none = Label("No picture", "no picture in promo/", new Vector3(0f, 0.25f, 0f), 0.22f, Palette.Ink);
            none.transform.SetParent(card.transform, false);
        }

        var name = Label("Promotion name", info.Name, new Vector3(0f, -0.72f, 0f), 0.26f, Palette.Ink);
        name.transform.SetParent(card.transform, false);
    }

    private static GameObject Place(string name, Sprite sprite, Vector3 position, int order)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = order;
        return go;
    }

    /// <summary>
    /// Text is centred and drawn at order 3; callers that put it on the panel or badge raise the
    /// order themselves.
    /// </summary>
    private static GameObject Label(string name, string text, Vector3 position, float size, Color color)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var label = go.AddComponent<WorldText>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = TextAnchor.MiddleCenter;
        label.sortingOrder = 3;
        return go;
    }
}
