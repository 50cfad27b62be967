using Bowstring.Engine.Core;
using Bowstring.Game.Art;

namespace Bowstring.Game.Scenes.Templates;

/// <summary>What makes one archer different from another: looks, side, arrows and effects.</summary>
public sealed record ArcherSetup
{
    public required string Name { get; init; }

    public required OutfitLook Outfit { get; init; }

    public required BowLook Bow { get; init; }

    public required ArrowLook Arrow { get; init; }

    /// <summary>The computer's archer: mirrored, tagged "Enemy", on the enemy layer.</summary>
    public bool IsEnemy { get; init; }

    /// <summary>Tagged "Boss", and holds three arrows for its volleys.</summary>
    public bool IsBoss { get; init; }

    public required Prefab ArrowPrefab { get; init; }

    public Prefab? ArrowPrefab2 { get; init; }

    public Prefab? ArrowPrefab3 { get; init; }

    public required Prefab BloodMin { get; init; }

    public required Prefab BloodMiddle { get; init; }

    public required Prefab BloodMax { get; init; }

    public required Prefab HeadshotBanner { get; init; }

    /// <summary>Draw-order offset, so two archers never interleave their parts.</summary>
    public int BaseOrder { get; init; }

    /// <summary>Overall size (the archer's scale y).</summary>
    public float Size { get; init; } = 1f;
}
