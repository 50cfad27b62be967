/*
 * Runs the duel, the survival mode and the main menu at many window sizes and compares where
 * things land on screen. A test sets the screen size before starting its scene, so the layout is
 * built for that shape, then steps a frame and measures screen boxes in pixels with y growing
 * upwards. StartMenu and StartPlay do this setup and return the main camera, while the survival
 * tests set MainMenuManager.ischeckMode first and start their scene themselves. The last group
 * feeds pointer samples to find the drag length at which an arrow is loosed.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Input;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;
using Bowstring.Game.Art;
using Bowstring.Game.Combat;
using Bowstring.Game.Match;
using Bowstring.Game.Menus;
using Bowstring.Game.Scenes;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;
using static Bowstring.Game.Tests.Support.ScreenBoxes;

namespace Bowstring.Game.Tests.Scenes;

/// <summary>The ladder's duel in windows of every shape: 16:9, 4:3, 16:10, 21:9, tall ones and the ones players found cropped.</summary>
public sealed class WindowShapeTests : GameFixture
{
    /// <summary>
    /// Each pair is width, then height. The ratios run from 600 ÷ 900, about 0.67, to 1280 ÷ 400 =
    /// 3.2. The property is static because MemberData reads it without a test instance.
    /// </summary>
    public static TheoryData<int, int> Shapes => new()
    {
        { 1280, 720 },
        { 960, 720 },
        { 1280, 800 },
        { 1680, 720 },
        { 600, 900 },
        { 800, 700 },
        { 1280, 400 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Both_archers_their_towers_and_the_whole_spawn_range_stay_in_view(int width, int height)
    {
        var camera = StartPlay(width, height);
        var manager = GameManager.instance!;
        Until(() => manager.prevEnemy is not null, 90);

        AssertInView(camera, width, height, GameManager.playerofGames!, "the player's archer");
        AssertInView(camera, width, height, GameObject.Find("Player stand")!, "the player's tower");

        // The opponents' corners of the spawn range, boss group included (it is the larger).
        var right = manager.wallRight!.position.X - 2.56f;
        // The right end of the range is taken from the wall, 2.56 units inside it, because the
        // walls stand at the window's edges and move with its shape. The left end is fixed at x =
        // 1.33.
        foreach (var template in new[] { manager.prefabEnemyWithPlatform!, manager.prefabBossEnemyWithPlatform! })
        {
            foreach (var at in new[] { new Vector3(1.33f, 0.54f, -0.5f), new Vector3(right, 0.54f, -0.5f), new Vector3(right, -5.2f, -0.5f) })
            {
                var opponent = EngineObject.Instantiate(template, at, Quaternion.Identity);
                AssertInView(camera, width, height, opponent, $"{template.name} at {at}");
                EngineObject.Destroy(opponent);
                Step();
            }
        }

        Assert.Empty(Errors);
    }

    // On 16:9 the row reaches a little way up the lowest boss's legs. A taller window lifts the camera, and
    // the boss, standing nearer than the field's plane, must not sink further behind the row for it.
    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_lowest_boss_stands_as_high_over_the_power_up_row_as_on_16_9(int width, int height)
    {
        // The 16:9 value is measured in the same run instead of being written down, so moving the
        // row or the platform on purpose does not break the test. Each call sets its own size and
        // starts the scene afresh.
        var onDesign = LowestBossOverRow(1280, 720);

        // As a float, the last argument is a tolerance: the two heights may differ by 2 reference
        // pixels. An integer there would mean decimal places.
        Assert.Equal(onDesign, LowestBossOverRow(width, height), 2f);
    }

    /// <summary>How far the top of the lowest boss's platform stands above the power-up row's top, in the HUD's reference pixels.</summary>
    private float LowestBossOverRow(int width, int height)
    {
        Runtime.SetScreenSize(width, height);
        // This flag is static and not part of the scene, so it has to be set before the scene
        // starts.
        MainMenuManager.ischeckMode = true;
        SurvivalScene.Register(Runtime);
        Assert.True(Runtime.Start(SurvivalScene.Name));
        Step();
        var shield = GameObject.Find(ObjectNames.ShieldButton)!.GetComponent<RectTransform>()!.GetScreenRect();
        var boss = EngineObject.Instantiate(GameManager.instance!.prefabBossEnemyWithPlatform!, new Vector3(1.33f, -5.2f, -0.5f), Quaternion.Identity);
        // Single throws unless exactly one sprite is named "platform", so a renamed or doubled
        // part fails here instead of giving a wrong height.
        var platform = ScreenBox(Camera.main!, boss.GetComponentsInChildren<SpriteRenderer>().Single(r => r.gameObject.name == "platform"));
        // The button's height on screen divided by its nominal size gives the HUD's scale, and
        // dividing by that makes windows comparable. If the button shows at half its nominal size,
        // a gap of 10 screen pixels counts as 20.
        return (platform.yMax - shield.yMax) / (shield.height / PowerUpButtons.Size);
    }

    // The menu's backdrop reads as on a 16:9 window: the sun in the sky, the river low behind the meadow.
    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_menu_shows_the_sun_in_its_sky_and_the_river_low_behind_the_meadow(int width, int height)
    {
        var camera = StartMenu(width, height);

        var sun = ScreenBox(camera, GameObject.Find("Sun")!.GetComponent<SpriteRenderer>()!);
        var (x, y) = (sun.x + (sun.width / 2f), sun.y + (sun.height / 2f));
        // The sun's centre must lie within the width and above 40% of the height, but its upper
        // part may be cut off, since only its lower edge has to be below the window's top. At 720
        // high the centre must be above 288, and the river must end below 216.
        Assert.True(x > 0f && x < width && y > height * 0.4f && sun.y < height, $"The sun stands at {sun} in a {width}×{height} window.");
        var river = ScreenBox(camera, GameObject.Find("River")!.GetComponent<SpriteRenderer>()!);
        Assert.True(river.yMax < height * 0.3f, $"The river reaches up to {river.yMax} in a {width}×{height} window.");
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_menu_s_greeting_covers_no_button(int width, int height)
    {
        StartMenu(width, height);

        var ribbon = GameObject.Find("Welcome")!.GetComponent<RectTransform>()!.GetScreenRect();
        var buttons = Runtime.RootObjects.SelectMany(o => o.GetComponentsInChildren<Button>()).ToList();
        // Without this check the loop would pass on a menu where no button was found.
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
        {
            var box = button.GetComponent<RectTransform>()!.GetScreenRect();
            Assert.False(Overlap(ribbon, box), $"The greeting at {ribbon} covers {button.gameObject.name} at {box} in a {width}×{height} window.");
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_backdrop_fills_the_window_and_the_walls_stand_at_its_edges(int width, int height)
    {
        var camera = StartPlay(width, height);
        var manager = GameManager.instance!;
        Step();

        // Setting Z to 0 puts the wall on the field's plane. Under perspective, a point at another
        // depth would land on a different pixel.
        var left = camera.WorldToScreenPoint(manager.wallLeft!.position with { Z = 0f });
        var right = camera.WorldToScreenPoint(manager.wallRight!.position with { Z = 0f });
        // The camera looks from negative Z, so the negated value is its distance to the field's
        // plane. At 60 pixels per unit a quarter unit is 15 pixels, and in a 1280 window the walls
        // belong at 15 and 1265.
        var quarterUnit = camera.PixelsPerUnitAt(-camera.transform.position.Z) * 0.25f;
        Assert.Equal(quarterUnit, left.X, 1f);
        Assert.Equal(width - quarterUnit, right.X, 1f);

        // Above the sky's strip the window clears to the sky's own top colour, so it runs on unbroken.
        Assert.Equal(ArenaSprites.SkyTop, camera.backgroundColor);
        var scenery = new[] { "Sky", "Hills far", "Hills far skirt", "Hills near", "Hills near skirt", "Ground look" }
            .SelectMany(name => Runtime.RootObjects.SelectMany(o => o.GetComponentsInChildren<SpriteRenderer>()).Where(r => r.gameObject.name == name))
            .Select(r => (r.gameObject.name, Box: ScreenBox(camera, r)))
            .ToList();
        var skyTop = scenery.Where(s => s.name == "Sky").Max(s => s.Box.yMax);
        // Samples a grid of 21 by 21 points, both edges included; at 1280×720 they are 64 and 36
        // pixels apart. The step is an integer division, so a side shorter than 20 pixels would
        // give a step of 0 and a loop that never ends.
        for (var y = 0; y <= height; y += height / 20)
        {
            for (var x = 0; x <= width; x += width / 20)
            {
                Assert.True(y > skyTop || scenery.Any(s => s.Box.Contains(x, y)), $"Nothing of the backdrop covers pixel ({x}, {y}) of {width}×{height}.");
            }
        }
    }

    /// <summary>
    /// The two extra rows go beyond the shared shapes at both ends, to ratios of about 4.27 and
    /// 0.33.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    [InlineData(1280, 300)]
    [InlineData(300, 900)]
    public void The_survival_entrance_s_veil_darkens_the_whole_window(int width, int height)
    {
        Runtime.SetScreenSize(width, height);
        MainMenuManager.ischeckMode = true;
        SurvivalScene.Register(Runtime);
        Assert.True(Runtime.Start(SurvivalScene.Name));
        Step();

        var box = ScreenBox(Camera.main!, GameObject.Find("SurvivalIntro/Veil")!.GetComponent<SpriteRenderer>()!);
        Assert.True(box.x <= 0f && box.y <= 0f && box.xMax >= width && box.yMax >= height, $"The veil lies at {box} in a {width}×{height} window.");
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    [InlineData(1280, 300)]
    [InlineData(300, 900)]
    public void The_hud_and_its_panels_stay_inside_the_window(int width, int height)
    {
        StartPlay(width, height);
        Step();
        // Every panel and banner at once: each must fit on its own.
        var canvas = GameObject.Find("Canvas")!;
        // Passing true includes inactive objects, which is how the hidden panels are found. The
        // later search can leave it out because they are active by then.
        foreach (var hidden in canvas.GetComponentsInChildren<RectTransform>(true))
        {
            hidden.gameObject.SetActive(true);
        }

        Step();
        foreach (var rect in canvas.GetComponentsInChildren<RectTransform>())
        {
            var r = rect.GetScreenRect();
            // Half a pixel of slack on each side absorbs rounding in the layout.
            Assert.True(r.x >= -0.5f && r.y >= -0.5f && r.xMax <= width + 0.5f && r.yMax <= height + 0.5f, $"{rect.gameObject.name} lies at {r} in a {width}×{height} window.");
        }
    }

    // A drag is measured on the field, so its slack scales with the field as the window shows it:
    // with the window's height on 16:9 and wider windows, with its width on narrower ones.
    [Theory]
    [InlineData(1280, 720, 61)]
    [InlineData(1280, 800, 61)]
    [InlineData(1680, 720, 61)]
    [InlineData(960, 720, 45)]
    [InlineData(600, 900, 28)]
    [InlineData(1280, 400, 34)]
    public void A_drag_looses_an_arrow_from_the_same_length_on_the_field_whatever_the_shape(int width, int height, int longestSlackDrag)
    {
        StartPlay(width, height);
        Step();

        // The two calls pin the limit to one pixel. The rows fit a slack of about 61.25 pixels at
        // 1280×720, scaled by the smaller of width ÷ 1280 and height ÷ 720: 960×720 gives 45.9, so
        // 45 holds and 46 looses, and 1280×400 gives 34.03.
        Assert.False(Looses(width, height, longestSlackDrag));
        Assert.True(Looses(width, height, longestSlackDrag + 1));
    }

    /// <summary>
    /// Plays one whole drag to the left and tells whether it fired. The counter is static and keeps
    /// its value between calls, so the result comes from comparing it before and after, not from
    /// its value.
    /// </summary>
    private bool Looses(int width, int height, int pixels)
    {
        var before = Arrow.arrowFiredcount;
        var from = new Vector2(width * 0.5f, height * 0.4f);
        Runtime.Input.Feed(new PointerSample(true, true, false, from));
        Step();
        for (var i = 1; i <= 5; i++)
        {
            // The pull is spread over five frames, as a real drag would be: 61 pixels move in
            // steps of 12.2. The release then comes at the last position and adds no length.
            Runtime.Input.Feed(new PointerSample(false, true, false, from - new Vector2(pixels * i / 5f, 0f)));
            Step();
        }

        Runtime.Input.Feed(new PointerSample(false, false, true, from - new Vector2(pixels, 0f)));
        Step();

        // Past the re-arming pause, so the next press is heard.
        Runtime.Input.Feed(new PointerSample(false, false, false, from));
        Step(10);
        return Arrow.arrowFiredcount > before;
    }

    private Camera StartMenu(int width, int height)
    {
        Runtime.SetScreenSize(width, height);
        MainMenuScene.Register(Runtime);
        Assert.True(Runtime.Start(MainMenuScene.Name));
        Step();
        return Camera.main!;
    }

    private Camera StartPlay(int width, int height)
    {
        Runtime.SetScreenSize(width, height);
        PlayScene.Register(Runtime);
        Assert.True(Runtime.Start(PlayScene.Name));
        Step();
        return Camera.main!;
    }

    /// <summary>
    /// Checks each sprite under the root separately, so a failure names the part that sticks out
    /// and where it lies.
    /// </summary>
    private static void AssertInView(Camera camera, int width, int height, GameObject root, string what)
    {
        // Towers may run below the window's bottom edge: the ground hides their feet anyway.
        foreach (var renderer in root.GetComponentsInChildren<SpriteRenderer>())
        {
            var box = ScreenBox(camera, renderer);
            Assert.True(box.x >= 0f && box.xMax <= width && box.yMax <= height, $"{what}: {renderer.gameObject.name} lies at {box} in a {width}×{height} window.");
        }
    }
}
