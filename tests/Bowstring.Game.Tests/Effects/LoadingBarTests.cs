/*
 * Walks the three loading-bar scenes by pressing the on-screen button and stepping until the
 * active scene changes. A press saves the final destination under LevelName and loads scene 2,
 * which waits and then loads whatever was saved. The tests cover the full round trip, a repeated
 * press, and saved names that scene 2 must refuse by logging one error and returning to scene 1.
 * Start registers the scenes and fixes the screen size that PressTheButton relies on.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Input;
using Bowstring.Engine.Scenes;
using Bowstring.Engine.Storage;
using Bowstring.Game.Effects;
using Bowstring.Game.Scenes;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Effects;

/// <summary>The loading-bar demo played through its buttons, as a person would, and with a damaged "LevelName".</summary>
public sealed class LoadingBarTests : GameFixture
{
    private const int Width = 1280;
    private const int Height = 720;

    [Fact]
    public void The_demo_goes_round_1_2_3_2_1_writing_the_next_scene_before_each_load_with_the_bar_filling_first()
    {
        Start(SceneNames.LoadingBarsScene1);

        PressTheButton();
        // The saved name is scene 3 although scene 2 loads next: scene 2 is the stop in between
        // and reads from here where to go on.
        Assert.Equal(SceneNames.LoadingBarsScene3, PlayerPrefs.GetString(PrefKeys.LevelName));
        var fills = FillUntil(SceneNames.LoadingBarsScene2);
        Assert.True(fills.Count > 20, $"the bar was up for only {fills.Count} frames");
        // Equal to its own sorted copy, so the bar never runs backwards.
        Assert.Equal(fills.Order(), fills);
        Assert.Equal(1f, fills[^1]);

        // The loading scene waits three seconds before it loads on, its own bar filling after that.
        var waited = Until(() => Active == SceneNames.LoadingBarsScene3, 400);
        // The lower bound is the wait converted to frames, 180 for three seconds at 60 a second;
        // loading on any sooner fails.
        Assert.InRange(waited, (int)(scene2.Wait / Frame), 400);

        PressTheButton();
        Assert.Equal(SceneNames.LoadingBarsScene1, PlayerPrefs.GetString(PrefKeys.LevelName));
        Until(() => Active == SceneNames.LoadingBarsScene2, 120);
        Until(() => Active == SceneNames.LoadingBarsScene1, 400);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_second_press_while_the_bar_fills_starts_no_second_load()
    {
        Start(SceneNames.LoadingBarsScene1);
        PressTheButton();
        Step(5);
        // Five frames in, the bar is still filling; this press must neither log an error nor
        // disturb the way through scene 2 to scene 3.
        PressTheButton();

        Until(() => Active == SceneNames.LoadingBarsScene2, 120);
        Until(() => Active == SceneNames.LoadingBarsScene3, 400);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Null leaves the key unset. Scene 2 is refused as a destination because it would load itself
    /// again, and Play because it is a scene outside the demo. The value with a line break checks
    /// that the logged message stays on one line.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("LoadingBars/scene9")]
    [InlineData("LoadingBars/scene2")]
    [InlineData("Play")]
    [InlineData("LoadingBars/scene3\nforged line")]
    public void A_next_scene_that_is_absent_or_not_the_demo_s_is_refused_with_one_error_and_the_demo_starts_over(string? levelName)
    {
        if (levelName is not null)
        {
            PlayerPrefs.SetString(PrefKeys.LevelName, levelName);
        }

        Start(SceneNames.LoadingBarsScene2);
        Until(() => Active == SceneNames.LoadingBarsScene1, 400);

        var error = Assert.Single(Errors);
        Assert.StartsWith("Saved \"LevelName\" = \"", error.Message);
        Assert.EndsWith("is not a scene of the loading-bar demo; going back to LoadingBars/scene1.", error.Message);
        Assert.DoesNotContain('\n', error.Message);
        // Five more seconds show that the demo rests in scene 1 and does not load on by itself.
        Step(300);
        Assert.Equal(SceneNames.LoadingBarsScene1, Active);
    }

    private static string Active => SceneManager.GetActiveScene().name;

    private void Start(string scene)
    {
        Runtime.SetScreenSize(Width, Height);
        GameScenes.Register(Runtime);
        Assert.True(Runtime.Start(scene));
        Step();
    }

    // The button's rectangle is measured from the top left; the pointer from the bottom left.
    private void PressTheButton()
    {
        var button = LoadingBarButton.Placement(Width, Height);
        // The point is the button's centre with y flipped. A button at y 600 and 60 high has its
        // centre 630 from the top, so the pointer goes to 720 - 630 = 90.
        var at = new Vector2(button.x + (button.width / 2f), Height - (button.y + (button.height / 2f)));
        // Press and release fall in separate frames, so the button sees a whole click.
        Feed(new PointerSample(true, true, false, at));
        Step();
        Feed(new PointerSample(false, false, true, at));
        Step();
    }

    private List<float> FillUntil(string scene)
    {
        var bar = GameObject.Find("Canvas")!.GetComponent<LoadingBar>()!;
        var fills = new List<float>();
        // The active scene is checked before the bar is read, so the last value kept is the one
        // shown just before the scene changed. After 200 frames the loop gives up and the
        // assertion below fails.
        for (var i = 0; i < 200 && Active != scene; i++)
        {
            fills.Add(bar.fill!.fillAmount);
            Step();
        }

        Assert.Equal(scene, Active);
        return fills;
    }
}
