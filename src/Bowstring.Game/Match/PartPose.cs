namespace Bowstring.Game.Match;

/// <summary>Where one recorded picture stood at one moment: its place on the field, its turn in degrees, and whether it showed.</summary>
public readonly record struct PartPose(float X, float Y, float Angle, bool Shown);
