/*
 * Checks how RandomBowForEnemies chooses a sprite from an object's tag and its parent's layer, and
 * which of its two static arrow powers it writes on the way. The constructor saves three choices,
 * and each test then builds objects whose components read them, directly or through the match
 * templates. The powers are static and outlive the objects, so tests that must prove a power was
 * left alone set both to -5 first.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Storage;
using Bowstring.Game.Art;
using Bowstring.Game.Match;
using Bowstring.Game.Scenes;
using Bowstring.Game.Scenes.Templates;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Match;

public sealed class RandomBowForEnemiesTests : GameFixture
{
    public RandomBowForEnemiesTests()
    {
        GameLayers.Apply(Runtime);
        // This number serves as a list index as it stands, so 7 gives index 7. The two player
        // choices below count from 1, so 4 gives index 3 and 12 gives index 11.
        PlayerPrefs.SetInt("arrowbowranNo", 7);
        PlayerPrefs.SetInt("ArrowForPlayer", 4);
        PlayerPrefs.SetInt("BowForPlayer", 12);
    }

    private static Sprite? Look(Transform part) => part.GetComponent<SpriteRenderer>()!.sprite;

    [Fact]
    public void Both_archers_are_dressed_from_the_saved_choices_and_set_the_arrow_powers()
    {
        var effects = MatchEffects.Create();
        var player = MatchEffects.Player(effects);
        var group = EngineObject.Instantiate(OpponentTemplates.EnemyWithPlatform(effects, () => 1), new Vector3(4f, -1f, 0f), Quaternion.Identity);
        var enemy = group.GetComponentInChildren<Bowstring.Game.Combat.EnemyRagdollWithBow>()!;

        Assert.Same(BowSprites.All[11], Look(player.bowBody!.transform));
        Assert.Same(ArrowSprites.All[3], Look(player.arrowBody!.transform));
        Assert.Same(BowSprites.All[7], Look(enemy.bowBody!.transform));
        Assert.Same(ArrowSprites.All[7], Look(enemy.arrowBody!.transform));
        // A power is the index of the arrow worn, not the saved number: 4 - 1 = 3 for the player,
        // 7 for the enemy.
        Assert.Equal(3, RandomBowForEnemies.powersArrow);
        Assert.Equal(7, RandomBowForEnemies.enpowerArrows);
    }

    [Fact]
    public void A_loosed_arrow_is_dressed_by_its_layer_without_touching_the_powers()
    {
        // Neither saved choice can give -5, so finding it again at the end shows that nothing
        // wrote the power.
        RandomBowForEnemies.powersArrow = -5;
        RandomBowForEnemies.enpowerArrows = -5;
        // Both arrows are built as number 1, so the sprites at index 3 and 7 can only come from
        // the saved choices, picked by layer.
        var player = EngineObject.Instantiate(ArrowTemplate.Create("a", Arrows.Number(1), GameLayers.HeroArrow));
        var enemy = EngineObject.Instantiate(ArrowTemplate.Create("b", Arrows.Number(1), GameLayers.EnemyArrow));

        Assert.Same(ArrowSprites.All[3], Look(player.transform.GetChild(0)));
        Assert.Same(ArrowSprites.All[7], Look(enemy.transform.GetChild(0)));
        Assert.Equal(-5, RandomBowForEnemies.powersArrow);
        Assert.Equal(-5, RandomBowForEnemies.enpowerArrows);
    }

    [Theory]
    [InlineData(GameTags.PlayerArrow, GameLayers.EnemyArrow, 7, 3, -5)]
    [InlineData(GameTags.PlayerBow, GameLayers.EnemyArrow, 7, -5, -5)]
    [InlineData(GameTags.EnemyBow, GameLayers.HeroArrow, 3, -5, 7)]
    [InlineData(GameTags.PlayerBow, GameLayers.HeroArrow, 3, -5, -5)]
    public void Every_check_that_holds_dresses_the_sprite_in_turn_and_the_last_one_shows(string tag, string parentLayer, int shown, int playerPower, int enemyPower)
    {
        // In the first row the tag sets player power 3, then the EnemyArrow layer puts sprite 7 on
        // top and leaves the power at 3. In the third row the tag sets enemy power 7 and the
        // HeroArrow layer ends on sprite 3. A PlayerBow tag writes neither power, so both stay at
        // -5.
        RandomBowForEnemies.powersArrow = -5;
        RandomBowForEnemies.enpowerArrows = -5;
        var parent = new GameObject("arrow") { layer = LayerMask.NameToLayer(parentLayer) };
        var part = new GameObject("part") { tag = tag };
        // The part stays inactive until its parent, renderer and sprite list are in place, because
        // the component would otherwise wake as it is added, before bowSprites is set.
        part.SetActive(false);
        part.transform.SetParent(parent.transform, false);
        part.AddComponent<SpriteRenderer>();
        part.AddComponent<RandomBowForEnemies>().bowSprites = ArrowSprites.All;
        part.SetActive(true);

        Assert.Same(ArrowSprites.All[shown], Look(part.transform));
        Assert.Equal(playerPower, RandomBowForEnemies.powersArrow);
        Assert.Equal(enemyPower, RandomBowForEnemies.enpowerArrows);
    }

    [Fact]
    public void A_save_without_an_arrow_choice_hits_with_the_first_arrow_s_power_rather_than_none()
    {
        // Wipes the choices saved by the constructor. Taking 1 off a missing choice read as 0
        // would give -1, so the expected 0 pins the index of the first arrow.
        PlayerPrefs.DeleteAll();
        MatchEffects.Player(MatchEffects.Create());
        Assert.Equal(0, RandomBowForEnemies.powersArrow);
    }
}
