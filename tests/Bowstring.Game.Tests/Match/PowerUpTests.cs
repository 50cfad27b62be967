/*
 * Buys each power-up in the running ladder scene and checks its price, its effect and its timing.
 * Buy calls the menu method for a name and Took looks for that power-up's own sign, so one theory
 * covers all four. The other tests take up the timers, the random choice of a new spot and the
 * advertisement requests. Much of the state is static or saved in PlayerPrefs, so tests set the
 * coins and flags they depend on before they call the menu. Delays are counted in frames, 60 to a
 * second.
 */
using Bowstring.Engine.Core;
using Bowstring.Engine.Particles;
using Bowstring.Engine.Physics;
using Bowstring.Engine.Storage;
using Bowstring.Game.Ads;
using Bowstring.Game.Combat;
using Bowstring.Game.Match;
using Bowstring.Game.Scenes;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Match;

/// <summary>The four power-ups of the ladder's match, bought through the menu component as the buttons do.</summary>
public sealed class PowerUpTests : GameFixture
{
    public PowerUpTests()
    {
        PlayScene.Register(Runtime);
        Runtime.Start(PlayScene.Name);
        Step();
    }

    /// <summary>
    /// Looked up on each use, because a restart replaces the menu with a new one.
    /// </summary>
    private static MenuButtons Menu => GameObject.Find("MenuButtons")!.GetComponent<MenuButtons>()!;

    private static GameManager Manager => GameManager.instance!;

    /// <summary>
    /// A missing key reads as -1, which cannot be taken for a purse spent down to 0.
    /// </summary>
    private static int Coins => PlayerPrefs.GetInt(PrefKeys.Coin, -1);

    private static RagdollWithBow Hero => GameManager.heroTransform!.GetComponent<RagdollWithBow>()!;

    /// <summary>
    /// Name, price and the key of the saved count; the key is null for the rain and the change of
    /// position, whose rows check no count.
    /// </summary>
    public static TheoryData<string, int, string?> Prices => new()
    {
        { "shield", 500, PrefKeys.Protection },
        { "heal", 500, PrefKeys.Health },
        { "rain", 1000, null },
        { "position", 500, null },
    };

    [Theory]
    [MemberData(nameof(Prices))]
    public void A_power_up_does_nothing_one_coin_short_and_at_its_price_spends_it_all(string which, int price, string? counter)
    {
        var counted = counter is null ? 0 : PlayerPrefs.GetInt(counter, 0);
        // The same power-up is tried at 499 and then at 500 (999 and 1000 for the rain), which
        // pins the limit as "at least the price".
        PlayerPrefs.SetInt(PrefKeys.Coin, price - 1);
        Buy(which);
        Assert.Equal(price - 1, Coins);
        Assert.False(Took(which));
        if (counter is not null)
        {
            Assert.Equal(counted, PlayerPrefs.GetInt(counter, 0));
        }

        PlayerPrefs.SetInt(PrefKeys.Coin, price);
        Buy(which);
        Assert.Equal(0, Coins);
        Assert.Equal("0", Menu.coinsText!.text);
        Assert.True(Took(which));
        if (counter is not null)
        {
            // The refused purchase left the count alone, so the one bought takes it up by exactly
            // one.
            Assert.Equal(counted + 1, PlayerPrefs.GetInt(counter, 0));
        }

        AssertNoErrors();
    }

    [Fact]
    public void A_rain_bought_just_after_the_opponents_rain_is_the_players()
    {
        // Leaves the flag as an opponent's rain would, so the player's purchase has to override
        // it.
        GameManager.enemysShowerArrows = true;
        PlayerPrefs.SetInt(PrefKeys.Coin, 1000);

        Buy("rain");

        Assert.Equal(14, RainArrows().Count());
        // The layer tells whose arrows these are; with the flag still standing they would count as
        // the opponent's.
        Assert.All(RainArrows(), a => Assert.Equal(GameLayers.HeroArrow, LayerMask.LayerToName(a.gameObject.layer)));
    }

    [Fact]
    public void The_counters_beside_the_shield_and_the_heal_show_the_saved_counts_from_the_next_scene_on()
    {
        Assert.Equal("x1", Menu.protectionText!.text);
        Assert.Equal("x1", Menu.healthText!.text);
        PlayerPrefs.SetInt(PrefKeys.Coin, 1000);
        Menu.protectionLayerFun();
        Menu.healthBarfun();
        // The purchase raises the saved count but not the text, which is written again only when
        // the scene starts, hence x2 after the restart.
        Assert.Equal("x1", Menu.protectionText.text);

        Menu.Restart();
        Step(2);
        Assert.Equal("x2", Menu.protectionText!.text);
        Assert.Equal("x2", Menu.healthText!.text);
    }

    [Fact]
    public void A_second_shield_bought_while_one_stands_does_not_make_it_last_longer_and_a_pause_holds_it()
    {
        PlayerPrefs.SetInt(PrefKeys.Coin, 1000);
        Menu.protectionLayerFun();
        // The second shield is bought 5 seconds into the first, whose 10 seconds go on counting.
        Step(300);
        Menu.protectionLayerFun();
        Time.timeScale = 0f;
        // With the time scale at 0 these 600 frames add nothing to the timers, though they would
        // outlast the shield if counted.
        Step(600);
        Time.timeScale = 1f;
        Assert.True(Menu.protectLayer!.activeSelf);

        // Running time is now 300 + 290 = 590 frames, just under 10 seconds; the 15 after it make
        // 605, just over.
        Step(290);
        Assert.True(Menu.protectLayer.activeSelf);
        Assert.True(ProtectionLayer.ischeckProtectionlayer);
        Step(15);
        Assert.False(Menu.protectLayer.activeSelf);
        Assert.False(ProtectionLayer.ischeckProtectionlayer);

        // The second timer ends later and finds the shield already down.
        Step(300);
        Assert.False(Menu.protectLayer.activeSelf);
        Assert.Equal(0, Coins);
    }

    [Fact]
    public void The_heal_bought_twice_before_the_next_frame_heals_once_costs_both_and_shows_its_sparks()
    {
        Hero.currentHealth = 1;
        PlayerPrefs.SetInt(PrefKeys.Coin, 1200);
        Menu.healthBarfun();
        Menu.healthBarfun();
        // Both purchases are charged, 1200 - 2 × 500 = 200, although they raise the same flag and
        // so heal only once.
        Assert.Equal(200, Coins);
        Assert.True(GameObject.Find(ObjectNames.HealPlayer)!.GetComponent<ParticleSystem>()!.isPlaying);
        // The flag is taken up on the next frame, which fills the health and lowers it again.
        Step();
        Assert.Equal(Hero.maxHealth, Hero.currentHealth);
        Assert.False(MenuButtons.ischeckHealth);
    }

    /// <summary>
    /// The ways a draw can fall when the archer last stood at spot 1. A repeat is drawn again once
    /// only, so the last case leaves the archer where it was.
    /// </summary>
    public enum Draw
    {
        NewSpotAtOnce,
        RedrawnToANewSpot,
        RedrawnAndTheRepeatStands,
    }

    [Theory]
    [InlineData(2, Draw.NewSpotAtOnce)]
    [InlineData(2, Draw.RedrawnToANewSpot)]
    [InlineData(2, Draw.RedrawnAndTheRepeatStands)]
    [InlineData(3, Draw.RedrawnToANewSpot)]
    [InlineData(3, Draw.RedrawnAndTheRepeatStands)]
    public void The_new_spot_is_drawn_again_once_when_it_is_the_last_one(int spots, Draw draw)
    {
        var menu = Menu;
        menu.posofCharacter = [.. menu.posofCharacter.Take(spots)];
        // Spot 1 is the last one used, the number SeedFor takes for a repeat.
        MenuButtons.rand2 = 1;

        // A twin of the runtime's stream says which seed gives the case, and how many draws it must take.
        var (seed, spot, draws) = SeedFor(spots, draw);
        Runtime.Random.Reseed(seed);
        var twin = new RandomSource(seed);
        // The twin makes the draws that the menu is expected to make, which brings both streams to
        // the same point.
        for (var i = 0; i < draws; i++)
        {
            twin.Range(0, spots);
        }

        menu.delaySpawn();
        Assert.Equal(spot, MenuButtons.randNumbpos);
        Assert.Equal(spot, MenuButtons.rand2);
        Assert.Equal(menu.posofCharacter[spot].transform.localPosition, menu.playerofGame!.transform.localPosition);
        // The next numbers agree only if delaySpawn took exactly the expected count of draws, so a
        // missing or extra redraw fails here.
        Assert.Equal(twin.Range(0, 1000), Runtime.Random.Range(0, 1000));
    }

    private static (int Seed, int Spot, int Draws) SeedFor(int spots, Draw draw)
    {
        // Seeds are tried from 0 until one fits, with no upper limit, so the case asked for must
        // be possible: with a single spot the first draw is 0, and neither redrawn case would ever
        // be found.
        for (var seed = 0; ; seed++)
        {
            var twin = new RandomSource(seed);
            var first = twin.Range(0, spots);
            var second = twin.Range(0, spots);
            var found = draw switch
            {
                Draw.NewSpotAtOnce => first != 1,
                Draw.RedrawnToANewSpot => first == 1 && second != 1,
                _ => first == 1 && second == 1,
            };
            if (found)
            {
                // With 3 spots, draws of 1 and then 2 give spot 2 after two draws; a first draw of
                // 2 gives spot 2 after one, and the second number goes unused.
                return draw == Draw.NewSpotAtOnce ? (seed, first, 1) : (seed, second, 2);
            }
        }
    }

    [Fact]
    public void The_change_of_position_drops_the_stuck_arrows_flashes_and_moves_the_archer_after_four_tenths()
    {
        var menu = Menu;
        var stuck = new GameObject("stuck arrow");
        stuck.transform.SetParent(menu.arrowParentgm!.transform, false);
        var joint = stuck.AddComponent<HingeJoint2D>();
        var before = menu.playerofGame!.transform.localPosition;
        MenuButtons.rand2 = 0;
        Runtime.Random.Reseed(SeedFor(menu.posofCharacter.Length, Draw.NewSpotAtOnce).Seed);
        PlayerPrefs.SetInt(PrefKeys.Coin, 500);
        menu.changeCharacterpos();
        // The arrow's joint is released at once, before the archer moves, so the arrow is no
        // longer held to a body about to jump away.
        Assert.False(joint.enabled);
        Assert.True(menu.flashIn!.GetComponent<ParticleSystem>()!.isPlaying);
        Assert.Equal(before, menu.flashIn.transform.localPosition);

        // The move is due after 0.4 seconds, or 24 frames: 23 are too few and the 2 after them are
        // enough.
        Step(23);
        Assert.Equal(before, menu.playerofGame.transform.localPosition);
        Step(2);
        Assert.NotEqual(before, menu.playerofGame.transform.localPosition);
        Assert.True(menu.flashOut!.GetComponent<ParticleSystem>()!.isPlaying);

        // The column comes along, so the archer still stands on stone.
        Step();
        Assert.Equal(menu.playerofGame.transform.position.X, GameObject.Find("Player stand")!.transform.position.X, 3);
    }

    [Fact]
    public void Interstitial_requests_of_the_menu_stop_while_the_save_says_AdsStop_and_the_one_after_a_watch_button_is_skipped()
    {
        // Both sides of the switch are tried with the same call: at 1 no interstitial is shown, at
        // 0 one is.
        PlayerPrefs.SetInt(PrefKeys.AdsStop, 1);
        Menu.callAds();
        Assert.DoesNotContain(AdCaller.ShownLine, Runtime.Capture.Messages);

        PlayerPrefs.SetInt(PrefKeys.AdsStop, 0);
        Menu.callAds();
        Assert.Single(Runtime.Capture.Messages, m => m == AdCaller.ShownLine);

        // The watch button's video is asked for, and the next request of the match manager skips once.
        Step(60 * 31);
        // The pacer makes requests wait 30 seconds after an interstitial, and 31 have now passed.
        // The silence checked below thus comes from the skip and not from the wait.
        GameManager.ischeckwatchvedio70 = true;
        PlayerPrefs.SetInt(PrefKeys.MaxAdStop, 0);
        Menu.watchbtnfun();
        Assert.False(GameManager.ischeckwatchvedio70);
        Assert.NotNull(AdsManager.instance!.rewarded);
        Assert.Same(Menu.gameObject, AdmobIntilization._instance!.callBackObject);
        // This request is the one skipped, so the count of shown lines stays at one; the next
        // request goes through and makes it two.
        Manager.callAds(false);
        Assert.Single(Runtime.Capture.Messages, m => m == AdCaller.ShownLine);
        Manager.callAds(false);
        Assert.Equal(2, Runtime.Capture.Messages.Count(m => m == AdCaller.ShownLine));
    }

    /// <summary>The loosed arrows still high above the field, where only a rain starts.</summary>
    private IEnumerable<Arrow> RainArrows() =>
        Runtime.RootObjects.Select(o => o.GetComponent<Arrow>()).OfType<Arrow>().Where(a => a.transform.position.Y > 6f);

    /// <summary>
    /// Names without a case of their own fall to the change of position, as they do in Took, so a
    /// new power-up needs a case in both.
    /// </summary>
    private void Buy(string which)
    {
        var menu = Menu;
        switch (which)
        {
            case "shield":
                menu.protectionLayerFun();
                break;
            case "heal":
                menu.healthBarfun();
                break;
            case "rain":
                menu.arrowRain();
                break;
            default:
                menu.changeCharacterpos();
                break;
        }
    }

    /// <summary>
    /// Meant to be asked right after Buy, with no frame between. The heal's flag is lowered on the
    /// next frame, the rain is counted only while still above 6 units, and the change of position
    /// shows only as a call still waiting.
    /// </summary>
    private bool Took(string which) => which switch
    {
        "shield" => Menu.protectLayer!.activeSelf && ProtectionLayer.ischeckProtectionlayer,
        "heal" => MenuButtons.ischeckHealth,
        "rain" => RainArrows().Count() == 14,
        _ => Menu.IsInvoking(nameof(MenuButtons.delaySpawn)),
    };
}
