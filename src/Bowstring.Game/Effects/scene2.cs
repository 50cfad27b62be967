using System.Collections;
using System.Text;
using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;
using Bowstring.Game.State;

namespace Bowstring.Game.Effects;

/// <summary>
/// The loading scene of the demo: three seconds after it comes up it loads the scene the saved
/// "LevelName" names. A name that is not one of the demo's scenes (absent, emptied or damaged) would
/// leave the demo here for good, so it is refused with one error and the demo starts over.
/// </summary>
public sealed class scene2 : Behaviour
{
    public const float Wait = 3f;

    /// <summary>The scenes the demo's buttons send it to through this one.</summary>
    public static readonly IReadOnlyList<string> Destinations = [SceneNames.LoadingBarsScene1, SceneNames.LoadingBarsScene3];

    /// <summary>Shows the load of the next scene; optional.</summary>
    public LoadingBar? loadingBar;

    protected override void Start() => StartCoroutine(LoadNext());

    private IEnumerator LoadNext()
    {
        yield return new WaitForSeconds(Wait);
        var next = PlayerPrefs.GetString(PrefKeys.LevelName);
        if (!Destinations.Contains(next))
        {
            Debug.LogError($"Saved \"{PrefKeys.LevelName}\" = \"{Printable(next)}\" is not a scene of the loading-bar demo; going back to {SceneNames.LoadingBarsScene1}.");
            next = SceneNames.LoadingBarsScene1;
        }

        LoadingBar.Load(loadingBar, next);
    }

    // The value comes from the save, which anyone can edit: keep it to one short line of the log.
    private static string Printable(string value)
    {
        const int longest = 60;
        var text = new StringBuilder();
        foreach (var c in value.Length > longest ? value[..longest] : value)
        {
            text.Append(char.IsControl(c) ? '?' : c);
        }

        return value.Length > longest ? text.Append('…').ToString() : text.ToString();
    }
}
