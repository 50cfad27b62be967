using Bowstring.Engine.Core;
using Bowstring.Engine.Device;
using Bowstring.Engine.Scenes;
using Bowstring.Engine.Storage;
using Bowstring.Game.State;
using Bowstring.Services.Consent;
using Bowstring.Services.Hosting;

namespace Bowstring.Game.Analytics;

/// <summary>
/// The consent flow: on its first frame it asks the consent service where the player stands, shows the
/// form while consent is required, and turns the answer into the personalisation flag it hands to the
/// analytics manager. Any error of the service ends the flow quietly for this run.
/// </summary>
public sealed class UmpManager : Behaviour
{
    /// <summary>Adds <see cref="testDeviceHashedId"/> to the consent request.</summary>
    public bool isTestMode;

    /// <summary>A 32-digit hexadecimal hashed device identifier (a scene setting).</summary>
    public string testDeviceHashedId = "";

    /// <summary>The form last loaded.</summary>
    public IConsentForm? _consentForm;

    /// <summary>'1' personalised ads allowed, '0' only non-personalised ones; the null character until an answer says.</summary>
    public char ispersonlizd;

    private IConsentForm? waiting;

    private static IConsentService Consent => ServiceHub.Current.Consent;

    protected override void Start()
    {
        var debugSettings = new ConsentDebugSettings { DebugGeography = DebugGeography.EEA, TestDeviceHashedIds = [""] };
        if (isTestMode)
        {
            debugSettings.TestDeviceHashedIds.Add(testDeviceHashedId);
        }

        var request = new ConsentRequestParameters { TagForUnderAgeOfConsent = false, ConsentDebugSettings = debugSettings };
        Consent.Update(request, OnConsentInfoUpdated);
    }

    /// <summary>Loads the consent form again; shows it while consent is still required.</summary>
    public void LoadForm() => Consent.LoadForm(OnLoadConsentForm);

    /// <summary>Forgets every saved value and reloads the scene now loaded.</summary>
    public void Restart()
    {
        PlayerPrefs.DeleteAll();
        SceneManager.LoadScene(SceneManager.GetActiveScene().name);
    }

    private void OnConsentInfoUpdated(FormError? error)
    {
        if (error is null && Consent.IsConsentFormAvailable())
        {
            LoadForm();
        }
    }

    private void OnLoadConsentForm(IConsentForm? form, FormError? error)
    {
        if (error is not null || form is null)
        {
            return;
        }

        _consentForm = form;
        if (Consent.ConsentStatus == ConsentState.Required)
        {
            waiting = form;
            ShowWhenClear();
        }
    }

    protected override void Update() => ShowWhenClear();

    // One modal at a time: a form that comes while the privacy notice is up waits for the notice's answer.
    private void ShowWhenClear()
    {
        if (waiting is not { } form || GameObject.Find(MenuNames.PrivacyNotice) is not null)
        {
            return;
        }

        waiting = null;
        form.Show(OnDismissForm);
    }

    /// <summary>The player answered: read the purpose string, set the flag, hand it on, and look again.</summary>
    public void OnDismissForm(FormError? error)
    {
        if (error is not null)
        {
            return;
        }

        Debug.Log("OnDismissForm");
        var consents = PlatformPreferences.GetString(ConsentKeys.PurposeConsents);
        if (consents.Length == 0)
        {
            LoadForm();
            return;
        }

        foreach (var c in consents)
        {
            Debug.Log(c.ToString());
        }

        ispersonlizd = PurposeConsents.Classify(consents, ispersonlizd);
        if (FirebaseManager.Instance is { IsDestroyed: false } manager)
        {
            manager.SendFirebaseConsentDetail(ispersonlizd);
        }

        LoadForm();
    }
}
