/*
 * Builds the game objects for blood spurts, the headshot banner, the archers' shields and the
 * moving obstacle boards entirely in code. The spurt, the banner and the obstacles are each
 * wrapped as a prefab around a builder delegate, while a shield is made at once under the parent
 * it is given. Each builder sets up pictures, colliders and timing, then attaches a script from
 * elsewhere that carries the behaviour during play. A shield joins its parent's children when its
 * method is called, so a caller that finds it by position must call in the right order.
 */
using System.Numerics;
using Bowstring.Engine.Animation;
using Bowstring.Engine.Core;
using Bowstring.Engine.Particles;
using Bowstring.Engine.Physics;
using Bowstring.Engine.Rendering;
using Bowstring.Game.Art;
using Bowstring.Game.Combat;
using Bowstring.Game.State;

namespace Bowstring.Game.Scenes.Templates;

/// <summary>Blood spurts, the headshot banner, the two shields and the obstacle.</summary>
public static class EffectTemplates
{
    /// <summary>A spurt of blood drops flung along the arrow's line; more for a killing hit, most for the head.</summary>
    public static Prefab Blood(string name, int drops, float speed) => new(name, () =>
    {
        var go = new GameObject(name);
        var spurt = go.AddComponent<ParticleSystem>();
        spurt.loop = false;
        spurt.duration = 1f;
        spurt.playOnAwake = true;
        // With no steady rate and no looping, the single burst at time zero is the only source of
        // drops, so the drops argument is the whole count.
        spurt.rateOverTime = 0f;
        spurt.bursts.Add(new ParticleBurst(0f, drops));
        spurt.startLifetime = new ValueRange(0.6f, 1.2f);
        // The slowest drops leave at 40 percent of the given speed: a speed of 5 gives a range of
        // 2 to 5.
        spurt.startSpeed = new ValueRange(speed * 0.4f, speed);
        spurt.startSize = new ValueRange(0.07f, 0.15f);
        spurt.startColor = Color.white;
        spurt.gravityModifier = 1f;
        spurt.simulationSpace = ParticleSimulationSpace.World;
        spurt.direction = 0f;
        spurt.spread = 70f;
        spurt.sprite = HudSprites.BloodDrop();
        spurt.colorOverLifetime = ParticleGradient.FadeOut(0.6f);
        spurt.sortingOrder = SortingOrders.Blood;

        // A drop that touches something is noted once and gone, so resting drops do not fill the log.
        spurt.collision = true;
        spurt.lifetimeLoss = 1f;
        go.AddComponent<Blood>();
        return go;
    });

    /// <summary>The "HEADSHOT!" banner: a burst with the word on it, faded in by its own script.</summary>
    public static Prefab HeadshotBanner() => new("HeadShot", () =>
    {
        var go = new GameObject("HeadShot");
        var burst = go.AddComponent<SpriteRenderer>();
        burst.sprite = HudSprites.HeadshotBanner();
        burst.sortingOrder = SortingOrders.HeadshotBurst;
        // Burst and caption both start at zero alpha, so the banner stays invisible until its
        // alpha is raised.
        burst.color = new Color(1f, 1f, 1f, 0f);
        var word = new GameObject("caption");
        word.transform.SetParent(go.transform, false);
        word.transform.localPosition = new Vector3(0f, HudSprites.HeadshotBannerMiddle, 0f);
        var text = word.AddComponent<WorldText>();
        text.text = "HEADSHOT!";
        text.fontSize = 0.3f;
        text.color = Color.FromHex("#B3122A").WithAlpha(0f);
        text.sortingOrder = SortingOrders.HeadshotCaption;
        go.AddComponent<HeadShotScript>();
        return go;
    });

    /// <summary>A round shield of light: a trigger that catches the other side's arrows.</summary>
    public static GameObject Shield(string name, bool player, Transform parent, Vector2 at, float diameter)
    {
        var go = new GameObject(name) { layer = LayerMask.NameToLayer(GameLayers.Shield) };
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(at, 0f);
        // The scale sizes picture and collider together: the local radius of 0.5 times a diameter
        // of 3.2 gives a radius of 1.6 under an unscaled parent.
        go.transform.localScale = new Vector3(diameter, diameter, 1f);
        var look = go.AddComponent<SpriteRenderer>();
        look.sprite = HudSprites.Shield(player ? Color.FromHex("#6FD0E0") : Color.FromHex("#E07AA3"));
        look.sortingOrder = SortingOrders.Shield;
        var area = go.AddComponent<CircleCollider2D>();
        area.radius = 0.5f;
        area.isTrigger = true;
        if (player)
        {
            go.AddComponent<ProtectionLayer>();
        }
        else
        {
            go.AddComponent<ProtectionLayer2>();
        }

        // Handed back inactive, so the shield neither shows nor catches arrows until other code
        // activates it.
        go.SetActive(false);
        return go;
    }

    /// <summary>Target boards on posts that sway in the arrows' way and turn after every fifth hit.</summary>
    public static Prefab Obstacles() => new("Obstacles", () =>
    {
        var group = new GameObject("Obstacles");
        foreach (var (x, y, phase) in new[] { (-2.2f, 1.2f, 0f), (-0.4f, -2.4f, 0.8f) })
        {
            var board = new GameObject("obstacle") { tag = GameTags.Obstacle, layer = LayerMask.NameToLayer(GameLayers.Ground) };
            board.transform.SetParent(group.transform, false);
            board.transform.localPosition = new Vector3(x, y, 0f);
            var look = board.AddComponent<SpriteRenderer>();
            look.sortingOrder = SortingOrders.Obstacle;
            var body = board.AddComponent<Rigidbody2D>();
            body.isKinematic = true;
            var box = board.AddComponent<BoxCollider2D>();
            box.size = new Vector2(1f, 1f);
            var animator = board.AddComponent<Animator>();
            // Each board needs its own controller because the clips key absolute local heights; a
            // shared one would pull both boards to the same height.
            animator.runtimeAnimatorController = ObstacleController(y, phase);
            var mover = board.AddComponent<ObstacleMovement>();
            mover.obstacle = [HudSprites.ObstacleBoard(Palette.HealthRed), HudSprites.ObstacleBoard(Color.FromHex("#3E7CC9")), HudSprites.ObstacleBoard(Palette.Gold)];
        }

        return group;
    });

    /// <summary>
    /// The phase raises only the top of the sway and does not shift its timing: y -2.4 with phase
    /// 0.8 peaks at -2.4 + 0.6 + 0.16 = -1.64.
    /// </summary>
    private static AnimatorController ObstacleController(float y, float phase)
    {
        var sway = AnimationClip.Create("Sway", 3f).Loop()
            .LocalPositionY("", (0f, y), (0.75f, y + 0.6f + phase * 0.2f), (2.25f, y - 0.6f), (3f, y))
            .Build();
        // Height ends where it began and 360 degrees looks the same as 0, so the loop repeats
        // without a visible jump.
        var turn = AnimationClip.Create("Turn", 2f).Loop()
            .LocalPositionY("", (0f, y), (1f, y + 0.4f), (2f, y))
            .LocalEulerZ("", (0f, 0f), (2f, 360f))
            .Build();
        var controller = new AnimatorController("Obstacle").AddBool(AnimatorNames.RotOb);
        var swayState = controller.AddState("Sway", sway);
        swayState.loop = true;
        var turnState = controller.AddState("Turn", turn);
        turnState.loop = true;
        // This is the only transition, so clearing the bool does not by itself return a turning
        // board to its sway.
        swayState.AddTransition(turnState).When(AnimatorNames.RotOb);
        return controller;
    }
}
