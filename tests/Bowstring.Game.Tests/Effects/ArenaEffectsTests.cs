/*
 * Starts the real play scene and looks at its scenery and music by finding objects by name. Look
 * takes a snapshot of the texture offsets of the cloud and lake layers and the angle of the sun
 * rays, and snapshots a known number of steps apart show whether things moved. The other tests
 * read how the cloud band is painted and how the music follows the saved sound setting.
 */
using System.Numerics;
using Bowstring.Engine.Audio;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Storage;
using Bowstring.Game.Match;
using Bowstring.Game.Scenes;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Effects;

/// <summary>The arena's sky and lake move while the duel runs and hold still while it is paused; its music keeps to the sound switch.</summary>
public sealed class ArenaEffectsTests : GameFixture
{
    [Fact]
    public void Clouds_streaks_lake_and_sun_rays_move_in_play_and_stop_when_the_match_is_paused()
    {
        Runtime.SetScreenSize(1280, 720);
        PlayScene.Register(Runtime);
        Runtime.Start(PlayScene.Name);
        Step(60);
        var first = Look();

        Step(60);
        var second = Look();
        Assert.All(first.Offsets.Zip(second.Offsets), pair => Assert.True(pair.First.X < pair.Second.X, "a layer of the sky or the lake stood still"));
        // The snapshots are 60 steps, or one second, apart, so the change in angle equals the
        // speed in degrees per second.
        Assert.Equal(Backdrop.SunRaySpeed, second.Rays - first.Rays, 1);

        // The match is paused through the menu's own method, so this also covers how a pause
        // reaches the scenery.
        GameObject.Find("MenuButtons")!.GetComponent<MenuButtons>()!.ShowPause();
        Step(120);
        Assert.Equal(second.Offsets, Look().Offsets);
        Assert.Equal(second.Rays, Look().Rays);
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_cloud_band_is_see_through_as_one_piece_so_its_overlapping_puffs_show_no_seams()
    {
        Runtime.SetScreenSize(1280, 720);
        PlayScene.Register(Runtime);
        Runtime.Start(PlayScene.Name);
        Step();

        var pieces = Runtime.RootObjects.Where(o => o.name == "Cloud").Select(o => o.GetComponent<SpriteRenderer>()!).ToList();
        Assert.NotEmpty(pieces);
        // The transparency belongs to the whole sprite and the puffs themselves are opaque. If
        // each puff were 0.88 opaque, two overlapping ones would cover 1 - 0.12 × 0.12, about
        // 0.99, and the overlap would show.
        Assert.All(pieces, p => Assert.Equal(0.88f, p.color.a, 3));
        Assert.All(pieces[0].sprite!.shapes, s => Assert.Equal(1f, Assert.IsType<Engine.Rendering.Recipes.SolidPaint>(s.Fill).Color.a));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_arena_music_loops_unless_sound_was_turned_off(int soundOn, bool playing)
    {
        // The setting is saved before the scene starts, so the music finds it there when it is set
        // up.
        PlayerPrefs.SetInt(PrefKeys.SoundOn, soundOn);
        PlayScene.Register(Runtime);
        Runtime.Start(PlayScene.Name);
        Step(30);

        var music = GameObject.Find(ObjectNames.BgSound)!.GetComponent<AudioSource>()!;
        Assert.True(music.loop);
        Assert.Equal(playing, music.enabled);
        Assert.Equal(playing, music.isPlaying);
    }

    /// <summary>
    /// The names must match those the scene gives its objects. The offsets keep a fixed order, so
    /// two snapshots can be paired layer by layer.
    /// </summary>
    private (Vector2[] Offsets, float Rays) Look()
    {
        var offsets = new[] { "High clouds", "Cloud", "Lake" }
            .Select(name => GameObject.Find(name)!.GetComponent<SpriteRenderer>()!.material.mainTextureOffset)
            .ToArray();
        return (offsets, GameObject.Find("Sun rays")!.transform.localEulerAngles.Z);
    }
}
