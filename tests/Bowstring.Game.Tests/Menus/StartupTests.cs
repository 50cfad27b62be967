/*
 * Drives the startup scene through the answers its privacy notice can get. Accepting saves the
 * answer and lets the logo run on to the menu, and a second start in the same test relies on that
 * saved answer to skip the notice. Exiting asks the runtime to quit and saves no answer.
 */
using Bowstring.Engine.Core;
using Bowstring.Engine.Device;
using Bowstring.Engine.Storage;
using Bowstring.Game.Scenes;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Menus;

public sealed class StartupTests : MenuFixture
{
    private sealed class LinkSpy : IUrlOpener
    {
        public List<string> Opened { get; } = [];

        public void Open(string url) => Opened.Add(url);
    }

    [Fact]
    public void The_notice_shows_until_accepted_and_the_logo_then_leads_to_the_menu()
    {
        Open(StartupScene.Name);
        Assert.NotNull(GameObject.Find("PrivacyNotice"));
        Assert.Null(GameObject.Find("SplashPanel"));

        // The notice waits for an answer: no logo runs behind it.
        Step(600);
        Assert.Equal(StartupScene.Name, Scene);

        Click("Accept");
        Assert.Equal(1, PlayerPrefs.GetInt(PrefKeys.PolicyPanel));
        Assert.Null(GameObject.Find("PrivacyNotice"));
        Assert.NotNull(GameObject.Find("AdPanel"));
        // The frame budget is the logo's own end time plus half a second, at 60 frames a second.
        Until(() => Scene == MainMenuScene.Name, (int)((LogoAnimations.NextSceneAt + 0.5f) * 60f));

        // The next start skips the notice.
        Open(StartupScene.Name);
        Assert.Null(GameObject.Find("PrivacyNotice"));
        Assert.NotNull(GameObject.Find("SplashPanel"));
        AssertNoErrors();
    }

    [Fact]
    public void Exit_quits_with_the_store_committed_and_the_policy_link_goes_to_the_device_s_opener()
    {
        var links = new LinkSpy();
        // The spy goes in before the click and records the address where a device would open it.
        Runtime.Device.UrlOpener = links;
        Open(StartupScene.Name);

        Click("PrivacyPolicy");
        Assert.Equal([MenuLinks.PrivacyPolicy], links.Opened);
        Assert.False(Runtime.QuitRequested);

        Click("Exit");
        Assert.True(Runtime.QuitRequested);
        Assert.False(PlayerPrefs.HasKey(PrefKeys.PolicyPanel));
    }
}
