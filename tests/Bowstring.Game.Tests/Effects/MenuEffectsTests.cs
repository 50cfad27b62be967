/*
 * Starts the main menu, notes the river and cloud offsets and the coin's angle after one frame,
 * and compares them 1.5 s later. By then the greeting, visible at first, can no longer be found,
 * and the music object must carry the component that applies the sound switch.
 */
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Game.Effects;
using Bowstring.Game.Scenes;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Effects;

/// <summary>The menu's sky, river and coin move; its greeting goes after a moment; its music keeps to the sound switch from the start.</summary>
public sealed class MenuEffectsTests : GameFixture
{
    [Fact]
    public void The_menu_s_river_flows_its_coin_turns_and_its_greeting_hides_itself()
    {
        Runtime.SetScreenSize(1280, 720);
        GameScenes.Register(Runtime);
        Runtime.Start(MainMenuScene.Name);
        Step();
        var river = GameObject.Find("River")!.GetComponent<SpriteRenderer>()!;
        var coin = GameObject.Find("CoinsBar")!.transform.Find("Icon")!.Find("Coin")!;
        var clouds = GameObject.Find("Cloud")!.GetComponent<SpriteRenderer>()!;
        Assert.True(GameObject.Find("Welcome")!.activeSelf);
        var flowed = river.material.mainTextureOffset.X;
        var drifted = clouds.material.mainTextureOffset.X;
        var turned = coin.localEulerAngles.Z;

        Step(90);
        Assert.True(river.material.mainTextureOffset.X > flowed);
        Assert.True(clouds.material.mainTextureOffset.X > drifted);
        // The angle is only required to differ, since a turning coin may count down or wrap past
        // 360.
        Assert.NotEqual(turned, coin.localEulerAngles.Z);
        Assert.Null(GameObject.Find("Welcome"));
        Assert.NotNull(GameObject.Find(ObjectNames.BgSound)!.GetComponent<DontDestroySound>());
        Assert.Empty(Errors);
    }
}
