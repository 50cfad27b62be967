using Bowstring.Engine.Rendering;

namespace Bowstring.Game.Art;

/// <summary>How a bow looks: its limbs, their colours, the grip and an optional gem.</summary>
public sealed record BowLook(string Name, BowStyle Style, Color Limb, Color LimbShade, Color Grip, Color? Gem, float Thickness);
