namespace Bowstring.Game.Match;

/// <summary>Where on an opponent an arrow struck, as the hit map shows it.</summary>
public enum HitPart
{
    Head,
    Torso,
    Arm,
    Leg,
}
