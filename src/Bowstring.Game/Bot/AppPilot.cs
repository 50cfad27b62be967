using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Input;
using Bowstring.Engine.Scenes;
using Bowstring.Engine.UI;
using Bowstring.Game.Combat;
using Bowstring.Game.Match;
using Bowstring.Game.Menus;
using Bowstring.Game.State;
using Bowstring.Services.Ads;

namespace Bowstring.Game.Bot;

/// <summary>
/// The whole app through the pointer, as a person would: it accepts the privacy notice, waits out the
/// logo, and from the menu now and then visits the store and buys what it can afford, then picks a
/// mode by its button. In a match the archer bot shoots, and the pilot presses the panels' buttons:
/// the next level, another try, and every few results the way back to the menu.
/// </summary>
public sealed class AppPilot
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
        if (!wholeApp)
        {
            return archer.Next(deltaSeconds);
        }

        if (releaseAt is { } up)
        {
            releaseAt = null;
            return new PointerSample(false, false, true, up);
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
            menu = scene == SceneNames.MainMenu || GameObject.Find("PriviacyPoicyPanel") is not null;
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

    private Vector2? MenuStep()
    {
        if (Centre("Accept") is { } accept)
        {
            return accept;
        }

        if (Centre("OkButton") is { } ok)
        {
            return ok;
        }

        if (then is { } follow)
        {
            then = null;
            if (follow() is { } followUp)
            {
                return followUp;
            }
        }

        while (plan.Count > 0)
        {
            if (plan.Dequeue()() is { } step)
            {
                return step;
            }
        }

        if (scene == SceneNames.MainMenu)
        {
            return ChooseMode();
        }

        return null;
    }

    /// <summary>Every other visit goes by the store first, and buys what the balance allows.</summary>
    private void PlanMenuVisit()
    {
        results = 0;
        matchSeconds = 0f;
        leaving = false;
        if (MainMenuStore() is { AnyPanelOpen: true })
        {
            // A match sent the player to the store: buy, then the close leads back into it.
            plan.Enqueue(() => Buy());
            plan.Enqueue(() => Centre("CloseButton"));
            return;
        }

        if (random.NextDouble() < 0.5)
        {
            return;
        }

        plan.Enqueue(() => Centre(random.NextDouble() < 0.6 ? "StoreButton" : "OutfitsButton"));
        plan.Enqueue(() => Buy());
        plan.Enqueue(() => Buy());
        plan.Enqueue(() => Centre("CloseButton"));
    }

    /// <summary>
    /// The first affordable item still locked on the page on show: its card, and the unlock button
    /// once that card is on show. Null when nothing on the page can be bought.
    /// </summary>
    private Vector2? Buy()
    {
        if (ScriptForBowStore.instance is not { isActiveAndEnabled: true } store)
        {
            return null;
        }

        if (store.unlockBTnforitems is { activeInHierarchy: true } unlock && SavedValues.Read(PrefKeys.Coin, 0) >= store.priceoftools)
        {
            return Centre(unlock);
        }

        var coins = SavedValues.Read(PrefKeys.Coin, 0);
        foreach (var (cards, prices, prefix) in new[]
        {
            (store.bows, store.priceofBow, LockKeys.BowPrefix),
            (store.arrows, store.priceofArrow, LockKeys.ArrowPrefix),
            (store.outfits, store.priceofOutfits, LockKeys.OutfitPrefix),
        })
        {
            for (var i = 0; i < cards.Length && i < prices.Length; i++)
            {
                if (cards[i] is { activeInHierarchy: true } card && int.TryParse(prices[i], out var price) && price <= coins
                    && SavedValues.Read(LockKeys.Unlocked(prefix, i + 1), 0) == 0)
                {
                    then = () => store.unlockBTnforitems is { activeInHierarchy: true } shown ? Centre(shown) : null;
                    return Centre(card);
                }
            }
        }

        return null;
    }

    private Vector2? ChooseMode()
    {
        var roll = random.NextDouble();
        var choice = roll < 0.55 ? "PlayButton" : roll < 0.8 ? "SurvivalButton" : "OnlineButton";
        var wanted = choice switch
        {
            "SurvivalButton" => SceneNames.SurvivalMode,
            "OnlineButton" => SceneNames.OnlineMode,
            _ => SceneNames.Play,
        };
        if (Runtime.Current?.Scenes.Contains(wanted) != true)
        {
            choice = "PlayButton";
        }

        return Centre(choice);
    }

    /// <summary>
    /// The archer bot answers the result panels itself; the pilot counts them, and every few results
    /// leaves: by a lost level's store shortcut (which leads back into the match) or by the pause
    /// panel's way to the menu.
    /// </summary>
    private Vector2? MatchStep()
    {
        // A pause panel is answered first, whatever else is up: leaving by it, or playing on.
        if (GameObject.Find("PausePanel") is { } paused)
        {
            // A press that changes nothing means something covers the button: a person gives up and plays on.
            if (++homePresses > 3)
            {
                leaving = false;
                homePresses = 0;
                return paused.transform.Find("Resume") is { } resume ? Centre(resume.gameObject) : null;
            }

            return paused.transform.Find(PanelNames.MainMenuButton) is { } home ? Centre(home.gameObject) : null;
        }

        // Nothing is pressed while an intro covers the field; a pause then would freeze the intro under it.
        if (PanelPresser.IntroShowing)
        {
            return null;
        }

        var won = GameObject.Find(PanelNames.WinnerScreen);
        var lost = GameObject.Find(PanelNames.GameOverPanel);
        var panel = won ?? lost ?? GameObject.Find(PanelNames.DuelWon) ?? GameObject.Find(PanelNames.DuelLost);
        if (panel != lastPanel)
        {
            lastPanel = panel;
            if (panel is not null)
            {
                results++;
                leaving |= results >= 2 && random.NextDouble() < 0.5;
            }
        }

        if (!leaving)
        {
            return null;
        }

        if (lost is not null)
        {
            return Centre(random.NextDouble() < 0.5 ? "UpgradeBow" : "UpgradeOutfit");
        }

        return won is null && FightGoingOn() ? Centre("PauseButton") : null;
    }

    /// <summary>
    /// Both archers stand: the only time the pilot pauses. A pause as a level ends would outlast the
    /// scene's reload, and the next level would come up frozen with no pause panel to resume from.
    /// </summary>
    private bool FightGoingOn()
    {
        if (GameManager.heroTransform?.GetComponent<RagdollWithBow>() is not { IsDead: false }
            || GameManager.instance?.prevEnemy is not { IsDestroyed: false, activeInHierarchy: true } enemy)
        {
            return false;
        }

        enemy.GetComponentsInChildren(opponents);
        return opponents.Exists(o => !o.IsDead);
    }

    private static MainScript? MainMenuStore() => GameObject.Find("MainScript")?.GetComponent<MainScript>();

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
