using Bowstring.Engine.Core;

namespace Bowstring.Game.Scenes.Templates;

/// <summary>The templates every archer of a match shares.</summary>
public sealed record EffectSet(Prefab EnemyArrow, Prefab BloodMin, Prefab BloodMiddle, Prefab BloodMax, Prefab HeadshotBanner);
