using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Input;
using Bowstring.Engine.UI;
using Bowstring.Game.Match;
using Bowstring.Game.State;

namespace Bowstring.Game.Autoplay;

/// <summary>
/// The bot's hand on the match screens' panels: it reads which panel is up and presses a button of it
/// after a moment's thought, as a person would. The continue offer gets its watch button, then its
/// coins button once the count has run out, then the way back into the level; a finished duel gets a
/// rematch or a new opponent; a lost connection gets the search again.
/// </summary>
public sealed class PanelPresser(Random random)
{
    /// <summary>How long a panel is looked at before its button is pressed: long enough to read it.</summary>
    public const float ReadingSeconds = 2f;

    private GameObject? pressing;
    private Vector2 at;
    private float seen;
    private GameObject? lastOffer;
    private bool watched;
    private bool collected;
    private GameObject? considered;
    private bool watchReplay;

    /// <summary>True while an intro covers the field: a person waits for the fight.</summary>
    public static bool IntroShowing =>
        GameObject.Find(PanelNames.SurvivalIntro) is not null || GameObject.Find(PanelNames.IntroCanvas) is not null;

    /// <summary>
    /// True while a replay plays: it is watched to its end, as a person who asked for it would, and a
    /// panel's replay seen once is not asked for again.
    /// </summary>
    public bool Watching()
    {
        if (ShotReplay.instance is not { Playing: true })
        {
            return false;
        }

        seen = 0f;
        watchReplay = false;
        return true;
    }

    /// <summary>The pointer for this frame when a panel's button is being pressed; null when no panel asks for one.</summary>
    public PointerSample? Next(float deltaSeconds)
    {
        if (pressing is not null)
        {
            // The release on the same spot makes the click.
            pressing = null;
            return new PointerSample(false, false, true, at);
        }

        if (Choose() is not { } button)
        {
            seen = 0f;
            return null;
        }

        seen += deltaSeconds;
        if (seen < ReadingSeconds || button.GetComponent<RectTransform>()?.GetScreenRect() is not { width: > 0f } rect)
        {
            return new PointerSample(false, false, false, at);
        }

        seen = 0f;
        pressing = button.gameObject;
        at = new Vector2(rect.x + (rect.width / 2f), rect.y + (rect.height / 2f));
        Remember(button.gameObject);
        return new PointerSample(true, true, false, at);
    }

    private Button? Choose()
    {
        if (GameObject.Find(PanelNames.DisconnectPanel) is { } alert)
        {
            return Ready(alert, PanelNames.RestartButton) ?? Ready(alert, PanelNames.MainMenuButton);
        }

        if (GameObject.Find(PanelNames.ContinueOffer) is { } offer)
        {
            if (offer != lastOffer)
            {
                lastOffer = offer;
                watched = false;
                collected = false;
            }

            if (!watched && Ready(offer, PanelNames.WatchButton) is { } watch)
            {
                return watch;
            }

            if (!collected)
            {
                // The coins come once the count has run out; until then the bot waits for them.
                return Ready(offer, PanelNames.CoinsButton);
            }
        }

        if (GameObject.Find(PanelNames.GameOverPanel) is { } lost)
        {
            return Ready(lost, PanelNames.RestartButton);
        }

        if (GameObject.Find(PanelNames.WinnerScreen) is { } won)
        {
            return Replay(won) ?? Ready(won, PanelNames.NextLevelButton);
        }

        if (GameObject.Find(PanelNames.SurvivalWin) is { } fallen)
        {
            return Replay(fallen);
        }

        var duel = GameObject.Find(PanelNames.DuelWon) ?? GameObject.Find(PanelNames.DuelLost);
        if (duel is not null)
        {
            if (Replay(duel) is { } replay)
            {
                return replay;
            }

            var again = random.NextDouble() < 0.5;
            return Ready(duel, again ? PanelNames.RematchButton : PanelNames.NextOpponentButton)
                ?? Ready(duel, again ? PanelNames.NextOpponentButton : PanelNames.RematchButton);
        }

        return null;
    }

    /// <summary>Every other result panel, by the bot's luck drawn once for the panel, has its finishing shot watched first.</summary>
    private Button? Replay(GameObject panel)
    {
        if (panel != considered)
        {
            considered = panel;
            watchReplay = random.NextDouble() < 0.5;
        }

        return watchReplay ? Ready(panel, PanelNames.ReplayButton) : null;
    }

    private void Remember(GameObject pressed)
    {
        if (pressed.name == PanelNames.ReplayButton)
        {
            watchReplay = false;
        }

        else if (pressed.name == PanelNames.WatchButton)
        {
            watched = true;
        }
        else if (pressed.name == PanelNames.CoinsButton)
        {
            collected = true;
        }
    }

    /// <summary>The shown, pressable button of that name somewhere under the panel.</summary>
    private static Button? Ready(GameObject panel, string name)
    {
        var found = Below(panel.transform, name);
        return found?.GetComponent<Button>() is { interactable: true } button && found.gameObject.activeInHierarchy ? button : null;
    }

    private static Transform? Below(Transform parent, string name)
    {
        for (var i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.name == name)
            {
                return child;
            }

            if (Below(child, name) is { } deeper)
            {
                return deeper;
            }
        }

        return null;
    }
}
