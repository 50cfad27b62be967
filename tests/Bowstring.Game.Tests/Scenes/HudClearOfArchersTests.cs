/*
 * Places the opponent at the extremes of its range in each match scene and window shape, and
 * checks that no visible HUD graphic overlaps either archer or its health bar. Boxes turns an
 * archer's sprites into screen rectangles, and Hud collects those of the canvas graphics. Both are
 * gathered again after every move, because the camera and the HUD may respond to where the
 * opponent stands.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;
using Bowstring.Game.Combat;
using Bowstring.Game.Match;
using Bowstring.Game.Scenes;
using static Bowstring.Game.Tests.Support.ScreenBoxes;

namespace Bowstring.Game.Tests.Scenes;

/// <summary>In every match and window shape the HUD leaves both archers and their health bars in sight, wherever the opponent stands.</summary>
public sealed class HudClearOfArchersTests : DuelFixture
{
    /// <summary>
    /// Pairs three scenes with six window sizes, giving 18 cases that range from a very wide window
    /// to an upright one.
    /// </summary>
    public static TheoryData<string, int, int> Cases()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var scene in new[] { PlayScene.Name, SurvivalScene.Name, OnlineScene.Name })
        {
            foreach (var (w, h) in new[] { (1280, 720), (1280, 400), (960, 720), (1920, 1080), (720, 1280), (2560, 1080) })
            {
                cases.Add(scene, w, h);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void No_HUD_element_covers_an_archer_or_its_health_bar(string scene, int width, int height)
    {
        Runtime.SetScreenSize(width, height);
        Enter(scene);
        var manager = GameManager.instance!;
        // The opponent does not exist at once, so its arrival is awaited before the fixed wait
        // that follows.
        Until(() => manager.prevEnemy?.GetComponentInChildren<EnemyRagdollWithBow>() is not null, 40 * 60);
        // Past every entrance: the intros, the versus card, the search.
        Step(12 * 60);
        // The ladder's boss fight shows its banner and bar too.
        if (scene == PlayScene.Name)
        {
            // The banner and bar are switched on by hand, so their space is tested without playing
            // up to the boss.
            manager.bosstext!.SetActive(true);
            manager.fillbar2!.SetActive(true);
        }

        var group = manager.prevEnemy!;
        var right = manager.wallRight!.position.X - 2.56f;
        // These are the four corners of a rectangle, x from 1.33 to 2.56 short of the right wall
        // and y from -5.2 to 0.54; the right edge is read from the scene, so it follows the wall.
        foreach (var at in new[] { new Vector3(1.33f, 0.54f, -0.5f), new Vector3(right, 0.54f, -0.5f), new Vector3(1.33f, -5.2f, -0.5f), new Vector3(right, -5.2f, -0.5f) })
        {
            group.transform.position = at;
            Step();
            var camera = Camera.main!;
            var hud = Hud().ToList();
            foreach (var archer in new[] { GameManager.heroTransform!.GetComponent<RagdollWithBow>()!, group.GetComponentInChildren<EnemyRagdollWithBow>()! })
            {
                foreach (var (what, box) in Boxes(camera, archer))
                {
                    foreach (var (name, rect) in hud)
                    {
                        Assert.False(Overlap(box, rect), $"{scene} {width}×{height}, opponent at {at}: {name} at {rect} covers {archer.name}'s {what} at {box}.");
                    }
                }
            }
        }
    }

    /// <summary>The archer's figure and its health bar, as screen boxes.</summary>
    private static IEnumerable<(string What, RectF Box)> Boxes(Camera camera, RagdollWithBow archer)
    {
        // The bar's renderers are kept apart so that they do not stretch the figure's box; the
        // space between head and bar is therefore not treated as covered by the archer.
        var bar = new[] { archer.healthGreen, archer.healthRed }.Where(b => b is not null).Select(b => b!.GetComponent<SpriteRenderer>()).ToHashSet();
        var figure = archer.GetComponentsInChildren<SpriteRenderer>().Where(r => r.sprite is not null && !bar.Contains(r)).Select(r => ScreenBox(camera, r)).ToList();
        yield return ("figure", Union(figure));
        foreach (var part in bar.Where(r => r is { sprite: not null }))
        {
            // A bar part with no width or height, as when a side of the bar is empty, shows
            // nothing and is skipped.
            if (ScreenBox(camera, part!) is { width: > 0f, height: > 0f } box)
            {
                yield return ("health bar", box);
            }
        }
    }

    /// <summary>Every picture and caption the match's own canvases show.</summary>
    private IEnumerable<(string Name, RectF Rect)> Hud() =>
        Runtime.RootObjects.SelectMany(o => o.GetComponentsInChildren<Graphic>())
            .Where(g => g.enabled && g.color.a > 0f && g is not Text { text.Length: 0 })
            .Select(g => (Path(g.transform), g.rectTransform.GetScreenRect()));

    /// <summary>
    /// Climbs to the root, so a failure names the element in full, for example
    /// Canvas/GamePanel/PauseButton.
    /// </summary>
    private static string Path(Transform t) => t.parent is null ? t.name : Path(t.parent) + "/" + t.name;

    /// <summary>
    /// The list must not be empty, since Min throws on an empty sequence. Boxes spanning (10, 20)
    /// to (30, 40) and (25, 10) to (50, 30) give x 10, y 10, width 40 and height 30.
    /// </summary>
    private static RectF Union(List<RectF> boxes)
    {
        var x = boxes.Min(b => b.x);
        var y = boxes.Min(b => b.y);
        return new RectF(x, y, boxes.Max(b => b.xMax) - x, boxes.Max(b => b.yMax) - y);
    }
}
