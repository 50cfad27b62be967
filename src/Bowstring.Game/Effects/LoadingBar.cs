using System.Globalization;
using Bowstring.Engine.Core;
using Bowstring.Engine.Scenes;
using Bowstring.Engine.UI;

namespace Bowstring.Game.Effects;

/// <summary>
/// Shows how far a scene load has come. Our scenes are built within a frame, so a bar that only
/// copied the load's progress would flash by unseen; this one fills toward the progress at a
/// readable rate, and holds the new scene back until it has caught up.
/// </summary>
public sealed class LoadingBar : Behaviour
{
    /// <summary>Where a load waits while its scene is held back: the progress that means "ready".</summary>
    public const float Ready = 0.9f;

    /// <summary>Share of the bar filled in a second of game time.</summary>
    public const float FillPerSecond = 1.25f;

    private static readonly string[] Percents = [.. Enumerable.Range(0, 101).Select(p => string.Create(CultureInfo.InvariantCulture, $"{p}%"))];

    /// <summary>The bar and its caption, hidden until a load begins; optional.</summary>
    public GameObject? bar;

    /// <summary>The filled part, a horizontally filled image.</summary>
    public Image? fill;

    /// <summary>Shows the share filled, in percent; optional.</summary>
    public Text? caption;

    /// <summary>How full the bar is drawn, 0 to 1.</summary>
    public float shown;

    public AsyncOperation? operation { get; private set; }

    /// <summary>Loads <paramref name="sceneName"/> asynchronously, through <paramref name="loadingBar"/> when there is one.</summary>
    public static AsyncOperation Load(LoadingBar? loadingBar, string sceneName)
    {
        Debug.Log(LoadingLine(sceneName));
        var load = SceneManager.LoadSceneAsync(sceneName);
        loadingBar?.Follow(load);
        return load;
    }

    /// <summary>The log line of each load, so a run of the demo can be followed in the log.</summary>
    public static string LoadingLine(string sceneName) => $"Loading {sceneName}.";

    public void Follow(AsyncOperation load)
    {
        operation = load;
        load.allowSceneActivation = load.isDone;
        shown = 0f;
        bar?.SetActive(true);
        Show();
    }

    protected override void Update()
    {
        if (operation is not { } load)
        {
            return;
        }

        // A full bar is shown for a frame before the scene it stands for replaces it.
        if (shown >= 1f)
        {
            load.allowSceneActivation = true;
            return;
        }

        var target = Math.Clamp(load.progress / Ready, 0f, 1f);
        shown = Math.Min(target, shown + (FillPerSecond * Time.deltaTime));
        Show();
    }

    private void Show()
    {
        if (fill is not null)
        {
            fill.fillAmount = shown;
        }

        var text = Percents[(int)MathF.Round(shown * 100f)];
        if (caption is not null && !ReferenceEquals(caption.text, text))
        {
            caption.text = text;
        }
    }
}
