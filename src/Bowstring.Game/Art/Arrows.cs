/*
 * Holds the fixed table of arrow looks and the lookup that turns a saved number into one of them.
 * The lookup shifts the number to start from 0 and takes a remainder that is never negative, so 1
 * gives Field Arrow, 18 gives Star Arrow, 19 comes back to Field Arrow and 0 gives Star Arrow.
 */
using Bowstring.Engine.Rendering;

namespace Bowstring.Game.Art;

/// <summary>The eighteen arrows, numbered from 1 as saves number them; the power of each comes with the match tables.</summary>
public static class Arrows
{
    private static Color C(string hex) => Color.FromHex(hex);

    /// <summary>
    /// Position is identity: entry i is arrow i + 1, so inserting, removing or reordering rows
    /// changes what a saved number means. Adding a row at the end keeps numbers 1 to 18 but moves
    /// the wrap. Names must stay unique because the sprite cache is keyed by them. The colours in a
    /// row are shaft, head, upper vane and lower vane, with the head shape after the shaft.
    /// </summary>
    public static readonly IReadOnlyList<ArrowLook> All =
    [
        new("Field Arrow", C("#C48A52"), ArrowHead.Bodkin, Palette.SteelDark, C("#E04848"), C("#F4EEDC")),
        new("Hunting Arrow", C("#9A6236"), ArrowHead.Broadhead, Palette.Steel, C("#F4EEDC"), C("#3A2A1C")),
        new("Leaf Arrow", C("#B07A45"), ArrowHead.Leaf, C("#6FA84A"), C("#3F8F3A"), C("#F2E3B3")),
        new("Barbed Arrow", C("#6B3F22"), ArrowHead.Barbed, Palette.SteelDark, C("#2B2233"), C("#B3122A")),
        new("Sky Arrow", C("#E8EEF4"), ArrowHead.Bodkin, C("#3E7CC9"), C("#3E7CC9"), C("#FFFFFF")),
        new("Steel Arrow", C("#8E9AA6"), ArrowHead.Broadhead, C("#DDE4EA"), C("#6F7C88"), C("#2B2233")),
        new("Jade Arrow", C("#2FA37C"), ArrowHead.Leaf, C("#7CFFC4"), C("#F2C230"), C("#2FA37C")),
        new("Sun Arrow", C("#F2C230"), ArrowHead.Crystal, C("#FF7A2E"), C("#E0662E"), C("#FFF2A8")),
        new("Frost Arrow", C("#BFE8F5"), ArrowHead.Crystal, C("#E8FBFF"), C("#6FB4CC"), C("#FFFFFF")),
        new("Fire Arrow", C("#5C2E1E"), ArrowHead.Flame, C("#FF7A2E"), C("#E0662E"), C("#FFD24A")),
        new("Royal Arrow", C("#6A3FA0"), ArrowHead.Broadhead, C("#F2C230"), C("#F2C230"), C("#6A3FA0")),
        new("Bone Arrow", C("#F2EAD3"), ArrowHead.Barbed, C("#C2B89A"), C("#5C4632"), C("#F2EAD3")),
        new("Thorn Arrow", C("#3A4A22"), ArrowHead.Barbed, C("#B3122A"), C("#5E7B3A"), C("#B3122A")),
        new("Tide Arrow", C("#1F6FA8"), ArrowHead.Leaf, C("#6FD0E0"), C("#6FD0E0"), C("#12406B")),
        new("Void Arrow", C("#2B2233"), ArrowHead.Crystal, C("#B49CFF"), C("#8E7CC3"), C("#141018")),
        new("Eagle Arrow", C("#E8B830"), ArrowHead.Broadhead, C("#FFFFFF"), C("#FFFFFF"), C("#9C7410")),
        new("Dragon Arrow", C("#8C1E2E"), ArrowHead.Flame, C("#FF4A4A"), C("#2FA37C"), C("#FFD24A")),
        new("Star Arrow", C("#E8EEF4"), ArrowHead.Crystal, C("#FFF2A8"), C("#3E7CC9"), C("#FFF2A8")),
    ];

    /// <summary>The look of arrow <paramref name="number"/> (from 1), wrapping round for any other number.</summary>
    public static ArrowLook Number(int number) => All[(((number - 1) % All.Count) + All.Count) % All.Count];
}
