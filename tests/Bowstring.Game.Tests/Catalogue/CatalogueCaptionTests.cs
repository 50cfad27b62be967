/*
 * Opens a scene by name, finds one text in it by the tail of its object path and compares the
 * shown string twice: with a literal and with the string built by CatalogueCaptions. The rows of
 * Captions feed the first test, which goes through TextAt and PathOf. The second test reads the
 * two hit pop-ups from a fresh copy of the player's arrow prefab instead, since they belong to an
 * arrow and not to the scene.
 */
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;
using Bowstring.Game.Combat;
using Bowstring.Game.Content;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Catalogue;

// Every caption that quotes a price, a reward or a count shows the rule's own number, and shows it as
// the catalogue builds it: a caption typed out by hand would pass the first check and fail the second
// the day the catalogue's number moves.
public sealed class CatalogueCaptionTests : MenuFixture
{
    /// <summary>
    /// The columns are scene, path tail, literal and catalogue string. A path has to begin below
    /// the scene's root object, because TextAt looks for it behind a slash.
    /// </summary>
    public static TheoryData<string, string, string, string> Captions => new()
    {
        { "MainMenu", "CoinStore/Offer", "Watch a video for 2500 coins", CatalogueCaptions.VideoOffer },
        {
            "MainMenu", "ItemStore/About",
            "Coins buy power-ups in a match:\nShield 500   Heal 500\nArrow rain 1000   Change place 500\n\nWin a level for 1000 more.",
            CatalogueCaptions.PowerUpHelp
        },
        { "MainMenu", "Menu/WatchButton/Label", "+2500", CatalogueCaptions.MenuWatch },
        { "Play", "ShieldButton/Price/Label", "500", CatalogueCaptions.Price(PowerUpCatalogue.ShieldPrice) },
        { "Play", "HealButton/Price/Label", "500", CatalogueCaptions.Price(PowerUpCatalogue.HealPrice) },
        { "Play", "ArrowRainButton/Price/Label", "1000", CatalogueCaptions.Price(PowerUpCatalogue.ArrowRainPrice) },
        { "Play", "ChangePositionButton/Price/Label", "500", CatalogueCaptions.Price(PowerUpCatalogue.ChangePositionPrice) },
        { "Play", "GamePanel/WatchButton/Label", "\u25B6 +2500", CatalogueCaptions.MatchWatch },
        { "Play", "CoinNote/Label", "+2500 coins", CatalogueCaptions.VideoNote },
        { "Play", "ContinueOffer/Watch/Label", "Watch  +100", CatalogueCaptions.ContinueWatch },
        { "Play", "ContinueOffer/Coins/Label", "Take 5000 coins", CatalogueCaptions.ContinueCoins },
        { "Play", "ContinueOffer/Ring/Timer", "5", CatalogueCaptions.ContinueCountdown },
        { "SurvivalMode", "ThreeArrows/Indicator/Label", "x3", CatalogueCaptions.Volley },
    };

    [Theory]
    [MemberData(nameof(Captions))]
    public void A_caption_quoting_a_number_shows_the_rule_s_number_as_the_catalogue_builds_it(string scene, string path, string rule, string fromCatalogue)
    {
        Open(scene);
        var shown = TextAt(path);
        Assert.Equal(rule, shown);
        Assert.Equal(fromCatalogue, shown);
    }

    [Theory]
    [InlineData("hit30", "+30")]
    [InlineData("hit60", "+60")]
    public void An_arrow_s_hit_pop_ups_show_what_the_hit_adds_to_the_damage_tally(string popUp, string rule)
    {
        // The arrow is copied from the prefab and not fired, so its pop-ups are read without a
        // hit; Find reaches them by name.
        Open("Play");
        var player = Runtime.RootObjects.SelectMany(o => o.GetComponentsInChildren<RagdollWithBow>(true)).First(a => !a.isEnemy);
        var arrow = EngineObject.Instantiate(player.arrowPrefab!);
        var shown = arrow.transform.Find(popUp)!.GetComponent<WorldText>()!.text;

        Assert.Equal(rule, shown);
        Assert.Equal(popUp == "hit30" ? CatalogueCaptions.BodyHit : CatalogueCaptions.HeadHit, shown);
    }

    /// <summary>The one text, shown or hidden, whose object's path ends with <paramref name="path"/>.</summary>
    private string TextAt(string path)
    {
        // The slash before the path makes its first name match whole: "Menu/WatchButton/Label"
        // does not match an object path ending in "MainMenu/WatchButton/Label". Passing true takes
        // in inactive objects, so panels that start closed are searched too.
        var found = Runtime.RootObjects
            .SelectMany(o => o.GetComponentsInChildren<Text>(true))
            .Where(t => PathOf(t.transform).EndsWith("/" + path, StringComparison.Ordinal))
            .Select(t => t.text)
            .ToList();
        // Two matches fail like none, so an ambiguous path cannot quietly compare the wrong text.
        Assert.True(found.Count == 1, $"{found.Count} texts at …/{path}.");
        return found[0];
    }

    private static string PathOf(Transform transform) =>
        transform.parent is null ? transform.name : PathOf(transform.parent) + "/" + transform.name;
}
