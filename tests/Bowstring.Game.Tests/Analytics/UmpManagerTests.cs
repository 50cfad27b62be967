/*
 * Follows a player's consent from the stored purpose string to the four entries held by the
 * analytics manager. The classification is checked by itself first, then through direct calls to
 * OnDismissForm, which reads the string from PlatformPreferences; tests therefore store it before
 * the call. The remaining tests let the form open in a running game, or check that it stays away,
 * and answer it with real pointer input through Click. The flag in between is a character: '1'
 * grants, while '0' and the unset '\0' both end as denied.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Device;
using Bowstring.Engine.Input;
using Bowstring.Engine.UI;
using Bowstring.Game.Analytics;
using Bowstring.Game.Scenes;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;
using Bowstring.Services.Analytics;
using Bowstring.Services.Consent;
using Bowstring.Services.Settings;

namespace Bowstring.Game.Tests.Analytics;

public sealed class UmpManagerTests : ServicesFixture
{
    /// <summary>
    /// Differs from the reliable settings only in its region, one where consent is required, so the
    /// form is due to appear.
    /// </summary>
    private static readonly ServiceSettings InTheArea = Reliable with { Consent = Reliable.Consent with { Region = ConsentRegions.Eea } };

    /// <summary>
    /// A leading 0 gives '\0', whatever the rest says. Null, fewer than ten characters or a
    /// character other than 0 and 1 gives '0', as does a needed purpose that was refused, such as
    /// the tenth in 1111111110. Characters after the tenth do no harm. The earlier flag must not
    /// leak through: 1100001011 gives '0' from either starting value.
    /// </summary>
    [Theory]
    [InlineData("1111001011", '\0', '1')]
    [InlineData("11110010111111", '\0', '1')]
    [InlineData("1100001011", '\0', '0')]
    [InlineData("1100001011", '1', '0')]
    [InlineData("0111111111", '\0', '\0')]
    [InlineData("0111111111", '1', '\0')]
    [InlineData("1111111110", '0', '0')]
    [InlineData("111100101", '1', '0')]
    [InlineData("1", '\0', '0')]
    [InlineData("11110010x1", '1', '0')]
    [InlineData("1111 01011", '\0', '0')]
    [InlineData(null, '1', '0')]
    public void The_purpose_string_gives_the_personalisation_flag_and_one_nobody_can_read_never_personalises(string? consents, char before, char expected)
    {
        Assert.Equal(expected, PurposeConsents.Classify(consents, before));
    }

    [Theory]
    [InlineData("1111001011", '1', ConsentStatus.Granted)]
    [InlineData("1100001011", '0', ConsentStatus.Denied)]
    [InlineData("0111111111", '\0', ConsentStatus.Denied)]
    [InlineData("11110", '0', ConsentStatus.Denied)]
    public void A_dismissed_form_logs_each_character_and_hands_the_flag_to_the_analytics_manager(string consents, char flag, ConsentStatus status)
    {
        var manager = new GameObject("FirebaseManager").AddComponent<FirebaseManager>();
        var ump = new GameObject("UmpManager").AddComponent<UmpManager>();
        PlatformPreferences.SetString(ConsentKeys.PurposeConsents, consents);

        ump.OnDismissForm(null);

        Assert.Equal(flag, ump.ispersonlizd);
        Assert.Equal(4, manager.consentdata.Count);
        Assert.All(manager.consentdata.Values, s => Assert.Equal(status, s));
        // Only as many lines as the string has characters are taken after the marker, so whatever
        // is logged later does not disturb the comparison.
        var lines = Runtime.Capture.Entries.Select(e => e.Message).SkipWhile(m => m != "OnDismissForm").Skip(1).Take(consents.Length);
        Assert.Equal(consents.Select(c => c.ToString()), lines);
    }

    [Fact]
    public void A_second_dismissal_in_the_run_replaces_the_four_entries_and_hands_the_map_on_again()
    {
        var manager = new GameObject("FirebaseManager").AddComponent<FirebaseManager>();
        var ump = new GameObject("UmpManager").AddComponent<UmpManager>();

        PlatformPreferences.SetString(ConsentKeys.PurposeConsents, "1111001011");
        ump.OnDismissForm(null);
        PlatformPreferences.SetString(ConsentKeys.PurposeConsents, "1100001011");
        ump.OnDismissForm(null);

        // Each map is reduced to its distinct values, and Single throws if its four entries
        // disagree, so one word stands for a whole map.
        var handed = Records(AnalyticsService.FileName).Where(r => (string?)r["kind"] == "consent").Select(r => r["consent"]!.AsObject().Select(c => (string?)c.Value).Distinct().Single());
        Assert.Equal(["granted", "denied"], handed);
        Assert.All(manager.consentdata.Values, s => Assert.Equal(ConsentStatus.Denied, s));
    }

    [Fact]
    public void An_empty_purpose_string_or_a_dismissal_error_forwards_nothing()
    {
        var manager = new GameObject("FirebaseManager").AddComponent<FirebaseManager>();
        var ump = new GameObject("UmpManager").AddComponent<UmpManager>();

        // The first call carries an error; the second has none, but this test stores no purpose
        // string for it to read. Neither may touch the map or the flag.
        ump.OnDismissForm(new FormError(3, "closed"));
        ump.OnDismissForm(null);

        Assert.Empty(manager.consentdata);
        Assert.Equal('\0', ump.ispersonlizd);
    }

    [Fact]
    public void Where_consent_is_required_the_form_shows_on_the_first_frame_a_press_answers_it_and_it_does_not_come_back()
    {
        Attach(InTheArea);
        var manager = new GameObject("FirebaseManager").AddComponent<FirebaseManager>();
        new GameObject("UmpManager").AddComponent<UmpManager>();

        Until(() => GameObject.Find("Consent") is not null, 120);
        Click(GameObject.Find("Consent")!.GetComponent<Button>()!);
        Until(() => manager.consentdata.Count == 4, 10);
        // Two more seconds give the form time to come back, which the check for its absence below
        // would then catch.
        Step(120);

        Assert.Equal("1111111111", PlatformPreferences.GetString(ConsentKeys.PurposeConsents));
        Assert.All(manager.consentdata.Values, s => Assert.Equal(ConsentStatus.Granted, s));
        Assert.Null(GameObject.Find(ConsentFormOverlay.ObjectName));
        Assert.Equal(ConsentState.Obtained, Hub.Consent.ConsentStatus);
    }

    [Fact]
    public void On_a_first_run_the_form_waits_for_the_privacy_notice_to_be_answered_one_modal_at_a_time()
    {
        Attach(InTheArea);
        GameScenes.Register(Runtime);
        Runtime.Start(GameScenes.Default);

        // The notice stays unanswered for three seconds, far longer than the ten steps the form is
        // allowed once it has been accepted.
        Step(180);
        Assert.NotNull(GameObject.Find(MenuNames.PrivacyNotice));
        Assert.Null(GameObject.Find(ConsentFormOverlay.ObjectName));

        Click(GameObject.Find(MenuNames.AcceptButton)!.GetComponent<Button>()!);
        Until(() => GameObject.Find(ConsentFormOverlay.ObjectName) is not null, 10);
        Assert.Null(GameObject.Find(MenuNames.PrivacyNotice));
    }

    /// <summary>
    /// The EEA row would show a form if its update did not always fail, so that row tests the
    /// failure alone. The other two are outside the area, one of them offline as well.
    /// </summary>
    [Theory]
    [InlineData("US", false, false)]
    [InlineData("EEA", true, false)]
    [InlineData("US", false, true)]
    public void Outside_the_area_offline_or_on_a_failed_update_no_form_ever_shows(string region, bool failing, bool offline)
    {
        Attach(Reliable with { Consent = Reliable.Consent with { Region = region, UpdateFailureRate = failing ? 1f : 0f } }, offline);
        new GameObject("UmpManager").AddComponent<UmpManager>();

        Step(180);

        Assert.Null(GameObject.Find(ConsentFormOverlay.ObjectName));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_test_device_in_test_mode_sees_the_form_outside_the_area_through_the_request_s_debug_geography()
    {
        var ump = new GameObject("UmpManager").AddComponent<UmpManager>();
        ump.isTestMode = true;
        // The request must name this device for the debug geography to apply, so the hash is taken
        // from the settings the services themselves run on.
        ump.testDeviceHashedId = Hub.Settings.Consent.DeviceHashedId;

        Until(() => GameObject.Find(ConsentFormOverlay.ObjectName) is not null, 120);
    }

    /// <summary>
    /// Press and release each get a step of their own, because the game reads one sample a frame.
    /// The last sample clears the release, so the next step does not see it again.
    /// </summary>
    private void Click(Button button)
    {
        var r = button.rectTransform.GetScreenRect();
        var at = new Vector2(r.x + (r.width / 2f), r.y + (r.height / 2f));
        Runtime.Input.Feed(new PointerSample(true, true, false, at));
        Step();
        Runtime.Input.Feed(new PointerSample(false, false, true, at));
        Step();
        Runtime.Input.Feed(new PointerSample(false, false, false, at));
    }
}
