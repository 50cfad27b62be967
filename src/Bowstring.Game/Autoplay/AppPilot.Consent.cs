using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Services.Consent;

namespace Bowstring.Game.Autoplay;

/// <summary>
/// The consent form, answered as players answer it: about half consent, a quarter refuse, and the rest
/// open the options and turn on a purpose here and there before confirming. The form covers everything,
/// so nothing else is pressed until it is gone.
/// </summary>
public sealed partial class AppPilot
{
    private readonly Queue<string> consentPlan = new();

    private static ConsentFormOverlay? ConsentForm() =>
        GameObject.Find(ConsentFormOverlay.ObjectName)?.GetComponent<ConsentFormOverlay>() is { IsDestroyed: false } form ? form : null;

    /// <summary>The next press on the form, planned by the pilot's luck when the form first shows; null while the button is not up yet.</summary>
    private Vector2? ConsentStep(ConsentFormOverlay form)
    {
        if (consentPlan.Count == 0)
        {
            PlanConsentAnswer();
        }

        var wanted = consentPlan.Peek();
        foreach (var button in form.GetComponentsInChildren<Engine.UI.Button>())
        {
            if (button.gameObject.name == wanted && Centre(button.gameObject) is { } at)
            {
                consentPlan.Dequeue();
                return at;
            }
        }

        return null;
    }

    private void PlanConsentAnswer()
    {
        var roll = random.NextDouble();
        if (roll < 0.5)
        {
            consentPlan.Enqueue("Consent");
            return;
        }

        if (roll < 0.75)
        {
            consentPlan.Enqueue("DoNotConsent");
            return;
        }

        consentPlan.Enqueue("ManageOptions");
        for (var number = 1; number <= Purposes.Names.Count; number++)
        {
            if (random.NextDouble() < 0.5)
            {
                consentPlan.Enqueue($"Purpose{number}");
            }
        }

        consentPlan.Enqueue("ConfirmChoices");
    }
}
