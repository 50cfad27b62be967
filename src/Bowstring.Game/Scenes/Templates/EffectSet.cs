using Bowstring.Engine.Core;

namespace Bowstring.Game.Scenes.Templates;

/// <summary>The templates every archer of a match shares.</summary>
public sealed record EffectSet(Prefab EnemyArrow, Prefab BloodMin, Prefab BloodMiddle, Prefab BloodMax, Prefab HeadshotBanner)
{
    /// <summary>The outer two arrows of a boss's volley: the enemy's arrow, leaving after-images.</summary>
    public Prefab? VolleyArrow { get; init; }
}
