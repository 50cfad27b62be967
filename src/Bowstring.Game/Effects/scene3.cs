using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;
using Bowstring.Engine.UI;
using Bowstring.Game.State;

namespace Bowstring.Game.Effects;

/// <summary>The third scene of the loading-bar demo: its button sends the demo back through the loading scene to the first.</summary>
public sealed class scene3 : Behaviour
{
    public const string Label = "Load 1st level";

    public GUISkin? skin;

    /// <summary>Shows the load of the loading scene; optional.</summary>
    public LoadingBar? loadingBar;

    protected override void OnGUI()
    {
        if (LoadingBarButton.Draw(skin, Label))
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

        PlayerPrefs.SetString(PrefKeys.LevelName, SceneNames.LoadingBarsScene1);
        LoadingBar.Load(loadingBar, SceneNames.LoadingBarsScene2);
    }
}
