using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;
using Bowstring.Game.Art;
using Bowstring.Game.Combat;
using Bowstring.Game.Match;
using Bowstring.Game.Menus;
using Bowstring.Game.Scenes;
using Bowstring.Game.Scenes.Templates;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Match;

/// <summary>One call of the arrow rain in the ladder's match: how many arrows, on which side's layer, from which slots, and whom they strike.</summary>
public sealed class ArrowRainTests : GameFixture
{
    public ArrowRainTests()
    {
        PlayScene.Register(Runtime);
        Runtime.Start(PlayScene.Name);
        Step();
    }

    private static GameManager Manager => GameManager.instance!;

    /// <summary>
    /// The survival flag outranks the online one: with both set and the duel decided, the enemy's
    /// rain stays on EnemyArrow without a parent, while online alone puts it on Loose under the
    /// parent.
    /// </summary>
    public static TheoryData<bool, bool, bool, bool, string, bool> Cases => new()
    {
        // enemy's rain, online flag, survival flag too, duel decided → layer, under the online rain's parent
        { false, false, false, false, GameLayers.HeroArrow, false },
        { true, false, false, false, GameLayers.EnemyArrow, false },
        { true, false, false, true, GameLayers.EnemyArrow, false },
        { false, true, false, false, GameLayers.HeroArrow, true },
        { true, true, false, false, GameLayers.EnemyArrow, true },
        { false, true, false, true, GameLayers.HeroArrow, true },
        { true, true, false, true, GameLayers.Loose, true },
        { true, true, true, true, GameLayers.EnemyArrow, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void One_call_looses_fourteen_arrows_from_the_sides_slots_and_leaves_the_counter_at_zero(bool enemy, bool online, bool survival, bool decided, string layer, bool underOnlineParent)
    {
        // A template on a layer no rain is put on shows when the template's own layer stays.
        var template = ArrowTemplate.Create("RainTest", Arrows.Number(1), GameLayers.Loose);
        Manager.arrowsonbtn = [.. Enumerable.Repeat(template, 14)];
        Manager.showarroparent = new GameObject("ShowArrowParent");
        MainMenuManager.ischeckOnlinemode = online;
        MainMenuManager.ischeckMode = survival;
        GameManager.enemysShowerArrows = enemy;
        Manager.gameOverpanl!.SetActive(decided);

        var before = Runtime.RootObjects.ToHashSet();
        var fired = Arrow.arrowFiredcount;
        Manager.AddPhysArrow();
        var rain = Runtime.RootObjects.Where(o => !before.Contains(o) && o.name.StartsWith("RainTest", StringComparison.Ordinal))
            .Concat(Manager.showarroparent.transform.Cast<Transform>().Select(t => t.gameObject))
            .ToList();

        Assert.Equal(14, rain.Count);
        Assert.Equal(0, GameManager.counterofArrows);
        Assert.All(rain, a => Assert.Equal(layer, LayerMask.LayerToName(a.layer)));
        Assert.All(rain, a => Assert.Equal(underOnlineParent, a.transform.parent is not null));
        var slots = enemy ? Manager.enemyaroow : Manager.aroow;
        Assert.Equal(slots.Select(s => s.position), rain.Select(a => a.transform.position));
        // Each arrow is loosed the way its slot points, so it comes down nose first along the slant.
        Assert.All(rain.Zip(slots), pair => Assert.True(Vector2.Distance(Facing(pair.First.transform), Facing(pair.Second)) < 1e-3f, $"{pair.First.name} faces {Facing(pair.First.transform)}, its slot {Facing(pair.Second)}"));

        // Only arrows on the two sides' layers are counted as loosed.
        Assert.Equal(fired + (layer == GameLayers.Loose ? 0 : 14), Arrow.arrowFiredcount);
        Step();
        Assert.All(rain, a => Assert.False(a.GetComponent<Rigidbody2D>()!.isKinematic));
    }

    private static Vector2 Facing(Transform t)
    {
        var radians = Mathf.ToRadians(t.eulerAngles.Z);
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_players_rain_strikes_only_the_opponent_and_the_opponents_only_the_player(bool enemy)
    {
        // The opponent is not there from the first frame, so the test runs frames until one is.
        Until(() => Manager.prevEnemy is not null);
        var opponent = Manager.prevEnemy!.GetComponentInChildren<RagdollWithBow>()!;

        // Put the opponent where the middle of the rain comes down, and keep both archers alive to take every arrow.
        Manager.prevEnemy.transform.position = new Vector3(4.5f, -2f, -0.5f);
        opponent.maxHealth = opponent.currentHealth = 1000;
        var hero = GameManager.heroTransform!.GetComponent<RagdollWithBow>()!;
        hero.maxHealth = hero.currentHealth = 1000;
        Step();

        GameManager.enemysShowerArrows = enemy;
        var before = Runtime.RootObjects.ToHashSet();
        Manager.AddPhysArrow();
        // No template of the test's own is used here, so the arrows are known by their component
        // instead of their name.
        var rain = Runtime.RootObjects.Where(o => !before.Contains(o) && o.GetComponent<Arrow>() is not null).ToList();
        Step(180);

        // An arrow counts as a hit when it still exists and its hinge holds a body that belongs to
        // an archer. Arrows that were destroyed or ended elsewhere drop out.
        var struck = rain.Where(a => !a.IsDestroyed && a.GetComponent<HingeJoint2D>() is { connectedBody: { } body } && body.GetComponentInParent<RagdollWithBow>() is not null)
            .Select(a => a.GetComponent<HingeJoint2D>()!.connectedBody!.GetComponentInParent<RagdollWithBow>()!)
            .ToList();
        // Assert.All passes on an empty list, so without this a rain that missed everybody would
        // pass.
        Assert.NotEmpty(struck);
        Assert.All(struck, archer => Assert.Equal(!enemy, archer.isEnemy));
        Assert.True(enemy ? hero.currentHealth < 1000 : opponent.currentHealth < 1000);
    }
}
