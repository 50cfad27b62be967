/*
 * Starts the Play scene afresh for each test and checks which arrows carry a speed effect. The
 * player's arrow is instantiated from its prefab, shot and followed through the draw list until it
 * sticks. The rain is loosed through the game manager, and its arrows are found by comparing the
 * root objects before and after. The volley test shoots nothing: it instantiates each arrow prefab
 * of a boss and of an ordinary opponent and looks for the after-image component.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Game.Art;
using Bowstring.Game.Combat;
using Bowstring.Game.Effects;
using Bowstring.Game.Match;
using Bowstring.Game.Scenes;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Scenes;

/// <summary>Which arrows of a match show their speed, and how: the player's shot a streak, the rain and the volley after-images.</summary>
public sealed class ArrowTrailsTests : GameFixture
{
    /// <summary>
    /// The scene must be started and stepped before a test body runs, because the tests reach
    /// prefabs and players through Manager, which reads a static instance.
    /// </summary>
    public ArrowTrailsTests()
    {
        PlayScene.Register(Runtime);
        Runtime.Start(PlayScene.Name);
        Step();
    }

    private static GameManager Manager => GameManager.instance!;

    [Fact]
    public void The_players_shot_draws_a_streak_behind_it_in_flight_under_the_trace_and_none_once_it_strikes()
    {
        var player = Manager.playerofgame!.GetComponent<RagdollWithBow>()!;
        var arrow = EngineObject.Instantiate(player.arrowPrefab!, new Vector3(-6f, 1f, 0f), Quaternion.Identity).GetComponent<Arrow>()!;
        Assert.Null(arrow.GetComponent<GhostSprites>());
        var trail = arrow.transform.GetChild(Arrow.ShownAtLaunchChild);
        var line = trail.GetComponent<LineRenderer>()!;
        Assert.False(trail.GetComponent<SpriteRenderer>()!.enabled);

        arrow.Shoot(new Vector2(1300f, 500f));
        Step(20);
        Assert.True(line.positionCount >= 3, $"{line.positionCount} points behind an arrow in flight");
        var streak = Assert.Single(Runtime.BuildDrawList().Meshes, m => m.Sprite == TrailSprites.ArrowStreak());
        Assert.True(SortingOrders.ArrowStreak < SortingOrders.ShotTrace);
        Assert.True(streak.Tint.a < 1f, "a faint streak");

        // Sticking is awaited for at most 300 steps; one further step lets the trail object be
        // switched off before it is checked.
        Until(() => arrow.IsStuck, 300);
        Step();
        Assert.False(trail.gameObject.activeInHierarchy);
        Assert.DoesNotContain(Runtime.BuildDrawList().Meshes, m => m.Sprite == TrailSprites.ArrowStreak());
    }

    [Fact]
    public void The_rains_arrows_leave_after_images_of_their_shafts_and_no_streak()
    {
        // The rain call hands back no arrows, so this snapshot of the roots is what separates the
        // new ones from those already in the scene.
        var before = Runtime.RootObjects.ToHashSet();
        Manager.AddPhysArrow();
        var rain = Runtime.RootObjects.Where(o => !before.Contains(o) && o.GetComponent<Arrow>() is not null).ToList();
        Assert.Equal(14, rain.Count);

        Step(30);
        Assert.All(rain, a =>
        {
            var ghosts = a.GetComponent<GhostSprites>()!;
            Assert.InRange(ghosts.Showing, 1, ghosts.count);
            // Assert.Single returns the lone element, so this proves both that one sprite is
            // ghosted and that it is the shaft's own renderer.
            Assert.Same(a.transform.Find("shaft")!.GetComponent<SpriteRenderer>(), Assert.Single(ghosts.sprites));
            Assert.Null(a.transform.GetChild(Arrow.ShownAtLaunchChild).GetComponent<LineRenderer>());
        });
    }

    [Fact]
    public void Only_the_outer_arrows_of_a_bosss_volley_leave_after_images()
    {
        var group = EngineObject.Instantiate(Manager.prefabBossEnemyWithPlatform!, new Vector3(5f, -2f, 0f), Quaternion.Identity);
        var boss = group.GetComponentsInChildren<RagdollWithBow>(includeInactive: true).First();
        var ordinary = EngineObject.Instantiate(Manager.prefabEnemyWithPlatform!, new Vector3(5f, -2f, 0f), Quaternion.Identity).GetComponentInChildren<RagdollWithBow>()!;

        Assert.False(Ghosted(boss.arrowPrefab!));
        Assert.True(Ghosted(boss.arrowPrefab2!));
        Assert.True(Ghosted(boss.arrowPrefab3!));
        Assert.False(Ghosted(ordinary.arrowPrefab!));
        Assert.False(Ghosted(ordinary.arrowPrefab2!));

        // The component is looked for on a fresh instance of the prefab, which stays in the scene
        // afterwards.
        static bool Ghosted(Prefab arrow) => EngineObject.Instantiate(arrow).GetComponent<GhostSprites>() is not null;
    }
}
