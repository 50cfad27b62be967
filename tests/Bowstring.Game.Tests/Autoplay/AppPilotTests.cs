/*
 * Lets an automatic player work the game from the start-up screen and checks how far it gets by
 * pointer, keyboard or gamepad. In each frame the pilot, or the BotHands wrapped around it, looks
 * at the current frame and returns input, which is fed to the runtime before one step. The loops
 * stop at their goal or at a frame limit without failing, so the assertions after them tell
 * success from running out of time. Fixed seeds keep the pilot's choices repeatable, and the
 * consent tests rely on that to reach a chosen way through the form.
 */
using Bowstring.Engine.Core;
using Bowstring.Engine.Device;
using Bowstring.Engine.Scenes;
using Bowstring.Engine.Storage;
using Bowstring.Engine.UI;
using Bowstring.Game.Analytics;
using Bowstring.Game.Autoplay;
using Bowstring.Game.Scenes;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;
using Bowstring.Services.Analytics;
using Bowstring.Services.Consent;
using Bowstring.Services.Hosting;
using Bowstring.Services.Settings;

namespace Bowstring.Game.Tests.Autoplay;

public sealed class AppPilotTests : MenuFixture
{
    [Fact]
    public void From_the_start_up_screen_the_pilot_reaches_the_menu_buys_plays_and_comes_back()
    {
        var pilot = new AppPilot(seed: 3);
        var scenes = new List<string>();
        Open(GameScenes.Default);
        // The loop aims for a third arrival at the menu but the assertion asks for two, so a slow
        // last round does not fail the test.
        for (var frame = 0; frame < 40000 && scenes.Count(s => s == MainMenuScene.Name) < 3; frame++)
        {
            Feed(pilot.Next(Frame));
            Step();
            var scene = SceneManager.GetActiveScene().name;
            // Only changes of scene are recorded. Two menu entries in the list therefore mean that
            // the pilot left for another scene and came back, not that it stood in the menu for
            // two frames.
            if (scenes.Count == 0 || scenes[^1] != scene)
            {
                scenes.Add(scene);
            }
        }

        Assert.Equal(1, PlayerPrefs.GetInt(PrefKeys.PolicyPanel));
        Assert.Equal([GameScenes.Default, MainMenuScene.Name], scenes.Take(2));
        Assert.True(scenes.Count(s => s == MainMenuScene.Name) >= 2, string.Join(" → ", scenes) + "\n" + string.Join("\n", Runtime.Capture.Entries.TakeLast(30).Select(e => e.Message)));
        Assert.Contains(Runtime.Capture.Entries, e => e.Message.StartsWith("LOG >> Coins: ", StringComparison.Ordinal));
        AssertNoErrors();
    }

    // The pilot's choices are the same whichever hand carries them out; with the keyboard or the pad the
    // pointer never goes down, so every press was made through the focus ring and every arrow by keys or stick.
    [Theory]
    [InlineData(InputKind.Keyboard)]
    [InlineData(InputKind.Gamepad)]
    public void With_the_keyboard_or_the_pad_alone_the_pilot_gets_through_the_menu_wins_a_level_and_comes_back(InputKind kind)
    {
        var hands = new BotHands(new AppPilot(seed: 3), kind);
        var pointerPresses = 0;
        var wonThenHome = false;
        Open(GameScenes.Default);
        for (var frame = 0; frame < 60000 && !wonThenHome; frame++)
        {
            var played = hands.Next(Frame);
            pointerPresses += played.Pointer.Pressed ? 1 : 0;
            Runtime.Input.Feed(played.Pointer, played.Keys);
            Runtime.Input.FeedGamepad(played.Pad);
            Step();
            // Both must hold in the same frame: the level number alone would end the run on the
            // win, before the way back to the menu had been tried.
            wonThenHome = PlayerPrefs.GetInt(PrefKeys.LevelNo) >= 1 && Scene == MainMenuScene.Name;
        }

        Assert.Equal(1, PlayerPrefs.GetInt(PrefKeys.PolicyPanel));
        Assert.True(wonThenHome, string.Join("\n", Runtime.Capture.Entries.TakeLast(30).Select(e => e.Message)));
        Assert.Equal(0, pointerPresses);
        AssertNoErrors();
    }

    // Each seed's luck picks one way through the form; the table holds one seed for each.
    [Theory]
    [InlineData(2, "1111111111")]
    [InlineData(1, "0000000000")]
    [InlineData(12, "managed")]
    public void The_pilot_answers_the_consent_form_as_a_player_would_and_plays_on(int seed, string answer)
    {
        // With both failure rates at 0 the form is certain to load, so a run that never shows it
        // points to the game or the pilot and not to chance.
        var inTheArea = new ServiceSettings
        {
            Consent = new ConsentSettings { Region = ConsentRegions.Eea, UpdateFailureRate = 0f, LoadFormFailureRate = 0f },
        };
        // The services are attached before the scene opens, so the consent request made at
        // start-up already meets these settings.
        ServiceHub.Attach(Runtime, new ServiceOptions(Seed: 5), inTheArea, LocalServices.Create);
        var pilot = new AppPilot(seed);
        var managed = false;
        var shown = false;
        var trail = new List<string>();
        Open(GameScenes.Default);

        // The form waits for the privacy notice's answer, one modal at a time, so the pilot meets the notice first.
        for (var frame = 0; frame < 60 * 60 && Scene != MainMenuScene.Name; frame++)
        {
            Feed(pilot.Next(Frame));
            Step();
            // The form is gone by the time of the assertions, so its appearance and its options
            // page are latched while the loop runs.
            shown |= GameObject.Find(ConsentFormOverlay.ObjectName) is not null;
            managed |= GameObject.Find(ConsentFormOverlay.ObjectName)?.GetComponent<ConsentFormOverlay>() is { Managing: true };
        }

        Assert.True(shown);

        var consents = PlatformPreferences.GetString(ConsentKeys.PurposeConsents);
        // A managed answer may end in any mix of characters, so that row is compared by the way
        // taken and not by the string. The other rows fail if the pilot opens the options, since
        // "managed" then replaces their string.
        Assert.Equal(answer, managed ? "managed" : consents);
        Assert.Equal(10, consents.Length);
        Assert.Null(GameObject.Find(ConsentFormOverlay.ObjectName));
        Assert.Equal(MainMenuScene.Name, Scene);
        var given = FirebaseManager.Instance!.consentdata;
        Assert.Equal(4, given.Count);
        // The expected status is worked out from the stored string itself, which also covers the
        // managed row, whose answer the table does not give.
        Assert.All(given.Values, s => Assert.Equal(PurposeConsents.Classify(consents, '\0') == '1' ? ConsentStatus.Granted : ConsentStatus.Denied, s));
    }

    // The managing way through the form presses the most of its buttons: each by the focus ring.
    [Theory]
    [InlineData(InputKind.Keyboard)]
    [InlineData(InputKind.Gamepad)]
    public void With_the_keyboard_or_the_pad_the_pilot_answers_the_consent_form_through_its_options(InputKind kind)
    {
        var inTheArea = new ServiceSettings
        {
            Consent = new ConsentSettings { Region = ConsentRegions.Eea, UpdateFailureRate = 0f, LoadFormFailureRate = 0f },
        };
        ServiceHub.Attach(Runtime, new ServiceOptions(Seed: 5), inTheArea, LocalServices.Create);
        var hands = new BotHands(new AppPilot(12), kind);
        var managed = false;
        var shown = false;
        var trail = new List<string>();
        Open(GameScenes.Default);

        // The keys take longer over the form than a click: the menu may come up beneath it before its answer.
        for (var frame = 0; frame < 60 * 60 && !(shown && GameObject.Find(ConsentFormOverlay.ObjectName) is null && Scene == MainMenuScene.Name); frame++)
        {
            // The loop can end only after the form has been seen; without this, a menu that came
            // up before the form would count as the finish.
            shown |= GameObject.Find(ConsentFormOverlay.ObjectName) is not null;
            var played = hands.Next(Frame);
            Assert.False(played.Pointer.Pressed);
            Runtime.Input.Feed(played.Pointer, played.Keys);
            Runtime.Input.FeedGamepad(played.Pad);
            Step();
            managed |= GameObject.Find(ConsentFormOverlay.ObjectName)?.GetComponent<ConsentFormOverlay>() is { Managing: true };
            // Each entry holds the focused control, a star if the focus ring is visible, and the
            // pad's buttons. Only changes are kept, so the failure message below reads as the path
            // the focus took.
            var now = (UiFocus.current?.name ?? "-") + (UiFocus.ringShown ? "*" : "") + played.Pad.Buttons;
            if (trail.Count == 0 || trail[^1] != now)
            {
                trail.Add(now);
            }
        }

        Assert.True(managed, string.Join(" ", trail));
        // Whatever was chosen in the options, the stored answer must still hold all ten purposes.
        Assert.Equal(10, PlatformPreferences.GetString(ConsentKeys.PurposeConsents).Length);
        Assert.Null(GameObject.Find(ConsentFormOverlay.ObjectName));
        Assert.Equal(MainMenuScene.Name, Scene);
    }
}
