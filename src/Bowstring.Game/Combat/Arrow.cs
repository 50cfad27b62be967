using System.Collections;
using System.Numerics;
using Bowstring.Engine.Animation;
using Bowstring.Engine.Audio;
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;
using Bowstring.Game.Content;
using Bowstring.Game.Match;
using Bowstring.Game.State;

namespace Bowstring.Game.Combat;

/// <summary>
/// An arrow: it waits kinematic until launched, flies under gravity nose first, and on its first
/// contact pins itself with a hinge into whatever it struck; an archer it struck is told.
/// </summary>
public sealed class Arrow : Behaviour
{
    /// <summary>Arrows launched by either side since the last win screen.</summary>
    public static int arrowFiredcount;

    /// <summary>Hit values dealt to the enemy since the last win screen: 30 a body hit, 60 a head hit.</summary>
    public static int damagecount;

    /// <summary>Headshot gate of the head sensors; nothing sets it to true.</summary>
    public static bool ischeckArrowHit;

    /// <summary>The headshot probe: a trigger, tagged at launch and shown 0.4 s later.</summary>
    public const int ProbeChild = 2;

    /// <summary>Shown at launch.</summary>
    public const int ShownAtLaunchChild = 3;

    /// <summary>Hidden at the first impact.</summary>
    public const int HiddenAtImpactChild = 4;

    /// <summary>Hidden at the first impact, with <see cref="HiddenAtImpactChild"/>.</summary>
    public const int HiddenAtImpactChild2 = 5;

    /// <summary>
    /// How far an arrow pinned in the player's archer may sway either side of the way it went in. A hinge
    /// that turned all the way round let it hang from its tip and point its feathers at the opponent.
    /// </summary>
    public const float SwayDegrees = 12f;

    public GameObject? trailGameObject;

    /// <summary>How hard a killing hit pushes the struck part.</summary>
    public float forcePower = 1f;

    private bool isHingeJoint;
    private Rigidbody2D? rigBody2D;
    private Animator? animator;
    public AudioClip? soundConnect;
    public GameObject? hitpow30;
    public GameObject? hitpow60;

    public bool IsStuck => isHingeJoint;

    /// <summary>The player's tally, on the player's own arrows only.</summary>
    public AttemptTally? tally;

    private ShotTrace? trace;

    // The headshot probe of a pinned arrow that may still swing into a head.
    private CircleCollider2D? pinnedProbe;

    // The hinge that pins the arrow, and whether the arrow now rides on its host out of the physics, with
    // its nock and tip where they were in the host's own space when it began to.
    private HingeJoint2D? pin;
    private bool riding;
    private Vector2 rideAt;
    private float rideDegrees;

    /// <summary>The trace that draws this arrow's path until the next release replaces it.</summary>
    internal void FlownBy(ShotTrace shotTrace)
    {
        trace = shotTrace;
        ReportFlight(last: false);
    }

    private void ReportFlight(bool last)
    {
        if (trace is null)
        {
            return;
        }

        if (!trace.IsFollowing(this))
        {
            trace = null;
            return;
        }

        var at = transform.position;
        trace.Passed(new Vector2(at.X, at.Y), last);
        if (last)
        {
            trace = null;
        }
    }

    protected override void Awake()
    {
        rigBody2D = GetComponent<Rigidbody2D>();
        animator = GetComponent<Animator>();
    }

    /// <summary>Looses the arrow: it turns physical and takes <paramref name="force"/> once, as a force.</summary>
    public void Shoot(Vector2 force)
    {
        animator?.SetTrigger(AnimatorNames.Fly);
        if (rigBody2D is not null)
        {
            rigBody2D.isKinematic = false;
            rigBody2D.AddForce(force);
        }

        // Face the way it will fly from the first drawn frame, not one frame later.
        if (force.LengthSquared() >= 1e-10f)
        {
            transform.eulerAngles = new Vector3(0f, 0f, Mathf.ToDegrees(MathF.Atan2(force.Y, force.X)));
        }

        StartCoroutine(fordelay());
        Child(ShownAtLaunchChild)?.SetActive(true);
        ShotRecorder.instance?.Launched(this);
        var layerName = LayerMask.LayerToName(gameObject.layer);
        if (layerName == GameLayers.HeroArrow)
        {
            arrowFiredcount++;
            tally?.ArrowLoosed();
            TagProbe(GameTags.HeArrow);
        }
        else if (layerName == GameLayers.EnemyArrow)
        {
            arrowFiredcount++;
            TagProbe(GameTags.EnArrow);
        }
    }

    private IEnumerator fordelay()
    {
        yield return new WaitForSeconds(0.4f);
        Child(ProbeChild)?.SetActive(true);
    }

    /// <summary>A pinned arrow's probe enters and leaves the heads as the physics' sensor test would find it.</summary>
    protected override void FixedUpdate()
    {
        Ride(mayChange: true);
        if (pinnedProbe is not { } probe || !probe.gameObject.activeInHierarchy)
        {
            return;
        }

        var heads = DetectHeadShot.Heads;
        for (var i = 0; i < heads.Count; i++)
        {
            var head = heads[i];
            if (head.Reaches(probe))
            {
                head.ProbeArrived(probe);
            }
            else
            {
                head.ProbeLeft(probe);
            }
        }
    }

    /// <summary>A hidden or destroyed arrow's probe is in no head, as a sensor taken out of the world is in none.</summary>
    protected override void OnDisable()
    {
        if (isHingeJoint && Child(ProbeChild)?.GetComponent<CircleCollider2D>() is { } probe)
        {
            foreach (var head in DetectHeadShot.Heads)
            {
                head.ProbeLeft(probe);
            }
        }
    }

    protected override void Update()
    {
        if (transform.position.Y < -30f)
        {
            ReportFlight(last: true);
            Destroy(gameObject);
            return;
        }

        ReportFlight(last: isHingeJoint);

        if (!isHingeJoint)
        {
            if (rigBody2D is not null && rigBody2D.velocity.LengthSquared() >= 1e-10f)
            {
                var v = rigBody2D.velocity;
                transform.eulerAngles = new Vector3(0f, 0f, Mathf.ToDegrees(MathF.Atan2(v.Y, v.X)));
            }
        }
        else if (pin is { enabled: true } joint && joint.connectedBody is null or { IsDestroyed: true })
        {
            joint.enabled = false;
        }
    }

    /// <summary>
    /// A pinned arrow goes with what it is pinned in: when that body is hidden (a lost match hides both
    /// archers) the arrow is hidden in the same frame rather than left hanging where the body was.
    /// </summary>
    protected override void LateUpdate()
    {
        if (isHingeJoint && pin?.connectedBody is { IsDestroyed: false } host && !host.gameObject.activeInHierarchy)
        {
            gameObject.SetActive(false);
            return;
        }

        Ride(mayChange: false);
    }

    /// <summary>
    /// A body that code moves (a living archer's part, a moving platform) is not pushed by what hangs on it,
    /// so an arrow pinned in one is carried rigidly, out of the physics, where it cost an awake body and a
    /// joint every step. It rides from the first fixed step after the strike, where its hinge is made from
    /// the same poses. Once the host is left to the physics (a dead archer falls limp) or the pin breaks,
    /// the arrow is back in the physics on its hinge, which still holds it where it rode.
    /// </summary>
    private void Ride(bool mayChange)
    {
        if (pin is null || rigBody2D is null)
        {
            return;
        }

        var host = pin is { enabled: true, connectedBody: { IsDestroyed: false, isKinematic: true } body } ? body.transform : null;
        if (mayChange && riding != host is not null)
        {
            riding = host is not null;
            rigBody2D.simulated = !riding;
            if (host is not null)
            {
                var (at, degrees) = PoseOf(host);
                var p = transform.position;
                rideAt = Rotate(new Vector2(p.X, p.Y) - at, -degrees);
                rideDegrees = transform.eulerAngles.Z - degrees;
            }

            return;
        }

        if (riding && host is not null)
        {
            var (at, degrees) = PoseOf(host);
            transform.position = new Vector3(at + Rotate(rideAt, degrees), transform.position.Z);
            transform.eulerAngles = new Vector3(0f, 0f, degrees + rideDegrees);
        }
    }

    /// <summary>Where a transform stands as a body in the physics would: its world position and world angle.</summary>
    private static (Vector2 At, float Degrees) PoseOf(Transform t)
    {
        var p = t.position;
        return (new Vector2(p.X, p.Y), t.eulerAngles.Z);
    }

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        var (sin, cos) = MathF.SinCos(Mathf.ToRadians(degrees));
        return new Vector2((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos));
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.gameObject;
        var parent = other.transform.parent;
        // The tally is of hits dealt to the opponents, so a hit on the player's own parts (also under
        // the body's parent) is not counted.
        if (!other.CompareTag(GameTags.Obstacle) && parent is not null
            && (parent.name.Contains(ObjectNames.Body, StringComparison.Ordinal) || parent.name.Contains(ObjectNames.EnemyArcher, StringComparison.Ordinal))
            && other.GetComponentInParent<RagdollWithBow>() is not { isEnemy: false })
        {
            if (other.CompareTag(GameTags.EnemyHead))
            {
                hitpow60?.SetActive(true);
                damagecount += DamageTable.HeadHitScore;
            }
            else
            {
                hitpow30?.SetActive(true);
                damagecount += DamageTable.BodyHitScore;
            }
        }

        if (isHingeJoint)
        {
            return;
        }

        isHingeJoint = true;
        StopNoseIn(collision.relativeVelocity);
        if (tally is not null && !other.CompareTag(GameTags.Obstacle) && other.GetComponentInParent<RagdollWithBow>() is { isEnemy: true })
        {
            tally.ArrowStruck(AttemptTally.PartOf(other.name));
        }

        if (Child(ProbeChild) is { } probe && probe.GetComponent<CircleCollider2D>() is { } probeCollider)
        {
            // Pinned in the head it is in, the probe can never leave it and enter again: it has scored all it
            // ever can. Pinned anywhere else it may still swing into a head and score, and tests itself
            // against the heads from now on (see FixedUpdate): the physics' own sensor test of it allocated
            // every step. Either way it leaves the physics.
            if (probe.activeSelf && other.GetComponent<DetectHeadShot>() is { } head && Touches(probeCollider, other))
            {
                head.ProbeArrived(probeCollider);
            }
            else
            {
                pinnedProbe = probeCollider;
            }

            probeCollider.enabled = false;
        }

        trailGameObject?.SetActive(false);
        if (other.GetComponentInParent<RagdollWithBow>() is { } archer)
        {
            archer.ContactWithArrow(this, collision, forcePower);
        }
        else
        {
            if (GameManager.instance is { isSoundOn: true } && soundConnect is not null)
            {
                GetComponent<AudioSource>()?.PlayOneShot(soundConnect);
            }

            Destroy(gameObject, 5f);
        }

        animator?.SetTrigger(AnimatorNames.End);
        Child(HiddenAtImpactChild)?.SetActive(false);
        Child(HiddenAtImpactChild2)?.SetActive(false);

        var inHero = InPlayerArcher(other);
        var swings = !other.CompareTag(GameTags.Obstacle) && (inHero || other.name == ObjectNames.PlayerTorso);
        var hinge = gameObject.AddComponent<HingeJoint2D>();
        hinge.connectedBody = collision.rigidbody;
        hinge.anchor = new Vector2(1f, 0f);
        hinge.autoConfigureConnectedAnchor = true;
        hinge.useLimits = true;

        // The pinned arrow itself touches nothing any more (its layer, below), but its headshot probe must
        // still meet the head it stopped in: a hinge that kept its two bodies apart would hide the probe.
        hinge.enableCollision = true;
        hinge.limits = swings ? new JointAngleLimits2D(-SwayDegrees, SwayDegrees) : new JointAngleLimits2D(-2f, 2f);

        gameObject.layer = LayerMask.NameToLayer(GameLayers.IgnoreAllCollisions);
        if (!other.CompareTag(GameTags.Obstacle) && inHero && GameManager.instance?.arrowsParent is { } gather)
        {
            transform.SetParent(gather.transform, true);
        }

        pin = hinge;
    }

    /// <summary>
    /// The solver has already bounced the arrow off what it struck, turning it about the point of contact.
    /// An arrow that sticks stops dead where its tip went in, pointing the way it flew in.
    /// </summary>
    private void StopNoseIn(Vector2 approach)
    {
        if (approach.LengthSquared() >= 1e-6f)
        {
            var tip = transform.TransformPoint(new Vector3(1f, 0f, 0f));
            transform.eulerAngles = new Vector3(0f, 0f, Mathf.ToDegrees(MathF.Atan2(approach.Y, approach.X)));
            transform.position += tip - transform.TransformPoint(new Vector3(1f, 0f, 0f));
        }

        if (rigBody2D is not null)
        {
            rigBody2D.velocity = Vector2.Zero;
            rigBody2D.angularVelocity = 0f;
        }
    }

    /// <summary>Whether the probe's circle reaches the head's round collider.</summary>
    private static bool Touches(CircleCollider2D probe, GameObject head)
    {
        if (head.GetComponent<CircleCollider2D>() is not { } skull)
        {
            return false;
        }

        var p = probe.transform.TransformPoint(new Vector3(probe.offset, 0f));
        var h = skull.transform.TransformPoint(new Vector3(skull.offset, 0f));
        var reach = (probe.radius * MathF.Abs(probe.transform.lossyScale.Y)) + (skull.radius * MathF.Abs(skull.transform.lossyScale.Y));
        return Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(h.X, h.Y)) <= reach;
    }

    private static bool InPlayerArcher(GameObject other)
    {
        var parentLayer = other.transform.parent is { } p ? LayerMask.LayerToName(p.gameObject.layer) : "";
        var own = LayerMask.LayerToName(other.layer);
        return parentLayer is GameLayers.HeroRagdollCenter or GameLayers.HeroHead || own is GameLayers.HeroRagdollCenter or GameLayers.HeroRagdollRight or GameLayers.HeroRagdollLeft or GameLayers.HeroHead;
    }

    private GameObject? Child(int index) => transform.childCount > index ? transform.GetChild(index).gameObject : null;

    private void TagProbe(string probeTag)
    {
        if (Child(ProbeChild) is { } probe)
        {
            probe.tag = probeTag;
        }
    }
}
