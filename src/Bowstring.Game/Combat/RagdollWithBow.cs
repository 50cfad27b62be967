using System.Numerics;
using Bowstring.Engine.Animation;
using Bowstring.Engine.Audio;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Game.Content;
using Bowstring.Game.Match;
using Bowstring.Game.State;

namespace Bowstring.Game.Combat;

/// <summary>
/// An archer: the player's (driven by the pointer) or, through <see cref="EnemyRagdollWithBow"/>, the
/// computer's. It turns a drag into an aim angle and a draw amount, poses the bow arm by sampling the
/// aiming clip, looses arrows, keeps hit points and a health bar, bleeds, and on death goes limp and
/// tells the match what happens next.
/// </summary>
public partial class RagdollWithBow : Behaviour
{
    /// <summary>The archer's own animator, taken at set-up.</summary>
    protected Animator? animator;

    /// <summary>World point where the current drag began.</summary>
    protected Vector2 startPosition;

    /// <summary>Current (or final) world point of the drag.</summary>
    protected Vector2 endPosition;

    private float length;

    public GameObject? aimObject;
    public Prefab? arrowPrefab;
    public Prefab? arrowPrefab2;
    public Prefab? arrowPrefab3;
    public Transform? transformForArrow;
    public Transform? transformForArrow2;
    public Transform? transformForArrow3;
    public GameObject? bowBody;
    public GameObject? arrowBody;
    public GameObject? arrowbody2;
    public GameObject? arrowbody3;
    public GameObject? touchCircleBegin;
    public GameObject? touchCircleEnd;
    private LineRenderer? touchesLineRenderer;
    public GameObject? healthGreen;
    public GameObject? healthRed;
    public bool isEnemy;
    public int maxHealth = ArcherHealth.Default;
    public int currentHealth = ArcherHealth.Default;
    public Transform? bowString1;
    public Transform? bowString2;
    private Vector3 rotationBowString1;
    private Vector3 rotationBowString2;
    private Vector3 scaleBowString1;
    private Vector3 scaleBowString2;
    public Prefab? prefabBloodMin;
    public Prefab? prefabBloodMiddle;
    public Prefab? prefabBloodMax;
    public MenuButtons? menuButtons;
    public AudioClip? soundAiming;
    public AudioClip? soundShoot;
    public AudioClip? soundDamage1;
    public AudioClip? soundDamage2;

    /// <summary>Set on the killing hit; a dead archer ignores all aiming input and further arrows.</summary>
    protected bool isDead;

    private bool isReloading;
    public float num2;
    public float num23;
    public float num24;
    public float fillHealth;

    /// <summary>The draw amount, 0 to 1; 0 outside a drag.</summary>
    public float DrawAmount => length;

    public bool IsDead => isDead;

    public bool IsReloading => isReloading;

    public Vector2 StartPosition => startPosition;

    public Vector2 EndPosition => endPosition;

    protected override void Start()
    {
        if (!isEnemy)
        {
            Start2();
        }
    }

    /// <summary>Set-up on the first frame: the string's rest pose, the animator, the marker line, the health bar, and the player's own extras.</summary>
    public void Start2()
    {
        if (bowString1 is not null)
        {
            rotationBowString1 = bowString1.localEulerAngles;
            scaleBowString1 = bowString1.localScale;
        }

        if (bowString2 is not null)
        {
            rotationBowString2 = bowString2.localEulerAngles;
            scaleBowString2 = bowString2.localScale;
        }

        animator = GetComponent<Animator>();
        if (touchCircleEnd is not null)
        {
            touchesLineRenderer = touchCircleEnd.GetComponent<LineRenderer>();
        }

        RefreshHealth();
        if (!isEnemy)
        {
            GameManager.heroTransform = transform;
            Debug.Log("level");
            if (SavedValues.Read(PrefKeys.LevelNo, 0) <= ArcherHealth.EarlyLevelsUpTo)
            {
                Debug.Log("level");
                currentHealth = ArcherHealth.EarlyLevels;
                maxHealth = ArcherHealth.EarlyLevels;
            }
        }
    }

    /// <summary>The player's pointer, every frame: press, hold or release (or else the keys' or the pad's drag), then any pending heal.</summary>
    protected override void Update()
    {
        var pointer = Engine.Input.Input.mousePosition;
        if (Engine.Input.Input.GetMouseButtonDown(0))
        {
            TouchBegan(new Vector2(pointer.X, pointer.Y), true);
        }
        else if (Engine.Input.Input.GetMouseButton(0))
        {
            TouchMoved(new Vector2(pointer.X, pointer.Y), true);
        }
        else if (Engine.Input.Input.GetMouseButtonUp(0))
        {
            TouchEnded(new Vector2(pointer.X, pointer.Y), true);
            startPosition = Vector2.Zero;
            endPosition = Vector2.Zero;
        }

        FollowOtherHands(Engine.Input.Input.GetMouseButtonDown(0) || Engine.Input.Input.GetMouseButton(0) || Engine.Input.Input.GetMouseButtonUp(0));

        if (name.Contains(ObjectNames.Hero, StringComparison.Ordinal) && MenuButtons.ischeckHealth)
        {
            RefreshHealth();
            Debug.Log("health");
        }

        if (MenuButtons.ischeckHealth2)
        {
            RefreshHealth();
            Debug.Log("health2");
        }
    }

    /// <summary>A ray from the main camera through a pixel, met with the plane z = <paramref name="z"/>.</summary>
    public static Vector3 GetWorldPositionOnPlane(Vector3 screenPosition, float z)
    {
        var camera = Camera.main;
        if (camera is null)
        {
            return new Vector3(screenPosition.X, screenPosition.Y, z);
        }

        return camera.ScreenPointToPlane(screenPosition, z);
    }

    private bool SoundOn => GameManager.instance is { isSoundOn: true };

    private void PlayOnce(AudioClip? clip)
    {
        if (clip is not null && GetComponent<AudioSource>() is { } source)
        {
            source.PlayOneShot(clip);
        }
    }
}
