/*
 * Checks on screen rectangles that ads do not lie over the controls of the menu and the match. A
 * test fixes the window size, starts a scene, waits until the banner is visible and then compares
 * frames through Overlaps. Covered gathers the buttons under an ad, and Banner and Rectangle find
 * the two ad views by object name, giving null until they exist.
 */
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Storage;
using Bowstring.Engine.UI;
using Bowstring.Game.Match;
using Bowstring.Game.Scenes;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;
using Bowstring.Services.Ads;

namespace Bowstring.Game.Tests.Ads;

public sealed class AdPlacementTests : AdsFixture
{
    public static TheoryData<string, int, int> Screens => new()
    {
        { MainMenuScene.Name, 1280, 720 },
        { MainMenuScene.Name, 960, 720 },
        { MainMenuScene.Name, 1280, 400 },
        { PlayScene.Name, 1280, 720 },
        { PlayScene.Name, 960, 720 },
        { PlayScene.Name, 1280, 400 },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_banner_covers_no_button_of_the_screen_it_is_shown_on(string scene, int width, int height)
    {
        // Preferences and window size go in before Runtime.Start, so the scene is built with them
        // from its first frame.
        PlayerPrefs.SetInt(PrefKeys.PrivacyPanel, 1);
        Runtime.SetScreenSize(width, height);
        MainMenuScene.Register(Runtime);
        PlayScene.Register(Runtime);
        Runtime.Start(scene);
        Until(() => Banner() is { Visible: true });
        Step(2);

        Assert.Empty(Covered(Banner()!));
        // Only the match has the pause panel with its rectangle ad, so the menu cases end here.
        if (scene != PlayScene.Name)
        {
            return;
        }

        // The rectangle ad of the pause panel, beside the banner.
        GameObject.Find("MenuButtons")!.GetComponent<MenuButtons>()!.ShowPause();
        Until(() => Rectangle() is { Visible: true });
        Assert.Empty(Covered(Banner()!));
        Assert.Empty(Covered(Rectangle()!));
    }

    // The menu's panels, each by the button that opens it, at the shapes of a wide, a tall-ish and a flat window.
    [Theory]
    [InlineData("SettingsButton", "SettingPanel", 1280, 720)]
    [InlineData("SettingsButton", "SettingPanel", 1280, 400)]
    [InlineData("SettingsButton", "SettingPanel", 960, 720)]
    [InlineData("AddCoins", "CoinItemStore", 1280, 720)]
    [InlineData("AddCoins", "CoinItemStore", 1280, 400)]
    [InlineData("StoreButton", "BowArrowStore", 1280, 720)]
    [InlineData("StoreButton", "BowArrowStore", 1280, 400)]
    [InlineData("StoreButton", "BowArrowStore", 960, 720)]
    public void No_menu_panel_s_frame_runs_under_the_banner(string opener, string panel, int width, int height)
    {
        PlayerPrefs.SetInt(PrefKeys.PrivacyPanel, 1);
        Runtime.SetScreenSize(width, height);
        MainMenuScene.Register(Runtime);
        Runtime.Start(MainMenuScene.Name);
        Until(() => Banner() is { Visible: true });
        Click(GameObject.Find(opener)!.GetComponent<Button>()!);
        Step(2);

        // The Board child is measured, not the panel object itself, because the board is the
        // visible frame that must stay clear of the banner.
        var board = GameObject.Find(panel)!.transform.Find("Board")!.GetComponent<RectTransform>()!.GetScreenRect();
        Assert.False(Overlaps(board, Banner()!.Frame!.GetScreenRect()), $"the foot of {panel}'s board is under the banner");
    }

    private IEnumerable<string> Covered(BannerAdView ad)
    {
        var frame = ad.Frame!.GetScreenRect();
        // Root objects that carry an ad view are left out, so an ad's own buttons are not counted
        // as covered. Inactive or non-interactable buttons are skipped too, as the player cannot
        // press them. An empty result means nothing is covered, and otherwise the names show up in
        // the failed assertion.
        return Runtime.RootObjects.Where(o => o.GetComponent<BannerAdView>() is null)
            .SelectMany(o => o.GetComponentsInChildren<Button>())
            .Where(b => b.gameObject.activeInHierarchy && b.interactable)
            .Where(b => Overlaps(b.rectTransform.GetScreenRect(), frame))
            .Select(b => b.gameObject.name)
            .ToList();
    }

    private static BannerAdView? Banner() => GameObject.Find(BannerAdView.BannerObjectName)?.GetComponent<BannerAdView>();

    private static BannerAdView? Rectangle() => GameObject.Find(BannerAdView.MRecObjectName)?.GetComponent<BannerAdView>();

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: one from x
    /// 0 with width 100 and one starting at x 100 give 100 &lt; 100, which is false.
    /// </summary>
    private static bool Overlaps(RectF a, RectF b) => a.x < b.x + b.width && b.x < a.x + a.width && a.y < b.y + b.height && b.y < a.y + a.height;
}
