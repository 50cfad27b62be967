/*
 * Puts the consent question on screen and hands the answer, a string of '1' and '0' characters, to
 * the callback given to Open. Open builds the root, the dimming veil and the first card; its
 * buttons call the public methods here. ManageOptions replaces that card with the switches page,
 * where Toggle edits the shared choices array. ConsentToAll, RefuseAll and ConfirmChoices all end
 * in Answer, which destroys the form and then calls back.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;

namespace Bowstring.Services.Consent;

/// <summary>
/// The consent form on screen: a card over a dimmed game that catches every press, with a short text and
/// three answers. "Manage options" turns the card into one switch per purpose, all off until the player
/// turns one on. It lives above every scene, as the service's own window would, until it is answered.
/// </summary>
public sealed class ConsentFormOverlay : Behaviour
{
    public const string ObjectName = "ConsentForm";

    /// <summary>Above every canvas of the game.</summary>
    public const int SortingOrder = 1000;

    public const string Title = "Your privacy matters";

    public const string Body =
        "Bowstring and its partners would like to store and read information on this device, to measure how the game is played " +
        "and to choose the ads you see. You can consent to all of it, refuse it, or choose purpose by purpose.";

    /// <summary>
    /// Anchors are fractions of the parent with y 1 at its top, so offsets from Top are negative
    /// and those from Bottom positive.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>
    /// Index i holds purpose i + 1.
    /// </summary>
    private readonly bool[] choices = new bool[Purposes.Names.Count];
    /// <summary>
    /// Empty until the switches page is built, then one label per purpose in the order of choices.
    /// </summary>
    private readonly List<Text> switchLabels = [];
    private Action<string>? answered;
    private Transform? card;

    /// <summary>True while the purpose switches are shown.</summary>
    public bool Managing { get; private set; }

    /// <summary>
    /// The live array, so later toggles show through a reference already taken.
    /// </summary>
    public IReadOnlyList<bool> Choices => choices;

    /// <summary>Builds the form in the current scene and keeps it across scene loads until it is answered.</summary>
    public static ConsentFormOverlay Open(Action<string> answered)
    {
        var root = new GameObject(ObjectName);
        EngineObject.DontDestroyOnLoad(root);
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(1280f, 720f);
        scaler.matchWidthOrHeight = 0.5f;
        UiBuild.Veil(UiBuild.Fill("Dim", root.transform), null, Color.black.WithAlpha(0.55f));
        var overlay = root.AddComponent<ConsentFormOverlay>();
        // Set before any card exists, so no button can answer without a callback.
        overlay.answered = answered;
        overlay.ShowChoice();
        return overlay;
    }

    public void ConsentToAll() => Answer(Purposes.ConsentString([.. choices.Select(_ => true)]));

    /// <summary>
    /// Ten purposes give "0000000000", which is not empty: once stored, a refusal also counts as
    /// Obtained in ConsentService.
    /// </summary>
    public void RefuseAll() => Answer(Purposes.ConsentString([.. choices.Select(_ => false)]));

    public void ManageOptions() => ShowPurposes();

    /// <summary>Turns purpose <paramref name="number"/> (from 1) on or off on the switches page.</summary>
    public void Toggle(int number)
    {
        // A number outside 1 to 10 throws here, before anything has changed.
        choices[number - 1] = !choices[number - 1];
        // Without the switches page there are no labels, and only the stored choice changes.
        if (switchLabels.Count == choices.Length)
        {
            var label = switchLabels[number - 1];
            label.text = SwitchText(choices[number - 1]);
            FormWidgets.Paint(label.transform.parent!.GetComponent<Image>()!, label, choices[number - 1]);
        }
    }

    public void ConfirmChoices() => Answer(Purposes.ConsentString(choices));

    private void Answer(string consents)
    {
        // The callback is taken and cleared first, so a second answer finds null and reports
        // nothing.
        var done = answered;
        answered = null;
        Destroy(gameObject);
        done?.Invoke(consents);
    }

    private void ShowChoice()
    {
        var rect = NewCard(new Vector2(780f, 430f));
        UiBuild.Caption(UiBuild.Rect("Title", rect, Top, new Vector2(0f, -36f), new Vector2(700f, 56f)), Title, 40, FormWidgets.Ink);
        UiBuild.Caption(UiBuild.Rect("Text", rect, Top, new Vector2(0f, -110f), new Vector2(680f, 150f)), Body, 23, FormWidgets.Ink, TextAnchor.UpperLeft);
        FormWidgets.Button("Consent", rect, Bottom, new Vector2(-170f, 110f), new Vector2(310f, 66f), "Consent", primary: true, ConsentToAll);
        FormWidgets.Button("DoNotConsent", rect, Bottom, new Vector2(170f, 110f), new Vector2(310f, 66f), "Do not consent", primary: false, RefuseAll);
        FormWidgets.Button("ManageOptions", rect, Bottom, new Vector2(0f, 30f), new Vector2(310f, 56f), "Manage options", primary: false, ManageOptions);
    }

    private void ShowPurposes()
    {
        Managing = true;
        var rect = NewCard(new Vector2(1040f, 640f));
        UiBuild.Caption(UiBuild.Rect("Title", rect, Top, new Vector2(0f, -28f), new Vector2(900f, 50f)), "Manage your choices", 34, FormWidgets.Ink);
        for (var i = 0; i < choices.Length; i++)
        {
            // Declared inside the loop so each button's lambda keeps its own number; capturing i
            // would leave them all sharing its final value.
            var number = i + 1;
            // Five rows a column: i = 7 gives x 255 and y 175 - 2 * 78 = 19. An eleventh purpose
            // would land on the sixth, at (255, 175).
            var x = i < 5 ? -255f : 255f;
            var y = 175f - ((i % 5) * 78f);
            var row = UiBuild.Rect($"Purpose{number}Row", rect, Centre, new Vector2(x, y), new Vector2(490f, 70f));
            UiBuild.Caption(UiBuild.Rect("Name", row.transform, new Vector2(0f, 0.5f), new Vector2(0f, 0f), new Vector2(370f, 70f)), $"{number}. {Purposes.Names[i]}", 19, FormWidgets.Ink, TextAnchor.MiddleLeft);
            var toggle = FormWidgets.Button($"Purpose{number}", row.transform, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(100f, 46f), SwitchText(choices[i]), primary: false, () => Toggle(number));
            switchLabels.Add(toggle.GetComponentInChildren<Text>()!);
        }

        FormWidgets.Button("ConfirmChoices", rect, Bottom, new Vector2(0f, 28f), new Vector2(320f, 62f), "Confirm choices", primary: true, ConfirmChoices);
    }

    private Transform NewCard(Vector2 size)
    {
        // Only the old card goes; the veil hangs from the root and stays.
        if (card is not null)
        {
            Destroy(card.gameObject);
        }

        // Labels of the old card must go: a second ManageOptions would otherwise leave 20 for 10
        // choices, and Toggle would stop repainting.
        switchLabels.Clear();
        var rect = UiBuild.Rect("Card", transform, Centre, Vector2.Zero, size);
        UiBuild.Picture(rect, FormWidgets.Rounded(size, 28f), Color.white);
        card = rect.transform;
        return card;
    }

    private static string SwitchText(bool on) => on ? "On" : "Off";
}
