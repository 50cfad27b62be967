using System.Numerics;
using Bowstring.Engine.Audio;
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;
using Bowstring.Game.Match;
using Bowstring.Game.Menus;
using Bowstring.Game.State;

namespace Bowstring.Game.Combat;

/// <summary>A head sensor: an arrow's probe entering it while the archer lives is a headshot.</summary>
public sealed class DetectHeadShot : Behaviour
{
    /// <summary>Headshots in the current level.</summary>
    public static int countHeadshots;

    /// <summary>The most recent headshot banner.</summary>
    public static GameObject? clone;

    /// <summary>The banner template (it carries <see cref="HeadShotScript"/> and a sprite).</summary>
    public Prefab? headShot;

    // The heads of the running game, for the probes that test themselves against them (those of pinned
    // arrows). Another runtime in the same process (a new game, a test) starts the list afresh.
    private static readonly List<DetectHeadShot> heads = [];
    private static Runtime? headsOf;

    // Probes inside the head now: one entry is one headshot, however it was first seen.
    private readonly HashSet<Collider2D> inside = [];

    /// <summary>The heads of the running game that have woken and are not yet destroyed.</summary>
    internal static List<DetectHeadShot> Heads
    {
        get
        {
            if (headsOf != Runtime.Current)
            {
                heads.Clear();
                headsOf = Runtime.Current;
            }

            return heads;
        }
    }

    /// <summary>
    /// An arrow whose probe is in this head as its shaft strikes: the entry is judged now, while the
    /// archer still stands, because the physics reports a probe that reached the head in the striking
    /// step only in the next one, when a killing hit has already made the head limp. Like the engine's
    /// own trigger entries it reaches a disabled sensor too: disabling the player's sensor after a
    /// headshot stops nothing.
    /// </summary>
    public void ProbeArrived(Collider2D probe) => OnTriggerEnter2D(probe);

    /// <summary>A probe that tests itself against this head has left it (or gone): its next entry counts again.</summary>
    public void ProbeLeft(Collider2D probe) => inside.Remove(probe);

    /// <summary>
    /// Whether a probe's circle reaches this head's skull as the physics would find it: both in the world,
    /// on layers that meet. The probe's own collider may be switched off, as a pinned arrow's is.
    /// </summary>
    public bool Reaches(CircleCollider2D probe)
    {
        if (!gameObject.activeInHierarchy || GetComponent<CircleCollider2D>() is not { enabled: true } skull
            || GetComponent<Rigidbody2D>() is { simulated: false }
            || Physics2D.GetIgnoreLayerCollision(probe.gameObject.layer, gameObject.layer))
        {
            return false;
        }

        var (at, radius) = WorldCircle(probe);
        var (centre, skullRadius) = WorldCircle(skull);
        var reach = radius + skullRadius;
        return Vector2.DistanceSquared(at, centre) < reach * reach;
    }

    /// <summary>A circle collider's centre and radius in the world, grown by the larger world scale as its shape is.</summary>
    internal static (Vector2 Centre, float Radius) WorldCircle(CircleCollider2D circle)
    {
        var t = circle.transform;
        var p = t.TransformPoint(new Vector3(circle.offset, 0f));
        var scale = t.lossyScale;
        return (new Vector2(p.X, p.Y), circle.radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
    }

    protected override void Awake() => Heads.Add(this);

    protected override void OnDestroy() => Heads.Remove(this);

    /// <summary>
    /// A probe switched off has not left: a pinned arrow's probe leaves the physics and tests itself from
    /// then on, and a probe pinned in this head stays in it for good.
    /// </summary>
    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.enabled)
        {
            inside.Remove(other);
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!inside.Add(other))
        {
            return;
        }

        if (GetComponent<Rigidbody2D>() is not { isKinematic: true })
        {
            return;
        }

        if (MainMenuManager.Mode != MatchMode.Online)
        {
            if (CompareTag(GameTags.HeroHead) && other.CompareTag(GameTags.EnArrow))
            {
                ShowBanner(other);
                enabled = false;
            }
            else if (CompareTag(GameTags.EnemyHead) && other.CompareTag(GameTags.HeArrow))
            {
                ShowBanner(other);
                countHeadshots++;
            }

            return;
        }

        if (GameManager.bossprotectionLayer is { activeSelf: true })
        {
            return;
        }

        if (CompareTag(GameTags.HeroHead) && other.CompareTag(GameTags.EnArrow) && Arrow.ischeckArrowHit)
        {
            if (!ProtectionLayer2.ischeckProtectionlayer)
            {
                ShowBanner(other);
                enabled = false;
                Arrow.ischeckArrowHit = false;
            }
        }
        else if (CompareTag(GameTags.EnemyHead) && other.CompareTag(GameTags.HeArrow) && Arrow.ischeckArrowHit && !ProtectionLayer.ischeckProtectionlayer)
        {
            ShowBanner(other);
            countHeadshots++;
            Arrow.ischeckArrowHit = false;
        }
    }

    /// <summary>The headshot sound, and the banner one unit above the head, left standing where it appeared.</summary>
    private void ShowBanner(Collider2D probe)
    {
        if (probe.GetComponentInParent<Arrow>() is { } arrow)
        {
            ShotRecorder.instance?.Headshot(arrow);
        }

        if (GetComponent<AudioSource>() is { } sound)
        {
            sound.enabled = true;
            sound.Play();
        }

        if (headShot is null)
        {
            return;
        }

        var banner = Instantiate(headShot);
        clone = banner;
        banner.transform.SetParent(transform, true);
        banner.transform.localPosition = new Vector3(0f, 1f, 0f);
        banner.SetActive(true);
        banner.transform.SetParent(null, true);
    }
}
