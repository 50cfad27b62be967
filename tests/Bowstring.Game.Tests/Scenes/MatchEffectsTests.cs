/*
 * Builds a player with no saved choices, outside any scene, and checks that its bow, arrow and
 * torso carry the art of number 0.
 */
using Bowstring.Engine.Rendering;
using Bowstring.Game.Art;
using Bowstring.Game.Scenes;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Scenes;

public sealed class MatchEffectsTests : GameFixture
{
    [Fact]
    public void A_player_with_no_saved_choices_reads_each_as_0_the_keys_saved_default()
    {
        GameLayers.Apply(Runtime);
        var player = MatchEffects.Player(MatchEffects.Create());

        // Number 0 wraps round to the last look; the saved number 1 would be the first.
        Assert.Same(BowSprites.Bow(Bows.Number(0)), player.bowBody!.GetComponent<SpriteRenderer>()!.sprite);
        // These checks compare references, so they hold only while the art classes return the same
        // sprite for the same number.
        Assert.Same(ArrowSprites.Arrow(Arrows.Number(0)), player.arrowBody!.GetComponent<SpriteRenderer>()!.sprite);
        Assert.Same(ArcherSprites.Torso(Outfits.Number(0)), player.transform.Find("telo/" + ObjectNames.PlayerTorso)!.GetComponent<SpriteRenderer>()!.sprite);
    }
}
