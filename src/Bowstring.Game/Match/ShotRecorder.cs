using Bowstring.Engine.Core;
using Bowstring.Game.Combat;

namespace Bowstring.Game.Match;

/// <summary>
/// Keeps the match's <see cref="ShotRecord"/>: the player's archer and the opponent on the field bound,
/// every loosed arrow tracked, a sample after each frame's movement. When an arrow ends the match it
/// goes on a moment longer, so the fall is in the record too, and then holds still for the replay.
/// </summary>
public sealed class ShotRecorder : Behaviour
{
    /// <summary>Game seconds recorded after the deciding hit: the struck archer's fall.</summary>
    public const float Tail = 0.5f;

    /// <summary>The recorder of the match on the field.</summary>
    public static ShotRecorder? instance;

    public ShotRecord Record { get; } = new();

    /// <summary>The player's archer, and what it stands on.</summary>
    public GameObject? player;

    public GameObject? playerStand;

    private GameObject? boundOpponent;
    private bool playerBound;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    /// <summary>An arrow leaves a bow or the sky.</summary>
    public void Launched(Arrow arrow) => Record.Track(arrow, Time.time);

    public void Headshot(Arrow arrow) => Record.MarkHeadshot(arrow, Time.time);

    /// <summary>The hit that decided the match: the ladder's or survival's boss, or either side of the duel.</summary>
    public void Decided(Arrow arrow) => Record.Decide(arrow, Time.time);

    // After the physics, the animators and the tweens of the frame: the poses it is drawn with.
    protected override void LateUpdate()
    {
        if (Record.Frozen)
        {
            return;
        }

        var now = Time.time;
        if (!playerBound && player is not null)
        {
            Record.BindArcher(ShotRecord.Player, player, playerStand, now);
            playerBound = true;
        }

        var opponent = GameManager.instance?.prevEnemy;
        if (opponent is { IsDestroyed: false } && !ReferenceEquals(opponent, boundOpponent))
        {
            Record.BindArcher(ShotRecord.Opponent, opponent, null, now);
            boundOpponent = opponent;
        }

        Record.Sample(now);
        if (now >= Record.DecidedAt + Tail)
        {
            Record.Freeze();
        }
    }
}
