/*
 * Turns an ArcherSetup into a complete archer object and returns its combat component, with
 * physics in place but held still. Build gets the drawn parts from ArcherFigure, scales the root,
 * has AddBodies fit the physics, then adds the animator, the archer component and its extras to
 * the root and head. AddBodies works from the torso outwards through Body, Limb and Hinge, because
 * a hinge needs the body it hangs from. The only shared state is the Limits table, looked up by
 * part name, so those names must match the ones ArcherFigure gives. Hinge reads each part's angle
 * as it stands, so it has to run while the figure is still in its built pose.
 */
using System.Numerics;
using Bowstring.Engine.Animation;
using Bowstring.Engine.Audio;
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;
using Bowstring.Engine.Rendering;
using Bowstring.Game.Art;
using Bowstring.Game.Combat;
using Bowstring.Game.Effects;
using Bowstring.Game.Match;
using Bowstring.Game.State;

namespace Bowstring.Game.Scenes.Templates;

/// <summary>
/// Builds an archer ragdoll: the drawn figure, a kinematic body and collider on every part, hinges
/// with limits between the parts, the animator, the health bar and the archer component wired to all
/// of it. The player's archer also gets its drag markers.
/// </summary>
public static class ArcherTemplate
{
    /// <summary>Joint limits as wanted around the built pose, in degrees (for a right-facing archer).</summary>
    private static readonly Dictionary<string, (float Min, float Max)> Limits = new()
    {
        [ObjectNames.Head] = (-30f, 30f),
        ["thigh_front"] = (-50f, 70f),
        ["thigh_back"] = (-50f, 70f),
        ["shin_front"] = (-110f, 5f),
        ["shin_back"] = (-110f, 5f),
        ["arm_bow_upper"] = (-130f, 130f),
        ["arm_bow_fore"] = (-150f, 10f),
        ["arm_draw_upper"] = (-130f, 130f),
        ["arm_draw_fore"] = (-160f, 160f),
    };

    public static RagdollWithBow Build(ArcherSetup setup)
    {
        // The same name goes to the figure and to the animation controller below, so that the
        // clips find the torso they drive.
        var torsoName = setup.IsEnemy ? ObjectNames.OpponentTorso : ObjectNames.PlayerTorso;
        var parts = ArcherFigure.Build(setup.Name, setup.Outfit, setup.Bow, setup.Arrow, setup.BaseOrder, torsoName);
        var root = parts.Root;
        // A negative x scale mirrors the opponent while its local angles stay those of a
        // right-facing archer, which is how Limits is written. An enemy of size 1.2 gets (-1.2,
        // 1.2, 1).
        root.transform.localScale = new Vector3(setup.IsEnemy ? -setup.Size : setup.Size, setup.Size, 1f);
        if (setup.IsBoss)
        {
            // Only the root carries the boss tag; the parts below it are tagged by side in
            // AddBodies.
            root.tag = GameTags.Boss;
        }

        AddBodies(parts, setup);
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = ArcherAnimations.Controller(torsoName);
        root.AddComponent<AudioSource>();
        root.AddComponent<RagdollRefreshJointsScript>();

        // Both kinds are held as RagdollWithBow, so the wiring below is written once for either
        // side.
        RagdollWithBow archer = setup.IsEnemy ? root.AddComponent<EnemyRagdollWithBow>() : root.AddComponent<RagdollWithBow>();
        archer.isEnemy = setup.IsEnemy;
        archer.aimObject = parts.AimObject.gameObject;
        archer.arrowPrefab = setup.ArrowPrefab;
        // The second and third arrows fall back to the first, so an archer set up with one prefab
        // still has all three slots filled.
        archer.arrowPrefab2 = setup.ArrowPrefab2 ?? setup.ArrowPrefab;
        archer.arrowPrefab3 = setup.ArrowPrefab3 ?? setup.ArrowPrefab;
        // All three points are read for every archer, not just a boss, so the figure must supply
        // at least three.
        archer.transformForArrow = parts.SpawnPoints[0];
        archer.transformForArrow2 = parts.SpawnPoints[1];
        archer.transformForArrow3 = parts.SpawnPoints[2];
        archer.bowBody = parts.Bow.gameObject;
        archer.arrowBody = parts.HeldArrow.gameObject;
        if (setup.IsBoss)
        {
            // The two extras lie 4 degrees either side of the held arrow, making a fan of three.
            // Other archers leave both fields unset here.
            archer.arrowbody2 = ExtraHeldArrow(parts, setup, 4f);
            archer.arrowbody3 = ExtraHeldArrow(parts, setup, -4f);
        }

        archer.bowString1 = parts.StringTop;
        archer.bowString2 = parts.StringBottom;
        archer.prefabBloodMin = setup.BloodMin;
        archer.prefabBloodMiddle = setup.BloodMiddle;
        archer.prefabBloodMax = setup.BloodMax;
        archer.soundAiming = GameSounds.Draw;
        archer.soundShoot = GameSounds.Loose;
        archer.soundDamage1 = GameSounds.Hit;
        archer.soundDamage2 = GameSounds.Death;
        (archer.healthGreen, archer.healthRed) = HealthBar(root, setup.BaseOrder);
        if (!setup.IsEnemy)
        {
            (archer.touchCircleBegin, archer.touchCircleEnd) = TouchMarkers(root);
            root.AddComponent<AttemptTally>();
            var trace = root.AddComponent<ShotTrace>();
            trace.dotSprite = TraceSprites.Dot();
            trace.sortingOrder = SortingOrders.ShotTrace;
        }

        var head = parts.Head.gameObject;
        // The detector sits on the head itself, the object that carries the skull collider.
        var detector = head.AddComponent<DetectHeadShot>();
        detector.headShot = setup.HeadshotBanner;
        var headSound = head.AddComponent<AudioSource>();
        headSound.clip = GameSounds.Headshot;
        // The clip is loaded but the source starts disabled, so the head stays silent until
        // something enables it.
        headSound.enabled = false;
        return archer;
    }

    private static void AddBodies(ArcherParts parts, ArcherSetup setup)
    {
        var enemyLayer = LayerMask.NameToLayer(GameLayers.EnemyRagdoll);
        // Enemy limbs and torso share one layer, while the player's are split into centre, right
        // and left. Heads are on a layer of their own for either side.
        int Layer(string heroLayer) => setup.IsEnemy ? enemyLayer : LayerMask.NameToLayer(heroLayer);
        var centre = Layer(GameLayers.HeroRagdollCenter);
        var right = Layer(GameLayers.HeroRagdollRight);
        var left = Layer(GameLayers.HeroRagdollLeft);
        var partTag = setup.IsEnemy ? GameTags.Enemy : GameObject.Untagged;

        var torso = Body(parts.Torso, 3f, centre, partTag);
        var box = parts.Torso.gameObject.AddComponent<BoxCollider2D>();
        box.size = ArcherRig.TorsoSize + new Vector2(0.08f, 0f);

        var head = Body(parts.Head, 1f, LayerMask.NameToLayer(setup.IsEnemy ? GameLayers.EnemyHead : GameLayers.HeroHead), setup.IsEnemy ? GameTags.EnemyHead : GameTags.HeroHead);
        var skull = parts.Head.gameObject.AddComponent<CircleCollider2D>();
        skull.radius = ArcherRig.HeadRadius;
        // A collider's offset is local to its part, so the head's centre is given as measured from
        // the neck.
        skull.offset = ArcherRig.HeadCentre - ArcherRig.Neck;
        Hinge(parts.Head, torso);

        // The thigh's body is kept because the shin hinges to it, not to the torso; the arms below
        // follow the same pattern.
        foreach (var (thigh, shin, layer) in new[] { (parts.FrontThigh, parts.FrontShin, right), (parts.BackThigh, parts.BackShin, left) })
        {
            var thighBody = Body(thigh, 1.2f, layer, partTag);
            Limb(thigh, ArcherRig.ThighLength, ArcherRig.LegWidth, down: true);
            Hinge(thigh, torso);
            Body(shin, 1f, layer, partTag);
            Limb(shin, ArcherRig.ShinLength, ArcherRig.LegWidth * 0.9f, down: true);
            Hinge(shin, thighBody);
        }

        foreach (var (upper, fore, layer) in new[] { (parts.BowUpperArm, parts.BowForearm, right), (parts.DrawUpperArm, parts.DrawForearm, left) })
        {
            var upperBody = Body(upper, 0.6f, layer, partTag);
            Limb(upper, ArcherRig.UpperArmLength, ArcherRig.ArmWidth, down: false);
            Hinge(upper, torso);
            Body(fore, 0.5f, layer, partTag);
            Limb(fore, ArcherRig.ForearmLength, ArcherRig.ArmWidth, down: false);
            Hinge(fore, upperBody);
        }

        // The bow and arrows are dressed from the saved choices (the player's) or the match's draw (the opponents').
        Dress(parts.Bow.gameObject, setup.IsEnemy ? GameTags.EnemyBow : GameTags.PlayerBow, BowSprites.All);
        Dress(parts.HeldArrow.gameObject, setup.IsEnemy ? GameTags.EnemyArrow : GameTags.PlayerArrow, ArrowSprites.All);

        // What the archer holds falls loose at death; until then it touches nothing.
        var loose = LayerMask.NameToLayer(GameLayers.Loose);
        foreach (var held in new[] { parts.Bow, parts.HeldArrow })
        {
            held.gameObject.layer = loose;
        }

        // The bow and the held arrow get colliders here but no body or hinge, unlike the limbs.
        var bowCollider = parts.Bow.gameObject.AddComponent<BoxCollider2D>();
        bowCollider.size = new Vector2(0.12f, ArcherRig.BowHeight * 0.9f);
        bowCollider.offset = new Vector2(-ArcherRig.BowDepth * 0.6f, 0f);
        var arrowCollider = parts.HeldArrow.gameObject.AddComponent<BoxCollider2D>();
        arrowCollider.size = new Vector2(0.95f, 0.05f);
        // With a length of 0.95 centred on 0.5, the box runs from 0.025 to 0.975 along the arrow.
        arrowCollider.offset = new Vector2(0.5f, 0f);
    }

    private static void Dress(GameObject held, string tag, Sprite[] choices)
    {
        held.tag = tag;
        held.AddComponent<RandomBowForEnemies>().bowSprites = choices;
    }

    private static Rigidbody2D Body(Transform part, float mass, int layer, string tag)
    {
        part.gameObject.layer = layer;
        // A tag the part already has wins over the one passed in; the layer, by contrast, is
        // always overwritten.
        part.gameObject.tag = part.gameObject.tag == GameObject.Untagged ? tag : part.gameObject.tag;
        var body = part.gameObject.AddComponent<Rigidbody2D>();
        // Kinematic bodies ignore gravity and forces, so the animator can pose the figure; mass
        // and damping count only once a body is made dynamic.
        body.isKinematic = true;
        body.mass = mass;
        // A little damping, as limbs have: a fallen body comes to rest instead of swinging on.
        body.angularDrag = 2.5f;
        body.drag = 0.3f;
        return body;
    }

    /// <summary>
    /// Legs hang down from their joint and arms reach along x. The capsule is longer than the limb
    /// by one width, so its round ends centre on the joints: length 1 and width 0.2 give a capsule
    /// of 1.2, from 0.1 above the joint to 1.1 below it.
    /// </summary>
    private static void Limb(Transform part, float length, float width, bool down)
    {
        var capsule = part.gameObject.AddComponent<CapsuleCollider2D>();
        capsule.size = down ? new Vector2(width, length + width) : new Vector2(length + width, width);
        capsule.direction = down ? CapsuleDirection2D.Vertical : CapsuleDirection2D.Horizontal;
        capsule.offset = down ? new Vector2(0f, -length / 2f) : new Vector2(length / 2f, 0f);
    }

    private static void Hinge(Transform part, Rigidbody2D to)
    {
        var hinge = part.gameObject.AddComponent<HingeJoint2D>();
        hinge.connectedBody = to;
        // The part turns about its own origin, and the matching point on the other body is worked
        // out from where the two stand now.
        hinge.anchor = Vector2.Zero;
        hinge.autoConfigureConnectedAnchor = true;
        hinge.useLimits = true;

        // The ragdoll's set-up adds each part's own angle to its limits, so they are written here
        // without it: after the set-up they lie around the pose the figure was built in.
        var (min, max) = Limits[part.name];
        // Folded to within half a turn, so that an angle read as 350 counts as -10 and doesn't
        // throw the limits a full circle out.
        var z = Angles.Normalize180(part.localEulerAngles.Z);
        // A shin built at -10 degrees gets -100 to 15 here; adding its -10 back gives the -110 to
        // 5 of the table. A part whose name is missing from the table throws at the lookup above.
        hinge.limits = new JointAngleLimits2D(min - z, max - z);
    }

    private static GameObject ExtraHeldArrow(ArcherParts parts, ArcherSetup setup, float angle)
    {
        var extra = new GameObject("arrow_held_extra") { layer = LayerMask.NameToLayer(GameLayers.Loose) };
        // As a child of the held arrow it shares that arrow's position and moves with it; only the
        // angle differs.
        extra.transform.SetParent(parts.HeldArrow, false);
        extra.transform.localEulerAngles = new Vector3(0f, 0f, angle);
        var sprite = extra.AddComponent<SpriteRenderer>();
        sprite.sprite = ArrowSprites.Arrow(setup.Arrow);
        sprite.sortingOrder = setup.BaseOrder + SortingOrders.HeldArrow;
        Dress(extra, GameTags.EnemyArrow, ArrowSprites.All);
        return extra;
    }

    private static (GameObject Green, GameObject Red) HealthBar(GameObject root, int baseOrder)
    {
        var bar = new GameObject("HealthBar");
        bar.transform.SetParent(root.transform, false);
        // The height is in the root's space, so it grows with the archer: at size 1.5 the bar sits
        // 3.45 above the root.
        bar.transform.localPosition = new Vector3(0f, 2.3f, 0f);
        bar.transform.localScale = new Vector3(0.42f, 1f, 1f);
        // Placed on the bar, the parent of both halves, rather than on either half.
        bar.AddComponent<FadeOnDeath>();
        var frame = bar.AddComponent<SpriteRenderer>();
        frame.sprite = HudSprites.HealthFrame();
        frame.sortingOrder = baseOrder + SortingOrders.HealthFrame;
        return (Half("healthGreen", SignalColours.HealthLeft), Half("healthRed", SignalColours.HealthLost));

        GameObject Half(string name, Color colour)
        {
            var half = new GameObject(name);
            half.transform.SetParent(bar.transform, false);
            var sprite = half.AddComponent<SpriteRenderer>();
            sprite.sprite = HudSprites.HealthHalf(colour);
            sprite.sortingOrder = baseOrder + SortingOrders.HealthHalf;
            return half;
        }
    }

    private static (GameObject Begin, GameObject End) TouchMarkers(GameObject root)
    {
        var begin = Marker("touchCircleBegin");
        var end = Marker("touchCircleEnd");
        // The line belongs to the end marker, so hiding that marker hides the line too.
        var line = end.AddComponent<LineRenderer>();
        line.positionCount = 2;
        line.startWidth = line.endWidth = 0.05f;
        line.startColor = line.endColor = Color.white.WithAlpha(0.8f);
        line.sortingOrder = SortingOrders.TouchLine;
        // Both start hidden and are handed to the archer, which holds them from then on.
        begin.SetActive(false);
        end.SetActive(false);
        return (begin, end);

        GameObject Marker(string name)
        {
            var marker = new GameObject(name);
            marker.transform.SetParent(root.transform, false);
            var sprite = marker.AddComponent<SpriteRenderer>();
            sprite.sprite = HudSprites.TouchMarker();
            sprite.sortingOrder = SortingOrders.TouchMarker;
            return marker;
        }
    }
}
