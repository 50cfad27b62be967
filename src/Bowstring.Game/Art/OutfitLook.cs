using Bowstring.Engine.Rendering;

namespace Bowstring.Game.Art;

/// <summary>What an archer wears: colours of each garment and the headwear.</summary>
public sealed record OutfitLook(
    string Name,
    Color Tunic,
    Color TunicTrim,
    Color Trousers,
    Color Boots,
    Color Hair,
    Headwear Headwear,
    Color HeadwearColor,
    Color Skin);
