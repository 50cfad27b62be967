using Bowstring.Engine.Device;
using Bowstring.Services.Hosting;
using Bowstring.Services.Settings;

namespace Bowstring.Services.Consent;

/// <summary>
/// The user-consent stand-in. Updating the consent information asks the "server" which region the device
/// is in (the settings say; a test device named in the request takes the request's debug geography)
/// and takes its time; it fails offline, and now and then at random. Where consent is required a form
/// can be loaded and shown; its answer becomes the purpose-consent string in the platform's shared
/// preferences, and consent counts as obtained while that string is there.
/// </summary>
public sealed class ConsentService : IConsentService
{
    private readonly ServiceHub hub;
    private readonly Random random;
    private bool updated;
    private bool required;

    internal ConsentService(ServiceHub hub, Random random)
    {
        this.hub = hub;
        this.random = random;
    }

    public ConsentState ConsentStatus =>
        !updated ? ConsentState.Unknown
        : !required ? ConsentState.NotRequired
        : PlatformPreferences.GetString(ConsentKeys.PurposeConsents).Length > 0 ? ConsentState.Obtained
        : ConsentState.Required;

    /// <summary>The form on screen now, if any: only one is shown at a time.</summary>
    public ConsentForm? Showing { get; internal set; }

    internal ServiceHub Hub => hub;

    public void Update(ConsentRequestParameters request, Action<FormError?> done)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(done);
        var settings = hub.Settings.Consent;
        var fails = hub.Options.Offline || random.NextDouble() < settings.UpdateFailureRate;
        var requires = RequiresConsent(request, settings);
        hub.Completions.Post(settings.UpdateLatency, () =>
        {
            if (fails)
            {
                done(new FormError(2, "The consent information could not be updated: no network."));
                return;
            }

            updated = true;
            required = requires;
            PlatformPreferences.SetInt(ConsentKeys.GdprApplies, requires ? 1 : 0);
            done(null);
        });
    }

    /// <summary>A form can be loaded once the information is updated, where consent is asked for at all.</summary>
    public bool IsConsentFormAvailable() => updated && required;

    public void LoadForm(Action<ConsentForm?, FormError?> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        var settings = hub.Settings.Consent;
        var fails = hub.Options.Offline || random.NextDouble() < settings.LoadFormFailureRate;
        hub.Completions.Post(settings.LoadFormLatency, () =>
        {
            if (!IsConsentFormAvailable())
            {
                done(null, new FormError(1, "No consent form is available: update the consent information first."));
            }
            else if (fails)
            {
                done(null, new FormError(2, "The consent form could not be loaded: no network."));
            }
            else
            {
                done(new ConsentForm(this), null);
            }
        });
    }

    void IConsentService.LoadForm(Action<IConsentForm?, FormError?> done) => LoadForm(done);

    /// <summary>The player answered: the string goes where the framework keeps it.</summary>
    internal void Record(string purposeConsents) => PlatformPreferences.SetString(ConsentKeys.PurposeConsents, purposeConsents);

    private static bool RequiresConsent(ConsentRequestParameters request, ConsentSettings settings)
    {
        if (request.ConsentDebugSettings is { DebugGeography: not DebugGeography.Disabled } debug
            && debug.TestDeviceHashedIds.Contains(settings.DeviceHashedId, StringComparer.OrdinalIgnoreCase))
        {
            return debug.DebugGeography == DebugGeography.EEA;
        }

        return ConsentRegions.RequiresConsent(settings.Region);
    }
}
