/*
 * Lays out the game's archer art in one still scene so it can be compared by eye. Register files
 * Build under Name, and running Build places the camera and then four bands from top to bottom:
 * posed archers, heads, bows and arrows. The lower three bands walk the whole outfit, bow and
 * arrow lists, so a longer list adds sprites here by itself, but only the arrows wrap to new rows.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Game.Art;

namespace Bowstring.Samples.ArtGallery;

/// <summary>Every outfit, bow and arrow side by side, and archers at rest and at full draw: where the art is looked at.</summary>
public static class ArtGalleryScene
{
    public const string Name = "ArtGallery";

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    private static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(0f, 0f, -12f);
        camera.AddComponent<Camera>();

        // Draw runs from 0 at rest to 1 at full draw, and the one Outfit number picks the outfit,
        // the bow and the arrows together.
        var poses = new (float X, float Draw, bool Mirrored, int Outfit)[] { (-8.5f, 0f, false, 1), (-5.5f, 0.5f, false, 3), (-2.5f, 1f, false, 4), (5.5f, 1f, true, 9), (8.5f, 0f, true, 7) };
        foreach (var (x, draw, mirrored, outfit) in poses)
        {
            var parts = ArcherFigure.Build($"archer {outfit}", Outfits.Number(outfit), Bows.Number(outfit), Arrows.Number(outfit));
            parts.Root.transform.position = new Vector3(x, 1.2f, 0f);
            parts.Root.transform.localScale = new Vector3(mirrored ? -1f : 1f, 1f, 1f);
            ArcherFigure.Pose(parts, draw);
            parts.AimObject.localEulerAngles = new Vector3(0f, 0f, draw > 0f ? 20f : 0f);
        }

        for (var i = 0; i < Outfits.All.Count; i++)
        {
            var head = new GameObject($"head {i + 1}");
            head.transform.position = new Vector3(-8.6f + (i * 0.9f), -0.9f, 0f);
            head.AddComponent<SpriteRenderer>().sprite = ArcherSprites.Head(Outfits.All[i]);
        }

        for (var i = 0; i < Bows.All.Count; i++)
        {
            var bow = new GameObject($"bow {i + 1}");
            bow.transform.position = new Vector3(-8.4f + (i * 1f), -2.7f, 0f);
            bow.AddComponent<SpriteRenderer>().sprite = BowSprites.Bow(Bows.All[i]);
        }

        for (var i = 0; i < Arrows.All.Count; i++)
        {
            var arrow = new GameObject($"arrow {i + 1}");
            // Nine arrows fill a row: i = 10 gives column 1 and row 1, so x = -7.4 and y = -4.75.
            arrow.transform.position = new Vector3(-9.6f + ((i % 9) * 2.2f), -4.3f - ((i / 9) * 0.45f), 0f);
            arrow.AddComponent<SpriteRenderer>().sprite = ArrowSprites.Arrow(Arrows.All[i]);
        }
    }
}
