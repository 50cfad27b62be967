using System.Collections;
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Game.Ads;
using Bowstring.Game.Combat;
using Bowstring.Game.Menus;
using Bowstring.Game.State;

namespace Bowstring.Game.Match;

/// <summary>
/// The match manager: it places the side walls, brings the opponents on one at a time, counts the
/// level score, brings on the boss, and runs the level's winner screen and reward.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    /// <summary>The boss group's child that holds the boss candidates, one of them active.</summary>
    public const int BossCandidatesChild = 2;

    /// <summary>The boss group's child that is the boss's shield, hidden in the template.</summary>
    public const int BossShieldChild = 3;

    /// <summary>The registered match manager; the newest replaces it and the older component is destroyed.</summary>
    public static GameManager? instance;

    /// <summary>The rewarded video was asked for from the main menu (true) rather than from a match.</summary>
    public static bool ischeckwatchvedio70;

    /// <summary>The player archer's transform.</summary>
    public static Transform? heroTransform;

    /// <summary>The next arrow shower belongs to the enemy (true) or the player (false).</summary>
    public static bool enemysShowerArrows;

    /// <summary>The online boss's protection layer.</summary>
    public static GameObject? bossprotectionLayer;

    /// <summary>Index of the active body under the online boss.</summary>
    public static int valueboss;

    /// <summary>Next spawn point of the arrow shower (0 to 13).</summary>
    public static int counterofArrows;

    /// <summary>The game-over panel of the current match scene.</summary>
    public static GameObject? gameoverpanels;

    /// <summary>The win panel of the current match scene.</summary>
    public static GameObject? winpa;

    /// <summary>The player's archer object of the current match scene.</summary>
    public static GameObject? playerofGames;

    /// <summary>Set after a survival level is won and survival goes on; nothing reads it.</summary>
    public static bool ischeckisinplay;

    /// <summary>Coins counted up on the win panel.</summary>
    public static int coinsCounter;

    public Transform? wallLeft;
    public Transform? wallRight;
    public Prefab? prefabEnemyWithPlatform;
    public Prefab? prefabBossEnemyWithPlatform;
    public GameObject? prevEnemy;
    public int score;
    public int score2;
    public bool isSoundOn = true;
    public GameObject? winnerScreen;
    public GameObject? bosstext;
    public int counterforenemyAnim;
    public DecreasFillAmount? decFuncall;
    public GameObject? fillbar2;
    public GameObject? winapnel;
    public GameObject? gameOverpanl;
    public int[] forheadarrowpow = [];
    public GameObject? playerofgame;
    public GameObject? prevEnchild;
    public GameObject? arrowsParent;

    /// <summary>
    /// The fall that settles this match (or this round of the duel) has happened: whatever shows from
    /// here on only tells the result, so nothing is sold for the fight any more.
    /// </summary>
    public bool IsDecided { get; private set; }

    /// <summary>Called at the fall of a boss of either ladder or of either side of the duel, and at the player's fall.</summary>
    public void Decide() => IsDecided = true;

    protected override void Awake()
    {
        playerofGames = playerofgame;
        if (instance is { IsDestroyed: false } older && older != this)
        {
            Destroy(older);
        }

        instance = this;
        winpa = winapnel;
        gameoverpanels = gameOverpanl;
    }

    protected override void Start()
    {
        if (wallLeft is not null && wallRight is not null)
        {
            PlaceWalls(wallLeft, wallRight);
            OpenByMode();
        }

        if (SavedValues.Read(PrefKeys.SoundOn, 1) == 0)
        {
            isSoundOn = false;
        }
    }

    private static void PlaceWalls(Transform left, Transform right)
    {
        if (Camera.main is not { } camera)
        {
            return;
        }

        var rect = camera.pixelRect;
        var leftEdge = RagdollWithBow.GetWorldPositionOnPlane(new Vector3(rect.x, 0f, 0f), 0f);
        var rightEdge = RagdollWithBow.GetWorldPositionOnPlane(new Vector3(rect.x + rect.width, 0f, 0f), 0f);
        left.position = left.position with { X = leftEdge.X + 0.25f };
        right.position = right.position with { X = rightEdge.X - 0.25f };
    }

    /// <summary>
    /// The win panel's tallies: cleared once a win has shown them, and when a ladder try opens, since a
    /// level lost twice and then won otherwise showed the arrows and kills of all three tries beside the
    /// score of the last.
    /// </summary>
    private static void ClearTallies()
    {
        Arrow.arrowFiredcount = 0;
        Arrow.damagecount = 0;
        RagdollWithBow.enemiesCount = 0;
        DetectHeadShot.countHeadshots = 0;
    }

    private void OpenByMode()
    {
        switch (MainMenuManager.Mode)
        {
            case MatchMode.Online:
                Invoke(nameof(AddNewBossEnemyAfterDuration), 1f);
                Invoke(nameof(threefunc), 7f);
                break;
            case MatchMode.Survival:
                Invoke(nameof(AddNewBossEnemyAfterDuration), 1f);
                ShowSurvivalBest();
                break;
            default:
                Invoke(nameof(AddNewEnemyAfterDuration), 1f);
                RagdollWithBow.IsBoss = false;
                LevelController.instance?.SetProgress(0f);
                ClearTallies();
                break;
        }
    }

    /// <summary>One more opponent killed in this level attempt.</summary>
    public void IncScore()
    {
        score++;
        ShowScore(score.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Survival progress is counted elsewhere; this does nothing.</summary>
    public void IncScore2()
    {
    }

    public int GetScore() => score;

    public int GetScore2() => score2;

    /// <summary>The next regular opponent, a second from now.</summary>
    public void AddNewEnemy() => Invoke(nameof(AddNewEnemyAfterDuration), 1f);

    /// <summary>Brings on the boss, the way the mode does it.</summary>
    public void AddBossEnemy()
    {
        switch (MainMenuManager.Mode)
        {
            case MatchMode.Survival:
                ShowSurvivalLevel();
                Invoke(nameof(AddNewBossEnemyAfterDuration), 1f);
                break;
            case MatchMode.Ladder:
                StartCoroutine(delayforbssss());
                break;
        }
    }

    private IEnumerator delayforbssss()
    {
        yield return new WaitForSeconds(1.5f);
        bosstext?.SetActive(true);
        if (bosstext is { activeInHierarchy: true })
        {
            HideLevelCaption();
        }

        fillbar2?.SetActive(true);
        DecreasFillAmount.ischckfillamount = true;
        Invoke(nameof(AddNewBossEnemyAfterDuration), 1f);
    }

    /// <summary>Retires the opponent on the field and brings a regular one in its place.</summary>
    public void AddNewEnemyAfterDuration()
    {
        if (counterforenemyAnim != 6)
        {
            counterforenemyAnim++;
        }

        RetirePrevious();
        if (prefabEnemyWithPlatform is null)
        {
            return;
        }

        prevEnemy = Instantiate(prefabEnemyWithPlatform, SpawnPosition(), Quaternion.Identity);
        if (counterforenemyAnim == 6)
        {
            if (prevEnemy.GetComponent<Engine.Animation.Animator>() is { } entrance)
            {
                entrance.enabled = true;
            }

            counterforenemyAnim = 0;
        }
    }

    /// <summary>Retires the opponent on the field and brings the boss group in its place.</summary>
    public void AddNewBossEnemyAfterDuration()
    {
        RetirePrevious();
        if (prefabBossEnemyWithPlatform is null)
        {
            return;
        }

        prevEnemy = Instantiate(prefabBossEnemyWithPlatform, SpawnPosition(), Quaternion.Identity);
        if (MainMenuManager.Mode == MatchMode.Online && prevEnemy.transform.childCount > BossShieldChild)
        {
            bossprotectionLayer = prevEnemy.transform.GetChild(BossShieldChild).gameObject;
        }
    }

    /// <summary>The dead opponent drops out of the arrows' way and lies a while; its stand goes at once.</summary>
    private void RetirePrevious()
    {
        if (prevEnemy is not { IsDestroyed: false } previous)
        {
            return;
        }

        // Only the active archer fought: a boss group also holds its hidden candidates.
        if (previous.GetComponentInChildren<RagdollWithBow>() is { } archer)
        {
            archer.ChangeChildrenPhysicLayer();
            archer.transform.SetParent(null, true);
        }

        Destroy(previous, 0.2f);
    }

    private Vector3 SpawnPosition()
    {
        var maxX = (wallRight?.position.X ?? 10f) - 2.56f;
        return new Vector3(Rand.Range(1.33f, maxX), Rand.Range(-5.2f, 0.54f), -0.5f);
    }

    /// <summary>The boss bar shows fraction <paramref name="f"/>.</summary>
    public void healhdec(float f) => decFuncall?.health(f);

    /// <summary>An interstitial opportunity, skipped once right after an in-match rewarded video.</summary>
    public void callAds(bool isadmob)
    {
        if (!MenuButtons.ischeckwatchRewarded)
        {
            AdCaller._inst?.callads();
        }
        else
        {
            MenuButtons.ischeckwatchRewarded = false;
        }
    }
}
