using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;
using Bowstring.Engine.UI;
using Bowstring.Game.State;

namespace Bowstring.Game.Effects;

/// <summary>
/// An end of the loading-bar demo: one button that writes where the loading scene goes next and loads it.
/// The two ends differ only in their label and that next scene.
/// </summary>
public abstract class LoadingBarDemoScene : Behaviour
{
    public GUISkin? skin;

    /// <summary>Shows the load of the loading scene; optional.</summary>
    public LoadingBar? loadingBar;

    /// <summary>The button's caption.</summary>
    protected abstract string Caption { get; }

    /// <summary>The scene the loading scene goes on to.</summary>
    protected abstract string NextScene { get; }

    protected override void OnGUI()
    {
        if (LoadingBarButton.Draw(skin, Caption))
        {
            Load();
        }
    }

    public void Load()
    {
        // A load under way already has its bar; a second press would leave that one stuck.
        if (loadingBar?.operation is not null)
        {
            return;
        }

        PlayerPrefs.SetString(PrefKeys.LevelName, NextScene);
        LoadingBar.Load(loadingBar, SceneNames.LoadingBarsScene2);
    }
}
