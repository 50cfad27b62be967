using Bowstring.Engine.Core;

namespace Bowstring.Game.Art;

/// <summary>The named pieces of an archer figure, for the builders that dress, pose and wire it.</summary>
public sealed class ArcherParts
{
    public required GameObject Root { get; init; }

    /// <summary>"telo": the parent of the body parts.</summary>
    public required Transform Telo { get; init; }

    public required Transform Torso { get; init; }

    /// <summary>"golova": the head.</summary>
    public required Transform Head { get; init; }

    public required Transform FrontThigh { get; init; }

    public required Transform FrontShin { get; init; }

    public required Transform BackThigh { get; init; }

    public required Transform BackShin { get; init; }

    /// <summary>The pivot of the arms at the shoulder, turned to the aim angle.</summary>
    public required Transform AimObject { get; init; }

    public required Transform BowUpperArm { get; init; }

    public required Transform BowForearm { get; init; }

    public required Transform DrawUpperArm { get; init; }

    public required Transform DrawForearm { get; init; }

    public required Transform Bow { get; init; }

    public required Transform StringTop { get; init; }

    public required Transform StringBottom { get; init; }

    /// <summary>The arrow drawn in the hands.</summary>
    public required Transform HeldArrow { get; init; }

    /// <summary>The three spawn points of loosed arrows: straight, a little up, a little down.</summary>
    public required Transform[] SpawnPoints { get; init; }

    public IEnumerable<Transform> BodyParts => [Torso, Head, FrontThigh, FrontShin, BackThigh, BackShin, BowUpperArm, BowForearm, DrawUpperArm, DrawForearm];
}
