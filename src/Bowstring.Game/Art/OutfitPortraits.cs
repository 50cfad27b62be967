using Bowstring.Engine.Rendering;

namespace Bowstring.Game.Art;

/// <summary>One portrait per outfit, in outfit order: the head as that outfit dresses it.</summary>
public static class OutfitPortraits
{
    public static Sprite[] All() => [.. Outfits.All.Select(ArcherSprites.Head)];
}
