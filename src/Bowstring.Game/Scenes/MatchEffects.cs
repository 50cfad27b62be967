using Bowstring.Engine.Core;
using Bowstring.Game.Art;
using Bowstring.Game.Combat;
using Bowstring.Game.Scenes.Templates;
using Bowstring.Game.State;

namespace Bowstring.Game.Scenes;

/// <summary>The templates a match scene shares, and the player's archer dressed from the saved choices.</summary>
public static class MatchEffects
{
    /// <summary>
    /// The opponents' arrows fly flatter than the player's (about 26 units/s at full draw, under 0.6 g):
    /// with the opponents' aim that finds the player in a little under a third of their releases.
    /// </summary>
    public const float EnemyArrowMass = 1.25f;

    public const float EnemyArrowGravity = 0.6f;

    public static EffectSet Create()
    {
        var enemyLook = Arrows.Number(SavedValues.Read(PrefKeys.ArrowBowRanNo, 0) + 1);
        return new EffectSet(
            ArrowTemplate.Create("EnemyArrow", enemyLook, GameLayers.EnemyArrow, EnemyArrowMass, EnemyArrowGravity),
            EffectTemplates.Blood("BloodMin", 14, 3.5f),
            EffectTemplates.Blood("BloodMiddle", 26, 5f),
            EffectTemplates.Blood("BloodMax", 40, 6f),
            EffectTemplates.HeadshotBanner())
        {
            VolleyArrow = ArrowTemplate.Create("EnemyArrow", enemyLook, GameLayers.EnemyArrow, EnemyArrowMass, EnemyArrowGravity, ArrowTrails.Ghosts),
        };
    }

    /// <summary>The arrows of the player's rain: the player's own, leaving after-images instead of a streak.</summary>
    public static Prefab RainArrow() =>
        ArrowTemplate.Create("PlayerArrow", PlayerArrowLook(), GameLayers.HeroArrow, dress: ArrowTrails.Ghosts);

    private static ArrowLook PlayerArrowLook() => Arrows.Number(SavedValues.Read(PrefKeys.ArrowForPlayer, 0));

    public static RagdollWithBow Player(EffectSet effects)
    {
        var arrow = PlayerArrowLook();
        return ArcherTemplate.Build(new ArcherSetup
        {
            Name = ObjectNames.Hero,
            Outfit = Outfits.Number(SavedValues.Read(PrefKeys.OutfitForPlayer, 0)),
            Bow = Bows.Number(SavedValues.Read(PrefKeys.BowForPlayer, 0)),
            Arrow = arrow,
            ArrowPrefab = ArrowTemplate.Create("PlayerArrow", arrow, GameLayers.HeroArrow, dress: ArrowTrails.Streak),
            BloodMin = effects.BloodMin,
            BloodMiddle = effects.BloodMiddle,
            BloodMax = effects.BloodMax,
            HeadshotBanner = effects.HeadshotBanner,
        });
    }
}
