using System.Numerics;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Rendering.Recipes;
using Bowstring.Game.Art;

namespace Bowstring.Samples.UiSample;

/// <summary>The pictures of the UI sample: a countdown ring, a bar, a tile that scrolls and the pieces of the mask demo.</summary>
public static class UiSampleSprites
{
    /// <summary>A whole ring; a radial fill cuts it into a countdown.</summary>
    public static Sprite Ring() =>
        Sprite.Create("Sample ring", new Vector2(1f))
            .Ring(new Vector2(0.5f), 0.42f, 0.13f, Color.white, new Outline(Palette.Ink, 0.02f))
            .Build();

    /// <summary>A long rounded bar; a horizontal fill cuts it into a progress bar.</summary>
    public static Sprite Bar() =>
        Sprite.Create("Sample bar", new Vector2(7f, 0.36f))
            .RoundedRect(Vector2.Zero, new Vector2(7f, 0.36f), 0.18f,
                Paint.Linear(new Vector2(0f, 0.36f), Vector2.Zero, Color.FromHex("#8CE99A"), Palette.HealthGreen))
            .Build();

    public static Sprite BarBack() =>
        Sprite.Create("Sample bar back", new Vector2(7.2f, 0.5f))
            .RoundedRect(Vector2.Zero, new Vector2(7.2f, 0.5f), 0.25f, Palette.Ink.WithAlpha(0.75f))
            .Build();

    /// <summary>One square of the scrolling strip; its edges meet seamlessly when it repeats.</summary>
    public static Sprite StripTile()
    {
        var s = 1.5f;
        return Sprite.Create("Sample strip tile", new Vector2(s))
            .Rect(Vector2.Zero, new Vector2(s), Color.FromHex("#3D6B2A"))
            .Polygon([new(0f, 0.35f), new(0.75f, 1.1f), new(1.5f, 0.35f), new(1.5f, 0.7f), new(0.75f, 1.45f), new(0f, 0.7f)], Palette.Grass)
            .Circle(new Vector2(0.75f, 0.35f), 0.12f, Palette.Gold)
            .Build();
    }

    /// <summary>A striped board the mask cuts a hole into.</summary>
    public static Sprite StripedBoard()
    {
        var builder = Sprite.Create("Sample board", new Vector2(5f, 3f))
            .Rect(Vector2.Zero, new Vector2(5f, 3f), Palette.WoodLight);
        for (var i = 0; i < 5; i++)
        {
            var x = i * 1f;
            builder.Polygon([new(x, 0f), new(x + 0.4f, 0f), new(x + 0.4f, 3f), new(x, 3f)], Palette.Wood);
        }

        return builder.Rect(Vector2.Zero, new Vector2(5f, 3f), null, new Outline(Palette.Ink, 0.06f)).Build();
    }

    public static Sprite MaskDisc() => Sprite.Circle("Sample mask", 1.6f, Color.white);

    /// <summary>What the hole shows, as big as the board: a night sky, seen only through the mask.</summary>
    public static Sprite NightSky()
    {
        var builder = Sprite.Create("Sample night sky", new Vector2(5f, 3f))
            .Rect(Vector2.Zero, new Vector2(5f, 3f), Paint.Linear(new Vector2(0f, 3f), Vector2.Zero, Color.FromHex("#1C2541"), Color.FromHex("#3A506B")));
        var random = new Random(7);
        for (var i = 0; i < 40; i++)
        {
            var at = new Vector2((float)random.NextDouble() * 5f, (float)random.NextDouble() * 3f);
            builder.Circle(at, 0.03f + ((float)random.NextDouble() * 0.04f), Palette.EyeWhite);
        }

        return builder.Circle(new Vector2(3.6f, 2.1f), 0.35f, Color.FromHex("#FFF3BF")).Build();
    }
}
