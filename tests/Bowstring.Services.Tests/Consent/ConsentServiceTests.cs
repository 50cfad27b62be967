/*
 * Plays the consent flow as a game would: update the consent information, load a form, show it and
 * click its buttons. Answers come through callbacks while frames are stepped, so each stage waits
 * with Until before the next begins. The results are read from the service's status, the stored
 * purpose string and the objects on screen.
 */
using Bowstring.Engine.Core;
using Bowstring.Engine.Device;
using Bowstring.Engine.UI;
using Bowstring.Services.Consent;
using Bowstring.Services.Settings;
using Bowstring.Services.Tests.Support;

namespace Bowstring.Services.Tests.Consent;

public sealed class ConsentServiceTests : ServiceFixture
{
    /// <summary>
    /// Both failure rates are zero, so no test here fails by chance.
    /// </summary>
    private static ServiceSettings Region(string region) => new()
    {
        Consent = new ConsentSettings { Region = region, UpdateFailureRate = 0f, LoadFormFailureRate = 0f },
    };

    [Theory]
    [InlineData("EEA", DebugGeography.Disabled, false, ConsentState.Required)]
    [InlineData("US", DebugGeography.Disabled, false, ConsentState.NotRequired)]
    [InlineData("US", DebugGeography.EEA, false, ConsentState.NotRequired)]
    [InlineData("US", DebugGeography.EEA, true, ConsentState.Required)]
    [InlineData("EEA", DebugGeography.NotEEA, true, ConsentState.NotRequired)]
    public void The_region_decides_whether_consent_is_required_and_only_a_test_device_honours_a_debug_geography(string region, DebugGeography debug, bool testDevice, ConsentState expected)
    {
        var consent = Attach(Region(region)).Consent;
        // The debug geography counts only when the id list holds the hub's own DeviceHashedId.
        var request = new ConsentRequestParameters
        {
            ConsentDebugSettings = new ConsentDebugSettings { DebugGeography = debug, TestDeviceHashedIds = testDevice ? ["", Hub.Settings.Consent.DeviceHashedId] : [""] },
        };
        // Success is reported as null, so null cannot also mean "no answer yet"; code 0 marks the
        // wait, and either null or another code ends it.
        FormError? error = new(0, "not yet");

        consent.Update(request, e => error = e);
        Assert.Equal(ConsentState.Unknown, consent.ConsentStatus);
        Until(() => error is not { ErrorCode: 0 }, 60);

        Assert.Null(error);
        Assert.Equal(expected, consent.ConsentStatus);
        Assert.Equal(expected == ConsentState.Required, consent.IsConsentFormAvailable());
    }

    [Fact]
    public void Offline_the_update_fails_and_no_form_is_available()
    {
        // With this region a form would be available online, so its absence comes from being
        // offline.
        var consent = Attach(Region("EEA"), offline: true).Consent;
        FormError? error = null;

        consent.Update(new ConsentRequestParameters(), e => error = e);
        Until(() => error is not null, 60);

        Assert.False(consent.IsConsentFormAvailable());
    }

    /// <summary>
    /// Digit n of the string is purpose n, counted from 1, and each click flips it from off.
    /// Clicking 1, 2, 7, 9, 10 gives 1100001011; purpose 3 is clicked twice and ends at 0.
    /// </summary>
    [Theory]
    [InlineData("Consent", new int[0], "1111111111")]
    [InlineData("DoNotConsent", new int[0], "0000000000")]
    [InlineData("ManageOptions", new[] { 1, 2, 7, 9, 10, 3, 3 }, "1100001011")]
    public void The_form_is_clicked_like_the_game_and_its_answer_becomes_the_purpose_consent_string(string button, int[] toggles, string expected)
    {
        var consent = (ConsentService)Attach(Region("EEA")).Consent;
        var form = LoadedForm(consent);
        var dismissed = false;

        form.Show(e => dismissed = e is null);
        Step();
        Click(ButtonNamed(button));
        if (button == "ManageOptions")
        {
            foreach (var purpose in toggles)
            {
                Click(ButtonNamed($"Purpose{purpose}"));
            }

            Click(ButtonNamed("ConfirmChoices"));
        }

        // Becomes true only when the callback brings no error, so a failed form runs into the
        // frame limit.
        Until(() => dismissed, 5);
        Assert.Equal(expected, PlatformPreferences.GetString(ConsentKeys.PurposeConsents));
        Assert.Equal(ConsentState.Obtained, consent.ConsentStatus);
        Step();
        Assert.Null(GameObject.Find(ConsentFormOverlay.ObjectName));
    }

    [Fact]
    public void A_shown_form_cannot_be_shown_again_nor_a_second_one_over_it()
    {
        var consent = (ConsentService)Attach(Region("EEA")).Consent;
        var first = LoadedForm(consent);
        var second = LoadedForm(consent);
        var errors = new List<FormError?>();

        first.Show(errors.Add);
        second.Show(errors.Add);
        Step();
        Click(ButtonNamed("Consent"));
        first.Show(errors.Add);
        Step(2);

        // In order of arrival: the second form is refused with 3 while the first is up, the first
        // closes without error (null, shown as 0), and showing it again is refused with 3.
        Assert.Equal([3, 0, 3], errors.Select(e => e?.ErrorCode ?? 0));
    }

    /// <summary>
    /// Update has to answer before LoadForm is called. Errors are not looked at: a failed load
    /// leaves the form null, and Until then fails the test.
    /// </summary>
    private ConsentForm LoadedForm(ConsentService consent)
    {
        var updated = false;
        consent.Update(new ConsentRequestParameters(), _ => updated = true);
        Until(() => updated, 60);
        ConsentForm? form = null;
        consent.LoadForm((f, _) => form = f);
        Until(() => form is not null, 60);
        return form!;
    }

    private static Button ButtonNamed(string name) => GameObject.Find(name)?.GetComponent<Button>() ?? throw new InvalidOperationException($"No button {name} on screen.");
}
