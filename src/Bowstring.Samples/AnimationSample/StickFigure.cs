using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Rendering.Recipes;

namespace Bowstring.Samples.AnimationSample;

/// <summary>
/// A jointed figure of sprites facing right with its feet at the root: "telo" at the hips holds the
/// spine, the head "golova", two two-part arms and two two-part legs. Each limb turns about its own
/// joint, so a clip poses it with local angles alone.
/// </summary>
public static class StickFigure
{
    public const float UpperArm = 0.36f;
    public const float Forearm = 0.32f;

    private const float Thigh = 0.46f;
    private const float Shin = 0.44f;
    private const float LimbWidth = 0.1f;

    /// <summary>The rest angles that the clips start from.</summary>
    public const float BowArmRest = -70f;
    public const float DrawArmRest = -110f;

    public static GameObject Build(string name, Vector3 feet, float scale, Color ink, Color skin)
    {
        var root = new GameObject(name);
        root.transform.position = feet;
        root.transform.localScale = new Vector3(scale, MathF.Abs(scale), 1f);

        var telo = Part(root.transform, "telo", new Vector2(0f, 0.9f), 0f);
        Limb(telo, "spine", Vector2.Zero, 90f, 0.62f, 0.14f, ink, order: 0);
        var head = Part(telo, "golova", new Vector2(0f, 0.8f), 0f);
        Draw(head, Sprite.Circle("Stick head", 0.34f, skin, new Outline(ink, 0.04f)), order: 3);

        var shoulder = new Vector2(0f, 0.56f);
        var drawArm = Limb(telo, "arm_l", shoulder, DrawArmRest, UpperArm, LimbWidth, ink, order: -1);
        Limb(drawArm, "forearm_l", new Vector2(UpperArm, 0f), 15f, Forearm, LimbWidth, ink, order: -1);
        var bowArm = Limb(telo, "arm_r", shoulder, BowArmRest, UpperArm, LimbWidth, ink, order: 2);
        Limb(bowArm, "forearm_r", new Vector2(UpperArm, 0f), -15f, Forearm, LimbWidth, ink, order: 2);

        var backLeg = Limb(telo, "leg_l", Vector2.Zero, -100f, Thigh, 0.12f, ink, order: -1);
        Limb(backLeg, "shin_l", new Vector2(Thigh, 0f), -5f, Shin, 0.12f, ink, order: -1);
        var frontLeg = Limb(telo, "leg_r", Vector2.Zero, -80f, Thigh, 0.12f, ink, order: 1);
        Limb(frontLeg, "shin_r", new Vector2(Thigh, 0f), 5f, Shin, 0.12f, ink, order: 1);
        return root;
    }

    /// <summary>A bare joint: an object placed and turned under <paramref name="parent"/>.</summary>
    public static Transform Part(Transform parent, string name, Vector2 at, float degrees)
    {
        var t = new GameObject(name).transform;
        t.SetParent(parent, false);
        t.localPosition = new Vector3(at, 0f);
        t.localEulerAngles = new Vector3(0f, 0f, degrees);
        return t;
    }

    public static SpriteRenderer Draw(Transform part, Sprite sprite, int order)
    {
        var renderer = part.gameObject.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = order;
        return renderer;
    }

    /// <summary>A limb that points along its local x axis from its joint; its child joint sits at x = <paramref name="length"/>.</summary>
    private static Transform Limb(Transform parent, string name, Vector2 joint, float degrees, float length, float width, Color ink, int order)
    {
        var t = Part(parent, name, joint, degrees);
        var size = new Vector2(length + width, width);
        var sprite = Sprite.Create($"Stick {name}", size, new Vector2(width * 0.5f / size.X, 0.5f))
            .Capsule(new Vector2(width * 0.5f), new Vector2(length + (width * 0.5f), width * 0.5f), width * 0.5f, ink)
            .Build();
        Draw(t, sprite, order);
        return t;
    }
}
