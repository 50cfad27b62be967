/*
 * Holds the fixed table of bow looks and the lookup from a bow's number to its look. The lookup
 * uses the list's length to wrap: number 20 becomes (19 % 18) = 1, the second row, Yew Longbow,
 * and number -1 becomes (-2 + 18) = 16, Dragonbone.
 */
using Bowstring.Engine.Rendering;

namespace Bowstring.Game.Art;

/// <summary>The eighteen bows, numbered from 1 as saves number them; opponents draw theirs from the same list.</summary>
public static class Bows
{
    private static Color C(string hex) => Color.FromHex(hex);

    /// <summary>
    /// A row's place is its number less one, so rows can't be moved without changing which bow a
    /// number names, and each name must be unique because it keys the sprite cache. The colours are
    /// limb, limb shade, grip and gem; the shade ends the limb's gradient and also paints recurve
    /// tips and composite bands. A null gem leaves the grip plain, and a bladed bow would then take
    /// the shade for its blades. The last value is limb thickness in units.
    /// </summary>
    public static readonly IReadOnlyList<BowLook> All =
    [
        new("Ash Longbow", BowStyle.Longbow, C("#B07A45"), C("#7A4E28"), C("#5C3A1E"), null, 0.07f),
        new("Yew Longbow", BowStyle.Longbow, C("#C9904E"), C("#8C5A2E"), C("#3A2A1C"), null, 0.08f),
        new("Hunter", BowStyle.Recurve, C("#8C5A2E"), C("#5C3A1E"), C("#2E7D32"), null, 0.07f),
        new("Horn Bow", BowStyle.Composite, C("#E8DCC0"), C("#A89A7A"), C("#6B3F22"), null, 0.08f),
        new("Raven", BowStyle.Recurve, C("#3A3A44"), C("#1E1E26"), C("#B3122A"), null, 0.075f),
        new("Steel Recurve", BowStyle.Recurve, C("#B9C3CC"), C("#6F7C88"), C("#2B2233"), null, 0.07f),
        new("Emerald", BowStyle.Longbow, C("#2FA37C"), C("#1F6B52"), C("#F2C230"), C("#7CFFC4"), 0.075f),
        new("Sunstrike", BowStyle.Composite, C("#F2C230"), C("#B88A12"), C("#8C3F2A"), C("#FF7A2E"), 0.08f),
        new("Frostbite", BowStyle.Bladed, C("#BFE8F5"), C("#6FB4CC"), C("#3E6478"), C("#FFFFFF"), 0.07f),
        new("Ember", BowStyle.Bladed, C("#E0662E"), C("#8C2A14"), C("#2B1D14"), C("#FFD24A"), 0.075f),
        new("Royal", BowStyle.Recurve, C("#6A3FA0"), C("#3B2A57"), C("#F2C230"), C("#F2C230"), 0.075f),
        new("Bone", BowStyle.Composite, C("#F2EAD3"), C("#C2B89A"), C("#5C4632"), null, 0.085f),
        new("Thorn", BowStyle.Bladed, C("#5E7B3A"), C("#3A4A22"), C("#6B3F22"), C("#B3122A"), 0.07f),
        new("Oceanic", BowStyle.Recurve, C("#1F6FA8"), C("#12406B"), C("#6FD0E0"), C("#6FD0E0"), 0.075f),
        new("Obsidian", BowStyle.Bladed, C("#2B2233"), C("#141018"), C("#8E7CC3"), C("#B49CFF"), 0.08f),
        new("Golden Eagle", BowStyle.Recurve, C("#E8B830"), C("#9C7410"), C("#FFFFFF"), C("#3E7CC9"), 0.08f),
        new("Dragonbone", BowStyle.Composite, C("#8C1E2E"), C("#4A0E18"), C("#2FA37C"), C("#FF4A4A"), 0.09f),
        new("Starfall", BowStyle.Longbow, C("#E8EEF4"), C("#9AA9C9"), C("#3E7CC9"), C("#FFF2A8"), 0.08f),
    ];

    /// <summary>The look of bow <paramref name="number"/> (from 1), wrapping round for any other number.</summary>
    public static BowLook Number(int number) => All[(((number - 1) % All.Count) + All.Count) % All.Count];
}
