/*
 * Looses one kind of shot, then follows every enabled arrow for eight seconds and checks its
 * direction frame by frame. In flight the nose must lie along the velocity; on pinning it must
 * match the last flight velocity; afterwards it must keep its angle to whatever holds it. Loose
 * picks the scene and the trigger for each kind, and one Watch per arrow carries the state from
 * frame to frame.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Input;
using Bowstring.Engine.Physics;
using Bowstring.Engine.Storage;
using Bowstring.Game.Combat;
using Bowstring.Game.Match;
using Bowstring.Game.Menus;
using Bowstring.Game.Scenes;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Scenes;

/// <summary>Every arrow of either side, single, volley or rain, flies nose first and stays pinned nose first.</summary>
public sealed class NoseFirstTests : GameFixture
{
    public enum Shot
    {
        PlayersArrow,
        OpponentsArrow,
        PlayersRain,
        OpponentsRain,
        BossVolley,
    }

    /// <summary>
    /// LastVelocity stays zero until the arrow is seen flying, and PinnedTurn stays null until its
    /// pinned angle is recorded; the later checks depend on both.
    /// </summary>
    private sealed class Watch
    {
        public Vector2 LastVelocity;
        public float? PinnedTurn;
        public double PinnedAt;
    }

    /// <summary>
    /// The nose is the arrow's local +X axis, found in world space as the way from its origin to a
    /// point one unit along it.
    /// </summary>
    private static Vector2 Nose(Arrow arrow)
    {
        var tip = arrow.transform.TransformPoint(new Vector3(1f, 0f, 0f));
        var nock = arrow.transform.position;
        return Vector2.Normalize(new Vector2(tip.X - nock.X, tip.Y - nock.Y));
    }

    /// <summary>The nose's turn from what the arrow is pinned in, which may itself turn (a fallen archer's limb).</summary>
    private static float TurnInHost(Arrow arrow)
    {
        var nose = Nose(arrow);
        // An arrow without a jointed host is measured against the world, as if its host stood at
        // 0°.
        var host = arrow.GetComponent<HingeJoint2D>()?.connectedBody?.transform.eulerAngles.Z ?? 0f;
        return Angles.Normalize180((MathF.Atan2(nose.Y, nose.X) * 180f / MathF.PI) - host);
    }

    /// <summary>
    /// Rounding can push the dot product of two unit vectors just past 1, where Acos returns NaN,
    /// hence the clamp.
    /// </summary>
    private static float Degrees(Vector2 a, Vector2 b) => MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(a), Vector2.Normalize(b)), -1f, 1f)) * 180f / MathF.PI;

    [Theory]
    [InlineData(Shot.PlayersArrow)]
    [InlineData(Shot.OpponentsArrow)]
    [InlineData(Shot.PlayersRain)]
    [InlineData(Shot.OpponentsRain)]
    [InlineData(Shot.BossVolley)]
    public void Each_arrow_points_its_nose_along_its_flight_and_stays_pinned_the_way_it_came_in(Shot shot)
    {
        Loose(shot);
        var watched = new Dictionary<Arrow, Watch>();
        var pins = 0;
        for (var frame = 0; frame < 8 * 60; frame++)
        {
            Step();
            // Health is refilled each frame so that the player's death cannot cut the watch short.
            if (GameManager.heroTransform?.GetComponent<RagdollWithBow>() is { } hero)
            {
                hero.currentHealth = hero.maxHealth;
            }

            foreach (var arrow in Runtime.RootObjects.SelectMany(o => o.GetComponentsInChildren<Arrow>()).Where(a => !a.IsDestroyed && a.enabled))
            {
                var w = watched.TryGetValue(arrow, out var known) ? known : watched[arrow] = new Watch();
                var v = arrow.GetComponent<Rigidbody2D>()!.velocity;
                if (!arrow.IsStuck)
                {
                    // At a speed of 1 or less the direction means little, so neither the check nor
                    // the record is made.
                    if (v.Length() > 1f)
                    {
                        Assert.True(Degrees(Nose(arrow), v) < 2f, $"{shot}: in flight at {arrow.transform.position} the nose points {Degrees(Nose(arrow), v)}° off the velocity {v}.");
                        w.LastVelocity = v;
                    }

                    continue;
                }

                if (w.PinnedTurn is not { } pinned)
                {
                    // An arrow never seen in flight has no direction to compare with, so it is
                    // left out and does not count as a pin.
                    if (w.LastVelocity == Vector2.Zero)
                    {
                        continue;
                    }

                    // The limit is wider than the 2° allowed in flight, as the velocity compared
                    // with is that of an earlier frame.
                    Assert.True(Degrees(Nose(arrow), w.LastVelocity) < 10f, $"{shot}: pinned at {arrow.transform.position} with its nose {Degrees(Nose(arrow), w.LastVelocity)}° off the way it flew in, in {arrow.GetComponent<HingeJoint2D>()?.connectedBody?.name}.");
                    w.PinnedTurn = TurnInHost(arrow);
                    w.PinnedAt = Runtime.Time.Time;
                    pins++;
                    continue;
                }

                // The difference is normalised again because angles wrap: from 175° to -175° is
                // -350°, which becomes a turn of 10°.
                var turned = MathF.Abs(Angles.Normalize180(TurnInHost(arrow) - pinned));
                Assert.True(turned < 30f, $"{shot}: {Runtime.Time.Time - w.PinnedAt:F2} s after pinning at {arrow.transform.position} the arrow has turned {turned}° in {arrow.GetComponent<HingeJoint2D>()?.connectedBody?.name} from the way it went in.");
            }
        }

        // Without this, a shot that never pinned an arrow would pass with its pinning checks
        // unrun.
        Assert.True(pins > 0, $"{shot}: no arrow pinned.");
    }

    private void Loose(Shot shot)
    {
        if (shot == Shot.BossVolley)
        {
            // The mode flag and the saved level are set before the survival scene starts, so that
            // it comes up with them in force.
            MainMenuManager.ischeckMode = true;
            PlayerPrefs.SetInt("levelNo2", 6);
            SurvivalScene.Register(Runtime);
            Assert.True(Runtime.Start(SurvivalScene.Name));
        }
        else
        {
            PlayScene.Register(Runtime);
            Assert.True(Runtime.Start(PlayScene.Name));
        }

        Step();
        var manager = GameManager.instance!;
        switch (shot)
        {
            case Shot.PlayersArrow:
                Until(() => manager.prevEnemy is not null, 120);
                Drag(new Vector2(640f, 360f), new Vector2(470f, 330f));
                break;
            case Shot.PlayersRain or Shot.OpponentsRain:
                Until(() => manager.prevEnemy is not null, 120);
                // The side is chosen before the rain is called, since the same method serves both.
                GameManager.enemysShowerArrows = shot == Shot.OpponentsRain;
                manager.AddPhysArrow();
                break;
            default:
                // The opponent's own cycle: wait for the first release.
                Until(() => Arrow.arrowFiredcount > 0, 20 * 60);
                break;
        }
    }

    /// <summary>
    /// Presses, then moves in twelve stepped stages. The release is fed without a step, so it takes
    /// effect in the caller's next one and the watch sees the arrow from its first frame.
    /// </summary>
    private void Drag(Vector2 from, Vector2 to)
    {
        Runtime.Input.Feed(new PointerSample(true, true, false, from));
        Step();
        for (var i = 1; i <= 12; i++)
        {
            Runtime.Input.Feed(new PointerSample(false, true, false, Vector2.Lerp(from, to, i / 12f)));
            Step();
        }

        Runtime.Input.Feed(new PointerSample(false, false, true, to));
    }
}
