using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Game.Art;
using Bowstring.Game.Combat;
using Bowstring.Game.Match;
using Bowstring.Game.Scenes;
using Bowstring.Game.Scenes.Templates;
using Bowstring.Game.State;

namespace Bowstring.Bench;

/// <summary>
/// The busiest moment of a match, set up with the game's own pieces and none of its rules changed: the
/// level ladder's boss fight (the player and the boss, two ragdolls, under the full boss HUD), a stream of
/// 14 arrows in flight and 150 stuck in the ground. The arrows are the game's own template, loosed with
/// <see cref="Arrow.Shoot"/> from above the left half of the gap between the towers, so that they land in
/// the ground and hit neither archer (an arrow that struck the boss would end the fight and leave the win
/// panel up for the rest of the run, and a ragdoll stuck full of arrows is no moment of play). An arrow in
/// the ground goes after 5 s, as in play, so the stuck ones are topped up by a volley now and then, between
/// measured stretches.
/// </summary>
internal sealed class BusiestMoment
{
    public const int Flying = 14;
    public const int Stuck = 150;

    /// <summary>Measured stretches, and frames in each: the stuck arrows are topped up between them.</summary>
    public const int Rounds = 12;

    public const int FramesPerRound = 120;

    private readonly Prefab arrow = ArrowTemplate.Create("Bench arrow", Arrows.Number(3), GameLayers.HeroArrow, dress: ArrowTrails.Ghosts);
    private readonly List<Arrow> arrows = [];
    private readonly Random random = new(11);

    /// <summary>False once the boss fight is over: a win or game-over panel stands on the field.</summary>
    public static bool Fighting => GameManager.winpa is not { activeInHierarchy: true } && GameManager.gameoverpanels is not { activeInHierarchy: true };

    public int FlyingNow => arrows.Count(a => !a.IsDestroyed && !a.IsStuck);

    public int StuckNow => arrows.Count(a => !a.IsDestroyed && a.IsStuck);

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
        for (var round = 0; round < Rounds; round++)
        {
            TopUpStuck(frames =>
            {
                for (var i = 0; i < frames; i++)
                {
                    KeepFlying();
                    frame(false);
                }
            });
            stretch?.Invoke(true);
            for (var i = 0; i < FramesPerRound; i++)
            {
                KeepFlying();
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

    /// <summary>Looses a volley to bring the stuck arrows back up to <see cref="Stuck"/>, and waits for it to land.</summary>
    private void TopUpStuck(Action<int> tick)
    {
        arrows.RemoveAll(a => a.IsDestroyed);
        for (var i = StuckNow; i < Stuck; i++)
        {
            Loose();
        }

        tick(80);
    }

    /// <summary>
    /// Keeps <see cref="Flying"/> arrows in the air and no more than <see cref="Stuck"/> in the ground, the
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

            if (!stuck.IsDestroyed && stuck.IsStuck)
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

    private void Loose()
    {
        var at = new Vector3(-4.5f + (3f * random.NextSingle()), 4.5f + random.NextSingle(), 0f);
        var shot = EngineObject.Instantiate(arrow, at, Quaternion.Identity).GetComponent<Arrow>()!;
        shot.Shoot(new Vector2(-150f + (300f * random.NextSingle()), -100f - (200f * random.NextSingle())));
        arrows.Add(shot);
    }
}
