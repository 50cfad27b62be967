/*
 * Covers small scene helpers, each built on bare objects or started in its own scene: a random
 * background, a mask controller, two timed hiders, a canvas layering component and the test pages.
 * Timed behaviour is checked by stepping to just before the delay, converted by Frames, and then
 * just past it. The page tests register the game's scenes first, because their buttons and timer
 * load scenes by name.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Scenes;
using Bowstring.Engine.UI;
using Bowstring.Game.Effects;
using Bowstring.Game.Scenes;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Effects;

/// <summary>The random background, masks, timed hiding, layering and the test loaders.</summary>
public sealed class SceneUtilityTests : GameFixture
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_random_background_puts_one_of_its_pictures_up_and_always_shows_the_first_child_of_two(int seed)
    {
        // The seed fixes the draw for a run; the assertions accept any of the three pictures,
        // provided the one shown matches the number drawn.
        Runtime.Random.Reseed(seed);
        var pictures = Enumerable.Range(0, 3).Select(i => Sprite.Rect($"bg {i}", Vector2.One, Color.white)).ToList();
        var background = new GameObject("Background");
        var look = background.AddComponent<SpriteRenderer>();
        var changer = background.AddComponent<RandomBgChnagee>();
        changer.bgImages = pictures;
        var first = new GameObject("First");
        first.transform.SetParent(background.transform, false);
        // The first child starts hidden and the second visible, the reverse of the expected
        // result, so both must be switched for the test to pass.
        first.SetActive(false);
        var second = new GameObject("Second");
        second.transform.SetParent(background.transform, false);

        Step();
        Assert.InRange(changer.rannumb, 0, 2);
        Assert.Same(pictures[changer.rannumb], look.sprite);
        Assert.Equal(0, changer.randnum2);
        Assert.True(first.activeSelf);
        Assert.False(second.activeSelf);
    }

    [Fact]
    public void The_mask_controller_makes_its_object_and_every_descendant_give_way_to_masks_hidden_ones_too()
    {
        var root = SpriteObject("Root", null);
        var child = SpriteObject("Child", root.transform);
        var hidden = SpriteObject("Hidden", child.transform);
        hidden.SetActive(false);
        var plain = new GameObject("No sprite");
        plain.transform.SetParent(root.transform, false);
        var outside = SpriteObject("Outside", null);
        var controller = root.AddComponent<MaskController>();

        Step();
        // The list is depth first from the controller's own object: Hidden comes before its
        // parent's sibling. It also holds the object without a sprite, which has no renderer to
        // change.
        Assert.Equal([root, child, hidden, plain], controller.objects);
        Assert.All(new[] { root, child, hidden }, go => Assert.Equal(SpriteMaskInteraction.VisibleOutsideMask, go.GetComponent<SpriteRenderer>()!.maskInteraction));
        Assert.Equal(SpriteMaskInteraction.None, outside.GetComponent<SpriteRenderer>()!.maskInteraction);
    }

    [Theory]
    [InlineData(nameof(diablepannel), diablepannel.Delay)]
    [InlineData(nameof(Deactive), Deactive.Delay)]
    public void A_hider_hides_its_object_after_its_delay_each_time_it_is_shown_and_a_new_showing_waits_afresh(string hider, float delay)
    {
        var notice = new GameObject("Notice");
        // The cast gives both branches the common type the conditional expression needs; the
        // component itself is not used again.
        _ = hider == nameof(Deactive) ? notice.AddComponent<Deactive>() : (Behaviour)notice.AddComponent<diablepannel>();

        // A delay of 0.5 s is 30 frames, so the object must still show after 28 and be hidden
        // after 31.
        Step(Frames(delay) - 2);
        Assert.True(notice.activeSelf);
        Step(3);
        Assert.False(notice.activeSelf);

        notice.SetActive(true);
        // Hiding and showing again halfway must restart the wait. With 30 frames, a timer left
        // over from the first showing would fire 15 frames into the next 28 and fail the check
        // after them.
        Step(Frames(delay) / 2);
        notice.SetActive(false);
        notice.SetActive(true);
        Step(Frames(delay) - 2);
        Assert.True(notice.activeSelf);
        Step(3);
        Assert.False(notice.activeSelf);
    }

    [Fact]
    public void A_layering_canvas_goes_behind_each_time_it_is_shown()
    {
        var go = new GameObject("Back canvas");
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = 5;
        go.AddComponent<ForLayering>();
        // No frame is stepped, so the order must be set as soon as the component is added, and
        // again as soon as the object is shown.
        Assert.Equal(-1, canvas.sortingOrder);

        go.SetActive(false);
        // The order is put back to 5 while the object is hidden, so the -1 below can only come
        // from the new showing.
        canvas.sortingOrder = 5;
        go.SetActive(true);
        Assert.Equal(-1, canvas.sortingOrder);
    }

    [Theory]
    [InlineData(TestSceneGo.TestMoreGames, SceneNames.TestMoreGames)]
    [InlineData(TestSceneGo.TestMoreGames2, SceneNames.TestMoreGames2)]
    public void A_test_button_opens_the_page_its_type_names(TestSceneGo type, string scene)
    {
        GameScenes.Register(Runtime);
        Runtime.Start(SceneNames.TestLogo);
        var button = new GameObject("Button").AddComponent<TestButton>();
        button.type = type;

        button.Click();
        // The load takes effect in the step after the click, so the active scene is read only
        // then.
        Step();
        Assert.Equal(scene, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void The_test_logo_opens_the_first_page_half_a_second_after_it_comes_up_and_its_button_the_second()
    {
        GameScenes.Register(Runtime);
        Runtime.Start(SceneNames.TestLogo);
        Step(Frames(TestLogo.Delay) - 2);
        Assert.Equal(SceneNames.TestLogo, SceneManager.GetActiveScene().name);
        Step(3);
        Assert.Equal(SceneNames.TestMoreGames, SceneManager.GetActiveScene().name);

        // The handler is invoked directly, so this checks what the button is wired to and not its
        // place on the screen.
        GameObject.Find("TestButton")!.GetComponent<Button>()!.onClick.Invoke();
        Step();
        Assert.Equal(SceneNames.TestMoreGames2, SceneManager.GetActiveScene().name);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Rounding matters because the float division may land just under a whole number, and a plain
    /// cast would turn 29.999 into 29.
    /// </summary>
    private static int Frames(float seconds) => (int)MathF.Round(seconds / Frame);

    /// <summary>
    /// A null parent leaves the object at the top of the scene.
    /// </summary>
    private static GameObject SpriteObject(string name, Transform? parent)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.AddComponent<SpriteRenderer>();
        return go;
    }
}
