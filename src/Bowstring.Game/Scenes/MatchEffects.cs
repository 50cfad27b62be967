using Bowstring.Engine.Storage;
using Bowstring.Game.Art;
using Bowstring.Game.Combat;
using Bowstring.Game.Scenes.Templates;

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
        var enemyLook = Arrows.Number(PlayerPrefs.GetInt("arrowbowranNo", 0) + 1);
        return new EffectSet(
            ArrowTemplate.Create("EnemyArrow", enemyLook, GameLayers.EnemyArrow, EnemyArrowMass, EnemyArrowGravity),
            EffectTemplates.Blood("BloodMin", 14, 3.5f),
            EffectTemplates.Blood("BloodMiddle", 26, 5f),
            EffectTemplates.Blood("BloodMax", 40, 6f),
            EffectTemplates.HeadshotBanner());
    }

    public static RagdollWithBow Player(EffectSet effects)
    {
        var arrow = Arrows.Number(PlayerPrefs.GetInt("ArrowForPlayer", 1));
        return ArcherTemplate.Build(new ArcherSetup
        {
            Name = RagdollWithBow.HeroName,
            Outfit = Outfits.Number(PlayerPrefs.GetInt("OutfitForPlayer", 1)),
            Bow = Bows.Number(PlayerPrefs.GetInt("BowForPlayer", 1)),
            Arrow = arrow,
            ArrowPrefab = ArrowTemplate.Create("PlayerArrow", arrow, GameLayers.HeroArrow),
            BloodMin = effects.BloodMin,
            BloodMiddle = effects.BloodMiddle,
            BloodMax = effects.BloodMax,
            HeadshotBanner = effects.HeadshotBanner,
        });
    }
}
