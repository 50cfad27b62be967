using System.Numerics;
using Bowstring.Engine.Animation;
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;
using Bowstring.Engine.Rendering;
using Bowstring.Game.Art;
using Bowstring.Game.Combat;
using Bowstring.Game.Content;
using Bowstring.Game.Match;
using Bowstring.Game.State;

namespace Bowstring.Game.Scenes.Templates;

/// <summary>
/// The opponents: a regular archer standing on a wooden tower, and the boss group — a stone column,
/// a banner, the container of boss candidates (one of them active) and the boss's shield (hidden),
/// the last two at the positions the match manager reaches them by. Both carry a root animator for an entrance, switched off in the template.
/// </summary>
public static class OpponentTemplates
{
    /// <summary>How far below the archer's feet the platform reaches.</summary>
    public const float PlatformDepth = 1.6f;

    public static Prefab EnemyWithPlatform(EffectSet effects, Func<int> pickLook) => new("EnemyWithPlatform", () =>
    {
        var root = new GameObject("EnemyWithPlatform");
        Platform(root, ArenaSprites.WoodPlatform(1.5f, 8f));
        var look = pickLook();
        var archer = ArcherTemplate.Build(Setup(ObjectNames.EnemyArcher, look, effects, boss: false, baseOrder: SortingOrders.OpponentBase));
        archer.transform.SetParent(root.transform, false);
        Entrance(root);
        return root;
    });

    public static Prefab BossGroup(EffectSet effects, int candidates = 9, float firstAim = IntroTimings.BossFirstAim) => new("BossEnemyWithPlatform", () =>
    {
        var root = new GameObject("BossEnemyWithPlatform");
        Platform(root, ArenaSprites.StonePlatform(1.8f, 8f));

        var banner = new GameObject("banner");
        banner.transform.SetParent(root.transform, false);
        banner.transform.localPosition = new Vector3(0.75f, -0.9f, 0f);
        var bannerLook = banner.AddComponent<SpriteRenderer>();
        bannerLook.sprite = HudSprites.BossPennant();
        bannerLook.sortingOrder = SortingOrders.BossBanner;

        var container = new GameObject("bosses");
        container.transform.SetParent(root.transform, false);
        var bosses = new GameObject[candidates];
        for (var i = 0; i < candidates; i++)
        {
            // The nine bosses wear the last, grandest outfits and bows, each its own.
            var boss = ArcherTemplate.Build(Setup($"{ObjectNames.EnemyArcher} boss {i + 1}", Outfits.All.Count - i, effects, boss: true, baseOrder: SortingOrders.OpponentBase, size: 1.12f));
            boss.maxHealth = ArcherHealth.Boss;
            boss.currentHealth = ArcherHealth.Boss;
            if (boss is EnemyRagdollWithBow fighter)
            {
                fighter.sleepDuration = firstAim;
            }
            boss.transform.SetParent(container.transform, false);
            boss.gameObject.SetActive(i == 0);
            bosses[i] = boss.gameObject;
        }

        root.AddComponent<ChangeBosses>().bosses = bosses;
        Wake(container);

        var shield = EffectTemplates.Shield("BossProtectionLayer", player: false, root.transform, new Vector2(0f, 1.2f), 3.2f);
        AtIndex(container, GameManager.BossCandidatesChild);
        AtIndex(shield, GameManager.BossShieldChild);
        Entrance(root);
        return root;
    });

    private static ArcherSetup Setup(string name, int look, EffectSet effects, bool boss, int baseOrder, float size = 1f) => new()
    {
        Name = name,
        Outfit = Outfits.Number(look),
        Bow = Bows.Number(look),
        Arrow = Arrows.Number(look),
        IsEnemy = true,
        IsBoss = boss,
        ArrowPrefab = effects.EnemyArrow,

        // Only a volley looses the second and third arrows: its outer two leave after-images, the middle
        // one (the arrow a boss also shoots alone) flies clean.
        ArrowPrefab2 = boss ? effects.VolleyArrow : null,
        ArrowPrefab3 = boss ? effects.VolleyArrow : null,
        BloodMin = effects.BloodMin,
        BloodMiddle = effects.BloodMiddle,
        BloodMax = effects.BloodMax,
        HeadshotBanner = effects.HeadshotBanner,
        BaseOrder = baseOrder,
        Size = size,
    };

    /// <summary>The stand: a picture and a kinematic body, so arrows that strike it stay pinned.</summary>
    private static void Platform(GameObject root, Sprite look)
    {
        var stand = new GameObject("platform") { layer = LayerMask.NameToLayer(GameLayers.Ground) };
        stand.transform.SetParent(root.transform, false);
        var sprite = stand.AddComponent<SpriteRenderer>();
        sprite.sprite = look;
        sprite.sortingOrder = SortingOrders.Platform;
        stand.AddComponent<Rigidbody2D>().isKinematic = true;
        var box = stand.AddComponent<BoxCollider2D>();
        box.size = new Vector2(look.size.X - 0.1f, PlatformDepth);
        box.offset = new Vector2(0f, -PlatformDepth / 2f);
    }

    /// <summary>The match manager reaches these children by position, so a group built out of order fails at once.</summary>
    private static void AtIndex(GameObject child, int index)
    {
        if (child.transform.GetSiblingIndex() != index)
        {
            throw new InvalidOperationException($"Boss group template: \"{child.name}\" must be child {index}.");
        }
    }

    /// <summary>The boss's own arrival: the candidates settle onto the column in the second before they fight.</summary>
    private static void Wake(GameObject container)
    {
        var settle = AnimationClip.Create("Wake", ForBosAniEne.WakeDelay)
            .LocalPositionY("", (0f, 0.8f), (0.45f, 0f), (0.6f, 0.14f), (0.8f, 0f))
            .Build();
        var controller = new AnimatorController("BossWake");
        controller.AddState("Wake", settle).writeDefaults = false;
        container.AddComponent<Animator>().runtimeAnimatorController = controller;
        container.AddComponent<ForBosAniEne>();
    }

    /// <summary>A drop from above with a bounce, played when the match manager switches the animator on.</summary>
    private static void Entrance(GameObject root)
    {
        var children = Enumerable.Range(0, root.transform.childCount).Select(i => root.transform.GetChild(i).name).Distinct().ToArray();
        var drop = AnimationClip.Create("Entrance", 0.9f);
        foreach (var child in children)
        {
            drop.LocalPositionY(child, (0f, 9f), (0.55f, 0f), (0.7f, 0.35f), (0.9f, 0f));
        }

        var controller = new AnimatorController("Entrance");
        var state = controller.AddState("Entrance", drop.Build());
        state.writeDefaults = false;
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        animator.enabled = false;
    }
}
