using Bowstring.Engine.Core;

namespace Bowstring.Services.Consent;

/// <summary>A loaded consent form. It is shown once; to ask again, load another.</summary>
public sealed class ConsentForm : IConsentForm
{
    private readonly ConsentService service;
    private bool used;

    internal ConsentForm(ConsentService service) => this.service = service;

    /// <summary>The overlay while the form is on screen.</summary>
    public ConsentFormOverlay? Overlay { get; private set; }

    /// <summary>Puts the form on screen; <paramref name="dismissed"/> hears in a later frame, once the player has answered.</summary>
    public void Show(Action<FormError?> dismissed)
    {
        ArgumentNullException.ThrowIfNull(dismissed);
        var completions = service.Hub.Completions;
        if (used)
        {
            completions.Post(0f, () => dismissed(new FormError(3, "This consent form was shown already; load a new one.")));
            return;
        }

        if (service.Showing is not null)
        {
            completions.Post(0f, () => dismissed(new FormError(3, "Another consent form is on screen.")));
            return;
        }

        used = true;
        service.Showing = this;
        Overlay = ConsentFormOverlay.Open(answer =>
        {
            service.Record(answer);
            service.Showing = null;
            Overlay = null;
            completions.Post(0f, () => dismissed(null));
        });
        Debug.Log("Consent form shown.");
    }
}
