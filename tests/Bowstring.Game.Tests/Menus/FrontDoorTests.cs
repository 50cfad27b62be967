/*
 * Follows a new player through the opened scenes, from the notice to the menu, the store and a
 * level. Each click relies on what the one before it left on screen, so the steps cannot be
 * reordered.
 */
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Storage;
using Bowstring.Game.Art;
using Bowstring.Game.Scenes;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Menus;

public sealed class FrontDoorTests : MenuFixture
{
    [Fact]
    public void A_new_player_goes_from_the_notice_to_the_store_buys_bow_2_and_plays_a_level_with_it()
    {
        Open(GameScenes.Default);
        Click("Accept");
        Until(() => Scene == MainMenuScene.Name, 400);
        Step();

        Click("StoreButton");
        Click(Card(Store.bows, 2));
        Click(Store.unlockBTnforitems!);
        // A first run starts with 1000 coins, so 500 left means that bow 2 cost 500.
        Assert.Equal(500, PlayerPrefs.GetInt(PrefKeys.Coin));
        Click("CloseButton");
        Click("PlayButton");
        Until(() => Scene == SceneNames.Play);
        Step(120);

        var bow = GameObject.FindWithTag(GameTags.PlayerBow)!.GetComponent<SpriteRenderer>()!;
        Assert.Same(BowSprites.Bow(Bows.Number(2)), bow.sprite);
        Assert.Equal(2, PlayerPrefs.GetInt(PrefKeys.BowForPlayer));
        AssertNoErrors();
    }
}
