using System.Numerics;
using Bowstring.Engine.Animation;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Game.Art;
using Bowstring.Game.Match;
using Bowstring.Game.State;
using Bowstring.Game.Widgets;

namespace Bowstring.Game.Scenes;

/// <summary>The star group of a win panel: a pair of wings that flap and three stars that pop in over them.</summary>
public static class WinStars
{
    public static StarsScalingScript Build(Transform parent, Vector2 at, GameObject? thenShow)
    {
        var group = UiWidgets.Rect("Stars", parent, new Vector2(0.5f, 0.5f), at, new Vector2(440f, 150f));
        var wings = UiWidgets.Rect("Wings", group.transform, new Vector2(0.5f, 0.5f), new Vector2(0f, -6f), new Vector2(10f, 10f));
        Wing(wings.transform, "Left", -1f);
        Wing(wings.transform, "Right", 1f);
        var flap = AnimationClip.Create("Flap", 1.2f).Loop()
            .LocalEulerZ("Left", (0f, 0f), (0.6f, -9f), (1.2f, 0f))
            .LocalEulerZ("Right", (0f, 0f), (0.6f, 9f), (1.2f, 0f));
        var controller = new AnimatorController("Wings").AddBool(AnimatorNames.WingsAnim);
        controller.AddState("Flap", flap.Build());
        wings.gameObject.AddComponent<Animator>().runtimeAnimatorController = controller;

        var stars = new GameObject[3];
        for (var i = 0; i < stars.Length; i++)
        {
            // The middle star stands higher and larger, as on a podium.
            var middle = i == 1;
            var x = (i - 1) * 120f;
            var size = middle ? 130f : 100f;
            var star = UiWidgets.Rect($"Star {i + 1}", group.transform, new Vector2(0.5f, 0.5f), new Vector2(x, middle ? 14f : -8f), new Vector2(size, size));
            UiWidgets.Picture(star, ResultSprites.Star(), Color.white);

            // Hidden until its tween grows it, so no star shows before its turn.
            star.transform.localScale = Vector3.Zero;
            stars[i] = star.gameObject;
        }

        var script = group.gameObject.AddComponent<StarsScalingScript>();
        script.stars = stars;
        script.wings = wings.gameObject;
        script.winPanel = thenShow;
        return script;
    }

    private static void Wing(Transform parent, string name, float side)
    {
        // Each wing's pivot is its root by the stars, so the flap turns it about the shoulder.
        var wing = UiWidgets.Rect(name, parent, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 120f));
        wing.pivot = new Vector2(1f, 0.45f);
        wing.anchoredPosition = new Vector2(side * -70f, 0f);
        UiWidgets.Picture(wing, ResultSprites.Wing(), Color.white);
        if (side > 0f)
        {
            wing.transform.localScale = new Vector3(-1f, 1f, 1f);
        }
    }
}
