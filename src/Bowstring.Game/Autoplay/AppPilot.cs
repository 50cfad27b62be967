using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Input;
using Bowstring.Engine.Scenes;
using Bowstring.Engine.UI;
using Bowstring.Game.Combat;
using Bowstring.Game.Menus;
using Bowstring.Game.State;
using Bowstring.Services.Ads;

namespace Bowstring.Game.Autoplay;

/// <summary>
/// The whole app through the pointer, as a person would: it accepts the privacy notice, waits out the
/// logo, and from the menu now and then visits the store and buys what it can afford, then picks a
/// mode by its button. In a match the archer bot shoots, and the pilot presses the panels' buttons:
/// the next level, another try, and every few results the way back to the menu. A consent form it
/// answers before anything else.
/// </summary>
public sealed partial class AppPilot
{
    /// <summary>Seconds between two presses: a person reads a screen before pressing on it.</summary>
    public const float Pause = 0.6f;

    /// <summary>How long the pilot stays in matches before it heads back to the menu, whatever their results.</summary>
    public const float MatchMinutes = 2f;

    private readonly AutoplayBot archer;
    private readonly Random random;
    private readonly Queue<Func<Vector2?>> plan = new();
    private Vector2? releaseAt;
    private float wait = 1f;
    private string scene = "";
    private int results;
    private bool leaving;
    private bool menu = true;
    private GameObject? lastPanel;
    private int homePresses;
    private float matchSeconds;
    private readonly List<EnemyRagdollWithBow> opponents = [];

    // The press that finishes the one before it (a card's unlock button), ahead of the rest of the plan.
    private Func<Vector2?>? then;

    private readonly bool wholeApp;

    /// <param name="seed">The pilot's own stream, so its choices never shift the game's own draws.</param>
    /// <param name="wholeApp">
    /// Whether it presses the menus' and the panels' buttons too. A run started in a match by name asks
    /// for that one match played, so there the pilot only shoots, as a player watching a single level would.
    /// </param>
    public AppPilot(int seed, bool wholeApp = true)
    {
        archer = AutoplayBot.ForMatchArrows(seed);
        random = new Random(seed ^ 0x5EED);
        this.wholeApp = wholeApp;
    }

    /// <summary>Results (a won level or a game over) seen since the last visit to the menu.</summary>
    public int ResultsSinceMenu => results;

    /// <summary>The pointer for this frame.</summary>
    public PointerSample Next(float deltaSeconds)
    {
        if (releaseAt is { } up)
        {
            releaseAt = null;
            return new PointerSample(false, false, true, up);
        }

        // The consent form is over everything, in a single match as on the menu: it is answered first.
        if (ConsentForm() is { } form)
        {
            wait -= deltaSeconds;
            if (wait <= 0f && ConsentStep(form) is { } answer)
            {
                wait = Pause;
                releaseAt = answer;
                return new PointerSample(true, true, false, answer);
            }

            return Idle;
        }

        consentPlan.Clear();
        if (!wholeApp)
        {
            return archer.Next(deltaSeconds);
        }

        // A full-screen ad is the archer bot's to close, on the menu as in a match, so two hands never press it.
        if (FullScreenAdView.Current is not null)
        {
            return archer.Next(deltaSeconds);
        }

        var active = Runtime.Current is null ? "" : SceneManager.GetActiveScene().name;
        if (active != scene)
        {
            scene = active;
            homePresses = 0;
            menu = scene == SceneNames.MainMenu || GameObject.Find(MenuNames.PrivacyController) is not null;
            plan.Clear();
            then = null;
            wait = Pause * 2f;
            if (scene == SceneNames.MainMenu)
            {
                PlanMenuVisit();
            }
        }

        wait -= deltaSeconds;
        if (!menu)
        {
            // A long run in one mode (a survival streak) ends some time too: a person wanders back.
            matchSeconds += deltaSeconds;
            leaving |= matchSeconds > MatchMinutes * 60f;
        }

        if (wait > 0f)
        {
            return IsMenu ? Idle : archer.Next(deltaSeconds);
        }

        var press = IsMenu ? MenuStep() : MatchStep();
        if (press is { } at)
        {
            wait = Pause;
            releaseAt = at;
            return new PointerSample(true, true, false, at);
        }

        return IsMenu ? Idle : archer.Next(deltaSeconds);
    }

    private static PointerSample Idle => new(false, false, false, new Vector2(-1f, -1f));

    private bool IsMenu => menu;

    private static MainScript? MainMenuStore() => GameObject.Find(MenuNames.MainScript)?.GetComponent<MainScript>();

    private static Vector2? Centre(string name) => GameObject.Find(name) is { } go ? Centre(go) : null;

    private static Vector2? Centre(GameObject go)
    {
        if (!go.activeInHierarchy || go.GetComponent<Button>() is not { interactable: true, enabled: true } button)
        {
            return null;
        }

        var rect = button.rectTransform.GetScreenRect();
        return rect.width <= 0f ? null : new Vector2(rect.x + (rect.width / 2f), rect.y + (rect.height / 2f));
    }
}
