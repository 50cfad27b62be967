/*
 * Registers two variants of a physics playground and builds them with the same code; only the time
 * at which the ragdoll falls differs. Build sets up layers, camera and ground, then adds the
 * ragdoll, loose props, targets and an arrow launcher, and last the pointer drag and labels.
 * Ragdoll parts start kinematic under an idle animation, and BoxRagdoll later stops the animator
 * and frees them. Part names tie the ragdoll together: the hinge loop picks limits by them and the
 * animation clip finds its bones through them.
 */
using System.Numerics;
using Bowstring.Engine.Animation;
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;
using Bowstring.Engine.Rendering;
using Bowstring.Game.Art;
using Bowstring.Game.Combat;
using Bowstring.Game.State;

namespace Bowstring.Samples.Sandbox;

/// <summary>
/// Where the physics is looked at: a ragdoll of boxes that stands kinematic and falls when pressed, loose
/// crates and balls to drag about on a spring, and arrows that fly at a thin wall, a moving plank and the
/// ragdoll and stick where they strike. "SandboxDemo" is the same scene playing itself: the ragdoll falls
/// after 1.5 s, so a screenshot run can show both states.
/// </summary>
public static class SandboxScene
{
    public const string Name = "Sandbox";

    public const string DemoName = "SandboxDemo";

    /// <summary>
    /// The ragdoll, props, wall and plank take their heights from this, so they move with it. The
    /// launcher, camera and labels have fixed heights.
    /// </summary>
    public const float GroundTop = -4f;

    /// <summary>The ragdoll stands with its feet here.</summary>
    public static readonly Vector2 RagdollFeet = new(-2.5f, GroundTop);

    /// <summary>When the demo's ragdoll falls.</summary>
    public const float DemoCollapse = 1.5f;

    /// <summary>
    /// The centre of a wall 3.4 tall: half of that, 1.7, above the ground, so its foot stands on
    /// it.
    /// </summary>
    private static readonly Vector2 WallAt = new(8.6f, GroundTop + 1.7f);
    /// <summary>
    /// The middle of the plank's swing. PlankSwing moves it 1.6 either way and half its length is
    /// 0.9, so its lowest edge reaches -1.4 - 1.6 - 0.9 = -3.9, just clear of the ground at -4.
    /// </summary>
    private static readonly Vector2 PlankAt = new(5.6f, GroundTop + 2.6f);

    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(Name, () => Build(runtime, false));
        runtime.Scenes.Register(DemoName, () => Build(runtime, true));
    }

    private static void Build(Runtime runtime, bool demo)
    {
        // Comes before the objects below look up their layers by name.
        GameLayers.Apply(runtime);
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().backgroundColor = Color.FromHex("#A8D4F2");

        // Placed by its centre, one unit below GroundTop, because the ground is two units tall.
        // The sprite and the collider must keep the same size.
        var ground = Place("Ground", SandboxSprites.Ground(26f, 2f), new Vector3(0f, GroundTop - 1f, 0f), -2);
        ground.AddComponent<BoxCollider2D>().size = new Vector2(26f, 2f);

        // The game's arrow pins itself to the body it strikes and lets go when there is none, so what
        // arrows should stay in is a kinematic body, as the arena's ground and walls are.
        ground.AddComponent<Rigidbody2D>().isKinematic = true;
        ground.layer = LayerMask.NameToLayer(GameLayers.Ground);

        BuildRagdoll(demo);
        BuildProps();
        BuildTargets();
        BuildLauncher();

        var drag = new GameObject("Pointer drag");
        var line = drag.AddComponent<LineRenderer>();
        line.startWidth = line.endWidth = 0.05f;
        line.startColor = line.endColor = Palette.Ink;
        line.sortingOrder = 20;
        // The drag component goes on the camera, while SpringLine sits beside the line renderer
        // set up above and is handed a reference to it.
        drag.AddComponent<SpringLine>().drag = camera.AddComponent<DragRigidbody2D>();

        Label("Title", "Physics sandbox", new Vector3(0f, 5f, 0f), 0.55f);
        Label("Hint", "Press the ragdoll to drop it · drag crates, balls and fallen limbs", new Vector3(0f, 4.3f, 0f), 0.3f);
    }

    /// <summary>A side-on figure of boxes: each part pivots at its joint, so the animator can sway it and its hinge sits there.</summary>
    private static void BuildRagdoll(bool demo)
    {
        var root = new GameObject("Box ragdoll");
        root.transform.position = new Vector3(RagdollFeet, 0f);
        // The hip is at 1.3, the length of a thigh and a shin (0.65 + 0.65), so the soles end at
        // the root's origin, on the ground. The torso is made first because BoxRagdoll shoves the
        // first body it collected when the fall starts by itself.
        var torso = Part("torso", root.transform, new Vector2(0f, 1.3f), new Vector2(0.72f, 1f), up: true, order: 2, mass: 3f);
        var head = Head(torso);
        // The sorting orders give the figure depth: back arm 0, back leg 1, torso 2, front leg and
        // head 3, front arm 4.
        var upperBack = Part("upper arm back", torso.transform, new Vector2(-0.12f, 0.9f), new Vector2(0.22f, 0.55f), up: false, order: 0);
        Part("forearm back", upperBack.transform, new Vector2(0f, -0.55f), new Vector2(0.2f, 0.5f), up: false, order: 0);
        // Thighs hang under the root and not the torso, so the torso's transform does not carry
        // them. The root has no body, which is why the loop below hinges them to the torso by
        // name.
        var thighBack = Part("thigh back", root.transform, new Vector2(-0.1f, 1.3f), new Vector2(0.28f, 0.65f), up: false, order: 1);
        Part("shin back", thighBack.transform, new Vector2(0f, -0.65f), new Vector2(0.26f, 0.65f), up: false, order: 1);
        var thighFront = Part("thigh front", root.transform, new Vector2(0.1f, 1.3f), new Vector2(0.28f, 0.65f), up: false, order: 3);
        Part("shin front", thighFront.transform, new Vector2(0f, -0.65f), new Vector2(0.26f, 0.65f), up: false, order: 3);
        var upperFront = Part("upper arm front", torso.transform, new Vector2(0.12f, 0.9f), new Vector2(0.22f, 0.55f), up: false, order: 4);
        Part("forearm front", upperFront.transform, new Vector2(0f, -0.55f), new Vector2(0.2f, 0.5f), up: false, order: 4);

        Hinge(head, torso, -30f, 30f);
        // Visits the root and the torso too. The root has no body and is skipped; the torso
        // matches none of the prefixes and gets no hinge, being the part the others hang from.
        foreach (var t in root.GetComponentsInChildren<Transform>())
        {
            var name = t.name;
            var parent = t.parent?.GetComponent<Rigidbody2D>();
            // The head has its hinge already, and a second one would add another set of limits.
            if (t.GetComponent<Rigidbody2D>() is not { } part || name == "head")
            {
                continue;
            }

            if (name.StartsWith("upper arm", StringComparison.Ordinal))
            {
                // The parent can't be null here: upper arms are children of the torso, and
                // forearms of upper arms, all of which carry a body.
                Hinge(part, parent!, -60f, 160f);
            }
            else if (name.StartsWith("forearm", StringComparison.Ordinal))
            {
                // Limits that stop at 0 let the elbow bend one way only. The shin's range, -130 to
                // 0, bends the knee the opposite way.
                Hinge(part, parent!, 0f, 140f);
            }
            else if (name.StartsWith("thigh", StringComparison.Ordinal))
            {
                Hinge(part, torso, -40f, 110f);
            }
            else if (name.StartsWith("shin", StringComparison.Ordinal))
            {
                Hinge(part, parent!, -130f, 0f);
            }
        }

        // The paths start below the object with the animator and must match the names given to
        // Part and Head. Each curve ends on the value it began with, such as 8 at 0 s and at 2.4
        // s, so the loop has no jump.
        var sway = AnimationClip.Create("Idle sway", 2.4f).Loop()
            .Interpolate(CurveInterpolation.Smooth)
            .LocalEulerZ("torso/upper arm front", (0f, 8f), (1.2f, -6f), (2.4f, 8f))
            .LocalEulerZ("torso/upper arm back", (0f, -6f), (1.2f, 8f), (2.4f, -6f))
            .LocalEulerZ("torso/head", (0f, -4f), (1.2f, 5f), (2.4f, -4f));
        var controller = new AnimatorController();
        controller.AddState("Idle", sway);
        // On the root because the clip's paths begin there, and because BoxRagdoll looks for the
        // animator on its own object to stop it.
        root.AddComponent<Animator>().runtimeAnimatorController = controller;
        // Zero turns the timer off, so outside the demo the ragdoll waits for a press.
        root.AddComponent<BoxRagdoll>().collapseAfter = demo ? DemoCollapse : 0f;
    }

    /// <summary>
    /// Makes one limb or the torso with its origin at the joint. The picture's pivot and the
    /// collider's offset both follow from the direction flag, so they cover the same area.
    /// </summary>
    private static Rigidbody2D Part(string name, Transform parent, Vector2 pivot, Vector2 size, bool up, int order, float mass = 1f)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(pivot, 0f);
        go.layer = LayerMask.NameToLayer(GameLayers.EnemyRagdoll);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = Pivoted(SandboxSprites.Part(name, size, name == "torso"), up);
        renderer.sortingOrder = order;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        // Shifts the box by half its length away from the joint: the torso, 1 tall and growing up,
        // gets 0.5, and an upper arm, 0.55 long and hanging down, gets -0.275.
        box.offset = new Vector2(0f, up ? size.Y / 2f : -size.Y / 2f);
        var rb = go.AddComponent<Rigidbody2D>();
        // Held still for the animator until BoxRagdoll.Collapse turns it dynamic.
        rb.isKinematic = true;
        rb.mass = mass;
        return rb;
    }

    private static Rigidbody2D Head(Rigidbody2D torso)
    {
        const float radius = 0.3f;
        var go = new GameObject("head");
        go.transform.SetParent(torso.transform, false);
        // The torso is 1 tall from its pivot, so the neck sits 0.02 above its top edge.
        go.transform.localPosition = new Vector3(0f, 1.02f, 0f);
        go.layer = LayerMask.NameToLayer(GameLayers.EnemyRagdoll);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = Pivoted(SandboxSprites.Head(radius), true);
        renderer.sortingOrder = 3;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.radius = radius;
        // Lifts the circle by its radius so its lowest point is at the neck, where the picture's
        // pivot is too.
        circle.offset = new Vector2(0f, radius);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.isKinematic = true;
        return rb;
    }

    /// <summary>The same picture with its pivot moved to the bottom (<paramref name="up"/>) or top centre, where the part's joint is.</summary>
    private static Sprite Pivoted(Sprite sprite, bool up) => new(sprite.name, sprite.size, new Vector2(0.5f, up ? 0f : 1f), sprite.shapes);

    /// <summary>
    /// Joins a part to the body it hangs from. No anchor is set, as the part's own origin is
    /// already its joint; the limits are in degrees.
    /// </summary>
    private static void Hinge(Rigidbody2D part, Rigidbody2D to, float min, float max)
    {
        var hinge = part.gameObject.AddComponent<HingeJoint2D>();
        hinge.connectedBody = to;
        hinge.useLimits = true;
        hinge.limits = new JointAngleLimits2D(min, max);
    }

    private static void BuildProps()
    {
        // Two crates on the ground and one on top of them.
        Vector2[] crates = [new(0.6f, GroundTop + 0.4f), new(1.45f, GroundTop + 0.4f), new(1.02f, GroundTop + 1.21f)];
        // Crates are 0.8 wide, so centres 0.4 up rest on the ground. The third starts at 1.21, a
        // gap of 0.01 above the lower two, whose tops are at 0.8, so it starts without overlapping
        // them.
        for (var i = 0; i < crates.Length; i++)
        {
            var crate = Place($"Crate {i + 1}", SandboxSprites.Crate(0.8f), new Vector3(crates[i], 0f), 1);
            crate.AddComponent<BoxCollider2D>().size = new Vector2(0.8f, 0.8f);
            // Left dynamic, unlike the targets, so crates can be pushed and dragged. The same goes
            // for the balls below.
            crate.AddComponent<Rigidbody2D>().mass = 2f;
        }

        for (var i = 0; i < 2; i++)
        {
            // Centres 0.8 apart with a radius of 0.35 leave 0.1 between the two balls.
            var ball = Place($"Ball {i + 1}", SandboxSprites.Ball(0.35f), new Vector3(3.7f + (i * 0.8f), GroundTop + 0.35f, 0f), 1);
            ball.AddComponent<CircleCollider2D>().radius = 0.35f;
            ball.AddComponent<Rigidbody2D>();
        }
    }

    private static void BuildTargets()
    {
        var wallSize = new Vector2(0.12f, 3.4f);
        var wall = Place("Thin wall", SandboxSprites.Wall(wallSize), new Vector3(WallAt, 0f), 0);
        wall.AddComponent<BoxCollider2D>().size = wallSize;
        // Kinematic for the same reason as the ground: it stays put, and an arrow has a body to
        // pin itself to.
        wall.AddComponent<Rigidbody2D>().isKinematic = true;

        var plankSize = new Vector2(0.14f, 1.8f);
        var plank = Place("Moving plank", SandboxSprites.Plank(plankSize), new Vector3(PlankAt, 0f), 0);
        plank.AddComponent<BoxCollider2D>().size = plankSize;
        plank.AddComponent<Rigidbody2D>().isKinematic = true;
        // Swings about the height the plank has when the behaviour starts, so it must be placed at
        // PlankAt first.
        plank.AddComponent<PlankSwing>();
    }

    private static void BuildLauncher()
    {
        // ArrowVolley fires from this object's position, so moving the launcher moves the start of
        // the arrows as well.
        var launcher = Place("Launcher", SandboxSprites.Launcher(), new Vector3(-9.4f, -0.8f, 0f), 5);
        var volley = launcher.AddComponent<ArrowVolley>();
        volley.arrow = new Prefab("Sandbox arrow", MakeArrow);
        // Shot at in this order, over and over: high on the wall, the plank, the ragdoll's torso,
        // low on the wall, the ragdoll's head. The points are fixed, so the plank is aimed at in
        // mid-swing and the ragdoll where it first stood, even after it has fallen.
        volley.targets =
        [
            new Vector2(WallAt.X, WallAt.Y + 0.6f),
            new Vector2(PlankAt.X, PlankAt.Y),
            new Vector2(RagdollFeet.X, RagdollFeet.Y + 1.9f),
            new Vector2(WallAt.X, WallAt.Y - 0.9f),
            new Vector2(RagdollFeet.X, RagdollFeet.Y + 2.5f),
        ];
    }

    /// <summary>The game's arrow on a body of its own: the sandbox has no archer to draw it, so the volley looses it.</summary>
    private static GameObject MakeArrow()
    {
        var go = Place("Arrow", ArrowSprites.Arrow(Arrows.Number(1)), Vector3.Zero, 6);
        go.layer = LayerMask.NameToLayer(GameLayers.HeroArrow);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.98f, 0.12f);
        // Puts the box from 0.01 to 0.99 along x, ahead of the origin. The arrow therefore turns
        // about its rear end when the volley sets its angle.
        box.offset = new Vector2(0.5f, 0f);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.isKinematic = true;
        // ArrowVolley multiplies its push by this mass, so a different value leaves the launch
        // speed unchanged.
        rb.mass = 0.15f;
        // At the volley's speed of 40 an arrow covers 0.8 units in a fiftieth of a second, far
        // more than the wall's 0.12. Continuous detection checks the path between steps, so the
        // arrow does not pass through.
        rb.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
        // The volley looses a shot only if it finds both this component and the body on it.
        go.AddComponent<Arrow>();
        return go;
    }

    private static GameObject Place(string name, Sprite sprite, Vector3 position, int order)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = order;
        return go;
    }

    private static void Label(string name, string text, Vector3 position, float size)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var label = go.AddComponent<WorldText>();
        label.text = text;
        label.fontSize = size;
        label.color = Palette.Ink;
        label.alignment = TextAnchor.MiddleCenter;
    }
}
