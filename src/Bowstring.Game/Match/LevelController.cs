using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;
using Bowstring.Engine.UI;
using Bowstring.Game.Analytics;
using Bowstring.Game.Menus;
using Bowstring.Game.State;

namespace Bowstring.Game.Match;

/// <summary>
/// Level dressing: the level captions and the progress bar, whose fill is the level's progress on the
/// ladder and the boss's health elsewhere.
/// </summary>
public sealed partial class LevelController : Behaviour
{
    /// <summary>The registered level controller; the newest replaces it and the older component is destroyed.</summary>
    public static LevelController? instance;

    /// <summary>Match-scene starts since the player last chose a mode; every fifth brings in the obstacles.</summary>
    public static int countoflevel;

    public Image? progressBar;
    public Text? lvlText;
    public Text? gmLvText;

    /// <summary>The moving obstacles every fifth match scene brings.</summary>
    public Prefab? obstacles;

    /// <summary>The player's archer, whose entrance plays on obstacle levels.</summary>
    public GameObject? heroChara;

    protected override void Awake()
    {
        if (instance is { IsDestroyed: false } older && older != this)
        {
            Destroy(older);
        }

        instance = this;
        if (countoflevel != 5)
        {
            countoflevel++;
        }

        if (countoflevel == 5)
        {
            if (obstacles is not null)
            {
                Instantiate(obstacles);
            }

            if (heroChara?.GetComponent<Engine.Animation.Animator>() is { } entrance)
            {
                entrance.enabled = true;
            }

            countoflevel = 0;
        }
    }

    protected override void Start()
    {
        // The ladder flag alone, not the mode: a duel entered after survival shows the survival level.
        if (MainMenuManager.ischeckMode)
        {
            if (!PlayerPrefs.HasKey(PrefKeys.LevelNo2))
            {
                PlayerPrefs.SetInt(PrefKeys.LevelNo2, 1);
            }

            ShowLevel(SavedValues.Read(PrefKeys.LevelNo2, 1));
            return;
        }

        if (!PlayerPrefs.HasKey(PrefKeys.LevelNo))
        {
            PlayerPrefs.SetInt(PrefKeys.LevelNo, 1);
        }

        if (!PlayerPrefs.HasKey(PrefKeys.ToKill))
        {
            PlayerPrefs.SetInt(PrefKeys.ToKill, 2);
        }

        var level = SavedValues.Read(PrefKeys.LevelNo, 1);
        ShowLevel(level);
        Static.LevelStart(level);
    }

    private void ShowLevel(int level)
    {
        var caption = Captions.Level(level);
        Captions.Set(lvlText, caption);
        Captions.Set(gmLvText, caption);
    }

    /// <summary>The bar's fill takes <paramref name="progress"/>.</summary>
    public void SetProgress(float progress)
    {
        if (progressBar is not null)
        {
            progressBar.fillAmount = progress;
        }
    }

    /// <summary>The bar's current fill.</summary>
    public float GetProgress() => progressBar?.fillAmount ?? 0f;
}
