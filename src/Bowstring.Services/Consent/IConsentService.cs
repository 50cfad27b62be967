namespace Bowstring.Services.Consent;

/// <summary>
/// The consent service as the game uses it: where the player stands, and the form that asks them.
/// Every callback comes on the main thread, in a frame after the call that asked.
/// </summary>
public interface IConsentService
{
    /// <summary>Answers at once, from what the last update learned and what the player answered.</summary>
    ConsentState ConsentStatus { get; }

    /// <summary>Learns whether consent is required where the player is; <paramref name="done"/> hears the error, or null.</summary>
    void Update(ConsentRequestParameters request, Action<FormError?> done);

    /// <summary>Answers at once: whether a form can be loaded after the last update.</summary>
    bool IsConsentFormAvailable();

    /// <summary><paramref name="done"/> hears the form, or the error and no form.</summary>
    void LoadForm(Action<IConsentForm?, FormError?> done);
}
