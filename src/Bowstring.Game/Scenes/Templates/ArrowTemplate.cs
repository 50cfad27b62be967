using System.Numerics;
using Bowstring.Engine.Animation;
using Bowstring.Engine.Audio;
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;
using Bowstring.Engine.Rendering;
using Bowstring.Game.Art;
using Bowstring.Game.Combat;
using Bowstring.Game.Content;
using Bowstring.Game.Effects;
using Bowstring.Game.Match;
using Bowstring.Game.State;

namespace Bowstring.Game.Scenes.Templates;

/// <summary>
/// The arrow that is loosed: a kinematic body until launch, a thin box along the shaft, and six
/// children — the shaft's picture, its shadow, then at the positions <see cref="Arrow"/> reaches them
/// by, the headshot probe, the trail shown at launch, and the fletching's glint and the nock light
/// that go at the first impact — plus the two hit pop-ups.
/// </summary>
public static class ArrowTemplate
{
    /// <summary>Mass in kilograms: a full draw's push (1650 over one 0.02 s step) sends it at about 22 units/s.</summary>
    public const float Mass = 1.5f;

    /// <summary>How hard a killing hit pushes the struck part, per unit of relative speed.</summary>
    public const float ForcePower = 6f;

    /// <param name="dress">Adds what only some arrows carry (a streak, after-images) to the finished arrow.</param>
    public static Prefab Create(string name, ArrowLook look, string layer, float mass = Mass, float gravityScale = 1f, Action<GameObject>? dress = null) => new(name, () =>
    {
        var root = new GameObject(name) { layer = LayerMask.NameToLayer(layer) };
        var body = root.AddComponent<Rigidbody2D>();
        body.isKinematic = true;
        body.mass = mass;
        body.gravityScale = gravityScale;
        body.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
        var box = root.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.98f, 0.12f);
        box.offset = new Vector2(0.5f, 0f);

        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = Controller();
        root.AddComponent<AudioSource>();

        var picture = Child(root, "shaft", Vector2.Zero);
        picture.AddComponent<SpriteRenderer>().sprite = ArrowSprites.Arrow(look);
        picture.GetComponent<SpriteRenderer>()!.sortingOrder = SortingOrders.ArrowShaft;
        picture.AddComponent<RandomBowForEnemies>().bowSprites = ArrowSprites.All;

        var shadow = Child(root, "shadow", new Vector2(0.02f, -0.03f));
        var shadowSprite = shadow.AddComponent<SpriteRenderer>();
        shadowSprite.sprite = ArrowSprites.Arrow(look);
        shadowSprite.color = new Color(0f, 0f, 0f, 0.15f);
        shadowSprite.sortingOrder = SortingOrders.ArrowShadow;
        shadow.AddComponent<RandomBowForEnemies>().bowSprites = ArrowSprites.All;

        var probe = Child(root, "probe", new Vector2(0.98f, 0f));
        probe.layer = LayerMask.NameToLayer(GameLayers.ArrowProbe);
        var probeCollider = probe.AddComponent<CircleCollider2D>();
        // It reaches a little past the tip, so an arrow stopped at the skin of a head still has its probe in it.
        probeCollider.radius = 0.11f;
        probeCollider.isTrigger = true;
        probe.SetActive(false);
        AtIndex(probe, Arrow.ProbeChild);

        var trail = Child(root, "trail", new Vector2(-0.05f, 0f));
        var streak = trail.AddComponent<SpriteRenderer>();
        streak.sprite = HudSprites.Trail();
        streak.sortingOrder = SortingOrders.ArrowTrail;
        trail.SetActive(false);
        AtIndex(trail, Arrow.ShownAtLaunchChild);

        var glint = Child(root, "glint", new Vector2(0.1f, 0f));
        var glintSprite = glint.AddComponent<SpriteRenderer>();
        glintSprite.sprite = HudSprites.Glint();
        glintSprite.sortingOrder = SortingOrders.ArrowGlint;
        AtIndex(glint, Arrow.HiddenAtImpactChild);

        var nock = Child(root, "nock", new Vector2(-0.06f, 0f));
        var nockSprite = nock.AddComponent<SpriteRenderer>();
        nockSprite.sprite = HudSprites.Glint();
        nockSprite.color = look.Fletching;
        nockSprite.sortingOrder = SortingOrders.ArrowGlint;
        AtIndex(nock, Arrow.HiddenAtImpactChild2);

        var arrow = root.AddComponent<Arrow>();
        arrow.forcePower = ForcePower;
        arrow.soundConnect = GameSounds.Thunk;
        arrow.trailGameObject = trail;
        arrow.hitpow30 = PopUp(root, "hit30", CatalogueCaptions.BodyHit);
        arrow.hitpow60 = PopUp(root, "hit60", CatalogueCaptions.HeadHit);
        dress?.Invoke(root);
        return root;
    });

    private static AnimatorController Controller()
    {
        var controller = new AnimatorController("Arrow").AddTrigger(AnimatorNames.Fly).AddTrigger(AnimatorNames.End);
        var held = controller.AddState("Held");
        var flying = controller.AddState("Fly");
        var stuck = controller.AddState("End");
        held.AddTransition(flying).When(AnimatorNames.Fly);
        flying.AddTransition(stuck).When(AnimatorNames.End);
        held.AddTransition(stuck).When(AnimatorNames.End);
        return controller;
    }

    private static GameObject Child(GameObject parent, string name, Vector2 at)
    {
        var go = new GameObject(name) { layer = parent.layer };
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = new Vector3(at, 0f);
        return go;
    }

    /// <summary>The arrow reaches these children by position, so a template built out of order fails at once.</summary>
    private static void AtIndex(GameObject child, int index)
    {
        if (child.transform.GetSiblingIndex() != index)
        {
            throw new InvalidOperationException($"Arrow template: \"{child.name}\" must be child {index}.");
        }
    }

    private static GameObject PopUp(GameObject arrow, string name, string caption)
    {
        var go = Child(arrow, name, new Vector2(0.9f, 0.35f));
        var text = go.AddComponent<WorldText>();
        text.text = caption;
        text.fontSize = 0.32f;
        text.color = Color.FromHex("#FFE08A");
        text.sortingOrder = SortingOrders.HitPopUp;
        go.AddComponent<PopUpRise>();
        go.SetActive(false);
        return go;
    }
}
