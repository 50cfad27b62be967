namespace Bowstring.Services.Consent;

/// <summary>A loaded consent form, as the game holds it: shown once, to ask again load another.</summary>
public interface IConsentForm
{
    /// <summary>Puts the form on screen; <paramref name="dismissed"/> hears in a later frame, once the player has answered.</summary>
    void Show(Action<FormError?> dismissed);
}
