using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Game.Content;
using Bowstring.Game.Match;

namespace Bowstring.Game.Combat;

/// <summary>
/// The computer's archer: it drives the same aiming as the player's finger with world points, picking
/// a pull, moving a simulated finger to it, holding, releasing and waiting before the next.
/// </summary>
public sealed class EnemyRagdollWithBow : RagdollWithBow
{
    public float sleepDuration = EnemyAimTuning.SleepDuration;
    public float speedAiming = EnemyAimTuning.SpeedAiming;
    public float reloadDuration = EnemyAimTuning.ReloadDuration;
    public float durationBeforeShoot = EnemyAimTuning.DurationBeforeShoot;
    private bool isBeforeShoot;
    private Vector2 needStartPos;
    private Vector2 needEndPos;
    private bool isSleep = true;

    // Game seconds the draw has left: the pull's length at the finger's speed. The finger is done when it
    // gets there or when its time is up, whichever comes first, so no rounding of a frame's step, however
    // long or short the frame, can keep it short of its point for good.
    private float drawLeft;

    /// <summary>Where the simulated finger is heading; for tests and the autoplay bot.</summary>
    public Vector2 NeedEndPos => needEndPos;

    public bool IsSleeping => isSleep;

    public bool IsHolding => isBeforeShoot;

    protected override void Start()
    {
        Start2();
        Invoke(nameof(Aiming), MathF.Max(sleepDuration - (Score / EnemyAimTuning.KillsForASecond), EnemyAimTuning.SoonestFirstAim));
    }

    protected override void Update()
    {
        if (isDead)
        {
            return;
        }

        if (isBeforeShoot)
        {
            TouchMoved(endPosition, false);
        }

        if (isSleep)
        {
            return;
        }

        drawLeft -= Time.deltaTime;
        endPosition = drawLeft <= 0f ? needEndPos : Mathf.MoveTowards(endPosition, needEndPos, speedAiming * Time.deltaTime);
        TouchMoved(endPosition, false);
        if (drawLeft <= 0f || Vector2.DistanceSquared(endPosition, needEndPos) < 1e-10f)
        {
            isSleep = true;
            isBeforeShoot = true;
            Invoke(nameof(Shoot), durationBeforeShoot);
        }
    }

    /// <summary>Picks the pull: away from the player, one in four turned 40° into a high arc.</summary>
    private void Aiming()
    {
        var own = transform.position;
        var player = GameManager.heroTransform?.position ?? own;
        var theta = MathF.Atan2(own.Y - player.Y, own.X - player.X);
        var r = Rand.Range(EnemyAimTuning.ShortestPull, EnemyAimTuning.LongestPull);
        var offset = r <= EnemyAimTuning.HighArcPullUpTo
            ? Mathf.ToRadians(EnemyAimTuning.HighArcDegrees)
            : Mathf.ToRadians(Rand.Range(-EnemyAimTuning.Spread, EnemyAimTuning.Spread));
        needStartPos = new Vector2(own.X, own.Y);
        var pull = new Vector2(MathF.Cos(theta + offset), MathF.Sin(theta + offset));
        if (!float.IsFinite(pull.X) || !float.IsFinite(pull.Y))
        {
            // A player's place that is no number gives no direction: pull level, away from the field.
            pull = new Vector2(MathF.Sign(transform.localScale.X) < 0f ? 1f : -1f, 0f);
        }

        needEndPos = needStartPos + (r * pull);
        drawLeft = speedAiming > 0f ? r / speedAiming : 0f;
        isSleep = false;
        startPosition = needStartPos;
        endPosition = needStartPos;
        TouchBegan(needStartPos, false);
    }

    private void Shoot()
    {
        isBeforeShoot = false;
        // The next aim is booked before the release: a release that failed part way would otherwise leave
        // the archer at full draw with nothing booked, never to shoot again this match.
        Invoke(nameof(Aiming), MathF.Max(reloadDuration - (Score / EnemyAimTuning.KillsForASecond), EnemyAimTuning.ShortestReload));
        TouchEnded(endPosition, false);
    }

    private static int Score => GameManager.instance?.score ?? 0;
}
