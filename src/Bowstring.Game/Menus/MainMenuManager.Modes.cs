using Bowstring.Engine.Core;
using Bowstring.Engine.Scenes;
using Bowstring.Engine.Storage;
using Bowstring.Game.Match;
using Bowstring.Game.State;

namespace Bowstring.Game.Menus;

public sealed partial class MainMenuManager
{
    /// <summary>The ladder buttons: the level ladder (false) or the survival ladder (true), flags and fresh draws first.</summary>
    public void Play(bool mode) => MatchEntry.Ladder(mode);

    /// <summary>The online button: a new duel, or the no-internet message and nothing else.</summary>
    public void onlineMOde()
    {
        if (!MatchEntry.Online())
        {
            msgOnline?.SetActive(true);
        }
    }

    public void PlayMultiplayer() => SceneManager.LoadScene(SceneNames.FindMatchMultiplayer);

    public void ClickCrossPromo(string url) => Application.OpenURL(url);

    /// <summary>The desktop's Quit button: the store committed, then the app ends.</summary>
    public void Quit()
    {
        PlayerPrefs.Save();
        Application.Quit();
    }
}
