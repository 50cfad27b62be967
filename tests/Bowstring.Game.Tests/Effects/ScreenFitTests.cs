/*
 * Checks components that adapt the game to the device and the player's settings. CanvasSetting
 * sets a scaler's match value from the screen's shape, tested first on one canvas and then on the
 * canvases of all registered scenes, which also guards scenes added later. The remaining tests
 * cover the target frame rate and whether the music source starts enabled. Screen size and saved
 * settings are put in place before the component is added, since some results are read without
 * stepping a frame.
 */
using Bowstring.Engine.Core;
using Bowstring.Engine.UI;
using Bowstring.Game.Effects;
using Bowstring.Game.Scenes;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Effects;

/// <summary>Canvas fitting by the screen's shape, the frame rate, and the sound switch on the music.</summary>
public sealed class ScreenFitTests : GameFixture
{
    // 2052 by 1080 is 1.90 exactly; 2057 rounds down to it and 2063 up past it.
    [Theory]
    [InlineData(2340, 1080, 1f)]
    [InlineData(1920, 1080, 0f)]
    [InlineData(2052, 1080, 0f)]
    [InlineData(2057, 1080, 0f)]
    [InlineData(2063, 1080, 1f)]
    [InlineData(1080, 2340, 0f)]
    public void A_canvas_matches_the_height_only_on_screens_wider_than_1_90(int width, int height, float match)
    {
        Runtime.SetScreenSize(width, height);
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var scaler = canvas.AddComponent<CanvasScaler>();
        // Starting at 0.5, which is neither expected result, shows that the component wrote the
        // value in the cases of 0 as well.
        scaler.matchWidthOrHeight = 0.5f;
        canvas.AddComponent<CanvasSetting>();

        Assert.Equal(match, scaler.matchWidthOrHeight);
    }

    [Fact]
    public void Every_canvas_of_every_game_scene_is_fitted_and_a_layering_canvas_goes_behind()
    {
        // 2340 / 1080 is about 2.17, wider than 1.90, so a fitted canvas must have a match of 1.
        Runtime.SetScreenSize(2340, 1080);
        GameScenes.Register(Runtime);
        foreach (var scene in Runtime.Scenes.Names)
        {
            Assert.True(Runtime.Start(scene));
            Step();
            // Inactive canvases are included, so a hidden panel without its fitting component is
            // found too. Canvases without a scaler are skipped, as they have no match value to
            // set.
            foreach (var canvas in Runtime.RootObjects.SelectMany(o => o.GetComponentsInChildren<Canvas>(true)).Where(c => c.GetComponent<CanvasScaler>() is not null))
            {
                Assert.True(canvas.GetComponent<CanvasSetting>() is not null, $"{scene}: canvas {canvas.gameObject.name} is not fitted to the screen: give it a CanvasSetting beside its CanvasScaler.");
                // A canvas that has not been shown yet is fitted when it first is.
                Assert.True(!canvas.gameObject.activeInHierarchy || canvas.GetComponent<CanvasScaler>()!.matchWidthOrHeight == 1f, $"{scene}: canvas {canvas.gameObject.name} does not match the height of a 2340 by 1080 screen.");
                if (canvas.GetComponent<ForLayering>() is not null)
                {
                    Assert.Equal(ForLayering.SortingOrder, canvas.sortingOrder);
                }
            }
        }

        Assert.Empty(Errors);
    }

    [Fact]
    public void The_frame_rate_manager_asks_for_60_frames_a_second_on_its_first_frame()
    {
        // Thirty differs from the expected 60, and it must survive adding the component, so the
        // change is pinned to the first frame.
        Application.targetFrameRate = 30;
        new GameObject("FPS").AddComponent<FPSManager>();
        Assert.Equal(30, Application.targetFrameRate);

        Step();
        Assert.Equal(60, Application.targetFrameRate);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_music_starts_silenced_only_when_sound_was_turned_off(int? soundOn, bool enabled)
    {
        // With null the key stays unset, which must count as sound on.
        if (soundOn is { } value)
        {
            Engine.Storage.PlayerPrefs.SetInt(PrefKeys.SoundOn, value);
        }

        var music = new GameObject(ObjectNames.BgSound);
        // The audio source is added first, because the sound switch is expected to act on it as
        // soon as the next component is added.
        var source = music.AddComponent<Engine.Audio.AudioSource>();
        music.AddComponent<DontDestroySound>();

        Assert.Equal(enabled, source.enabled);
    }
}
