using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;
using Bowstring.Game.Art;
using Bowstring.Game.Combat;
using Bowstring.Game.Match;
using Bowstring.Game.Scenes;
using Bowstring.Game.Scenes.Templates;
using Bowstring.Game.State;

namespace Bowstring.Bench;

/// <summary>
/// The busiest moment of a match as it is played, set up with the game's own pieces: the level ladder's
/// boss fight (the player and the boss, two ragdolls, under the full boss HUD), a stream of 14 arrows in
/// flight between them and 150 stuck in the two ragdolls, where play leaves them for good. The arrows are
/// the game's own templates, each loosed with <see cref="Arrow.Shoot"/> on a one-second arc from the other
/// archer's side at a part of an archer, so they strike where play strikes, heads too. Play would end the
/// fight long before 150 arrows were in; the one thing staged is that both archers are made whole again,
/// with a health pool no frame's arrows can empty, before every frame, so the fight goes on. The oldest arrows in the ragdolls go as new ones arrive, and a
/// volley now and then, between measured stretches, brings them back up to 150.
/// </summary>
internal sealed class BusiestMoment
{
    public const int Flying = 14;
    public const int Stuck = 150;

    /// <summary>Measured stretches, and frames in each: the stuck arrows are topped up between them.</summary>
    public const int Rounds = 12;

    public const int FramesPerRound = 120;

    private const float FlightSeconds = 1f;

    // More health than a frame's arrows can take, whatever their power, so the fight goes on.
    private const int Pool = 1_000_000;

    private readonly Prefab playerArrow = ArrowTemplate.Create("Bench arrow", Arrows.Number(3), GameLayers.HeroArrow, dress: ArrowTrails.Ghosts);
    private readonly Prefab bossArrow = ArrowTemplate.Create("Bench boss arrow", Arrows.Number(1), GameLayers.EnemyArrow);
    private readonly List<Arrow> arrows = [];
    private readonly Random random = new(11);
    private RagdollWithBow? player;
    private RagdollWithBow? boss;

    /// <summary>False once the boss fight is over: a win or game-over panel stands on the field.</summary>
    public static bool Fighting => GameManager.winpa is not { activeInHierarchy: true } && GameManager.gameoverpanels is not { activeInHierarchy: true };

    public int FlyingNow => arrows.Count(a => !a.IsDestroyed && !a.IsStuck);

    /// <summary>Arrows stuck in either archer now.</summary>
    public int StuckNow => arrows.Count(InAnArcher);

    /// <summary>
    /// Plays the moment as the benches time it: the boss fight staged, then <see cref="Rounds"/> stretches
    /// of <see cref="FramesPerRound"/> measured frames. <paramref name="frame"/> runs one frame, told whether
    /// it is measured; <paramref name="stretch"/>, when given, is told as each measured stretch begins (true)
    /// and ends (false).
    /// </summary>
    public void Play(Runtime runtime, Action<bool> frame, Action<bool>? stretch = null)
    {
        StartBossFight(runtime, frames =>
        {
            for (var i = 0; i < frames; i++)
            {
                frame(false);
            }
        });
        player = GameObject.Find(ObjectNames.Hero)?.GetComponent<RagdollWithBow>() ?? throw new InvalidOperationException("The player's archer is not in the match.");
        boss = GameObject.FindGameObjectsWithTag(GameTags.Boss).Select(b => b.GetComponent<RagdollWithBow>()).FirstOrDefault(b => b is { gameObject.activeInHierarchy: true })
            ?? throw new InvalidOperationException("The boss did not come.");
        for (var round = 0; round < Rounds; round++)
        {
            TopUpStuck(frames =>
            {
                for (var i = 0; i < frames; i++)
                {
                    KeepFlying();
                    Heal();
                    frame(false);
                }
            });
            stretch?.Invoke(true);
            for (var i = 0; i < FramesPerRound; i++)
            {
                KeepFlying();
                Heal();
                frame(true);
            }

            stretch?.Invoke(false);
        }
    }

    /// <summary>Starts the ladder and brings the boss on the way the game does when the level's quota is killed.</summary>
    private static void StartBossFight(Runtime runtime, Action<int> tick)
    {
        PlayScene.Register(runtime);
        runtime.Start(PlayScene.Name);
        tick(90);
        GameManager.instance!.AddBossEnemy();

        // The boss comes 2.5 s later; its health bar fills in the 25 frames after that.
        tick(240);
    }

    private static bool InAnArcher(Arrow arrow) =>
        !arrow.IsDestroyed && arrow.IsStuck && arrow.GetComponent<HingeJoint2D>()?.connectedBody?.GetComponentInParent<RagdollWithBow>() is not null;

    private void Heal()
    {
        foreach (var archer in new[] { player!, boss! })
        {
            (archer.maxHealth, archer.currentHealth) = (Pool, Pool);
        }
    }

    /// <summary>Looses a volley to bring the arrows in the archers back up to <see cref="Stuck"/>, and waits for it to land.</summary>
    private void TopUpStuck(Action<int> tick)
    {
        arrows.RemoveAll(a => a.IsDestroyed);
        for (var i = StuckNow + FlyingNow; i < Stuck + Flying; i++)
        {
            Loose();
        }

        tick(80);
    }

    /// <summary>
    /// Keeps <see cref="Flying"/> arrows in the air and no more than <see cref="Stuck"/> in the archers, the
    /// oldest going first; call once a frame.
    /// </summary>
    private void KeepFlying()
    {
        var extra = StuckNow - Stuck;
        foreach (var stuck in arrows)
        {
            if (extra <= 0)
            {
                break;
            }

            if (InAnArcher(stuck))
            {
                EngineObject.Destroy(stuck.gameObject);
                extra--;
            }
        }

        for (var i = FlyingNow; i < Flying; i++)
        {
            Loose();
        }
    }

    /// <summary>An arrow at a part of one archer or the other, from eight units off on the other archer's side, on an arc that lands in a second.</summary>
    private void Loose()
    {
        var atBoss = random.Next(2) == 0;
        var target = atBoss ? boss! : player!;
        var parts = target.GetComponentsInChildren<Rigidbody2D>().Where(b => b.GetComponent<Collider2D>() is not null).ToArray();
        var part = parts[random.Next(parts.Length)];
        var collider = part.GetComponent<Collider2D>()!;
        var aim = part.transform.TransformPoint(new Vector3(collider.offset, 0f));
        var to = new Vector2(aim.X, aim.Y);
        var from = to + new Vector2(atBoss ? -8f : 8f, -1f + (2f * random.NextSingle()));
        var shot = EngineObject.Instantiate(atBoss ? playerArrow : bossArrow, new Vector3(from, 0f), Quaternion.Identity).GetComponent<Arrow>()!;
        var body = shot.GetComponent<Rigidbody2D>()!;
        var fall = Physics2D.gravity * body.gravityScale * (0.5f * FlightSeconds * FlightSeconds);
        var velocity = (to - from - fall) / FlightSeconds;
        shot.Shoot(velocity * body.mass / Time.fixedDeltaTime);
        arrows.Add(shot);
    }
}
