/*
 * Plays whole matches frame by frame, ends them with one fatal arrow, and compares what the
 * recorder kept and the replay draws with what happened live. The usual path is to reach an
 * opponent, land the arrow with Finish, wait for the result panel, press its replay button and
 * step until the replay is over. The shortcuts at the top look up the current match, replay and
 * record on every read, so a test that must outlast a scene change keeps its own reference. Timing
 * tests run once without a replay and once with one against the same numbers, which shows that the
 * match's clock goes on underneath.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Input;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Storage;
using Bowstring.Engine.UI;
using Bowstring.Game.Combat;
using Bowstring.Game.Match;
using Bowstring.Game.Options;
using Bowstring.Game.Scenes;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Scenes;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Match;

/// <summary>
/// The finishing shot replayed: what the match records of it, what the replay draws of the record and at
/// what pace, and that the match's own sequences keep their frames while it plays.
/// </summary>
public sealed class ShotReplayTests : DuelFixture
{
    /// <summary>
    /// No button flag is set, so feeding this after a scripted click or key leaves no press
    /// standing for later frames.
    /// </summary>
    private static readonly PointerSample Away = new(false, false, false, Vector2.Zero);

    private static GameManager Manager => GameManager.instance!;

    private static ShotReplay Replay => ShotReplay.instance!;

    private static ShotRecord Record => ShotRecorder.instance!.Record;

    /// <summary>
    /// Null while no group is present, once the group is destroyed, or when it holds no archer.
    /// Callers therefore poll it inside Until before they use the value.
    /// </summary>
    private static EnemyRagdollWithBow? Opponent =>
        Manager.prevEnemy is { IsDestroyed: false } group ? group.GetComponentInChildren<EnemyRagdollWithBow>() : null;

    private static Vector2 HeadOf(RagdollWithBow archer) => CombatFixture.Centre(CombatFixture.PartNamed(archer, ObjectNames.Head));

    /// <summary>Plays the ladder's level 1 to its boss: the regular opponents fall to arrows dropped on them.</summary>
    private EnemyRagdollWithBow ReachTheLadderBoss()
    {
        Enter(SceneNames.Play);
        for (var kill = 0; kill < 2; kill++)
        {
            Until(() => Opponent is { IsDead: false }, 200);
            // Held in a local because the property searches again on each read, and the rest of
            // the loop must work on this one archer.
            var opponent = Opponent!;
            // One point of health lets a single arrow kill, whatever the opponent started with.
            opponent.currentHealth = 1;
            var head = HeadOf(opponent);
            // Starts 1.5 units straight above the head and aims down at it, so the hit does not
            // depend on the distance between the archers.
            var arrow = CombatFixture.Fire(GameLayers.HeroArrow, head + new Vector2(0f, 1.5f), head);
            Until(() => arrow.IsStuck, 60);
        }

        Until(() => Manager.prevEnemy?.name == "BossEnemyWithPlatform", 300);

        // The boss settles onto its column before it stands still to be aimed at.
        Step(90);
        return Opponent!;
    }

    /// <summary>The finishing shot: level across the field into the head, long enough in flight for its headshot probe to open.</summary>
    private Arrow Finish(RagdollWithBow victim, string layer, float from = 9f)
    {
        // With one point left the next hit is the fatal one, which makes this arrow the deciding
        // shot of the record.
        victim.currentHealth = 1;
        var head = HeadOf(victim);
        // The arrow comes from the side the victim faces: an opponent with its head at x = 6 is
        // shot from x = -3, the player's archer from 9 units to its right.
        var side = victim.isEnemy ? -1f : 1f;
        var arrow = CombatFixture.Fire(layer, head + new Vector2(side * from, 0f), head);
        Until(() => arrow.IsStuck, 120);
        // Checked here so that callers can take the match as decided when the arrow is handed
        // back.
        Assert.True(victim.IsDead);
        return arrow;
    }

    /// <summary>
    /// Clicks with a press and a release at the button's centre, one sample each, so the click
    /// takes frames of game time that timing tests have to allow for.
    /// </summary>
    private void Press(Button button)
    {
        var rect = button.GetComponent<RectTransform>()!.GetScreenRect();
        var at = new Vector2(rect.x + (rect.width / 2f), rect.y + (rect.height / 2f));
        Play([new PointerSample(true, true, false, at), new PointerSample(false, false, true, at)]);
        Feed(Away);
    }

    /// <summary>
    /// Hidden children are searched too, so the button is found before it comes on show. Single
    /// throws if the panel has none or more than one.
    /// </summary>
    private static Button ReplayButtonOn(GameObject panel) =>
        panel.GetComponentsInChildren<Button>(true).Single(b => b.name == PanelNames.ReplayButton);

    [Fact]
    public void The_record_holds_the_finishing_arrow_s_flight_and_headshot_both_archers_and_the_fall_after_it()
    {
        var boss = ReachTheLadderBoss();
        // Taken before the shot, so that together with the time of the hit it brackets the moment
        // the headshot may be recorded.
        var launched = Runtime.Time.Time;
        var head = HeadOf(boss);
        var arrow = Finish(boss, GameLayers.HeroArrow);
        var struck = Runtime.Time.Time;
        // Recording runs on after the hit to catch the fall; the counts and end times below are
        // final only once the record is frozen.
        Until(() => Record.Frozen, 60);

        var record = Record;
        var track = record.DecidingTrack;
        Assert.True(track >= 0);
        Assert.Same(arrow, record.ArrowOn(track));
        Assert.InRange(record.HeadshotAt(track), launched, struck + 0.001f);

        // Half a second of the fall after the hit, two seconds in all at most.
        Assert.InRange(record.Newest - record.DecidedAt, 0.5f - 0.001f, 0.5f + Frame);
        // The lower bound shows that the record is filled nearly to its two seconds, the upper one
        // that old samples are dropped.
        Assert.InRange(record.Newest - record.Oldest, 1.9f, 2f + Frame + 0.001f);

        // Level flight: every pose of the track lies on the line into the head, each farther along.
        var lastX = float.NegativeInfinity;
        var flying = 0;
        for (var i = 0; i < record.Count; i++)
        {
            var pose = record.ArrowPose(i, track);
            // Only samples after the launch and up to the hit belong to the flight; before and
            // after it the arrow need not move along the line.
            if (record.TimeAt(i) <= record.ArrowSince(track) || record.TimeAt(i) > record.DecidedAt)
            {
                continue;
            }

            Assert.True(pose.Shown);
            Assert.Equal(head.Y, pose.Y, 2);
            Assert.True(pose.X >= lastX);
            Assert.Equal(0f, Angles.Normalize180(pose.Angle), 1);
            lastX = pose.X;
            flying++;
        }

        // Counting the checked samples keeps the loop from passing when it skipped everything, and
        // holds the nine-unit flight to a plausible length.
        Assert.InRange(flying, 30, 45);

        // Both figures, the opponent mirrored, its head where it lies now that the record holds still.
        Assert.InRange(record.PartsOf(ShotRecord.Player), 12, ShotRecord.PartsPerArcher);
        Assert.InRange(record.PartsOf(ShotRecord.Opponent), 12, ShotRecord.PartsPerArcher);
        // Parts are addressed by index, so the head's index is looked up through the name of the
        // object it was recorded from.
        var headPart = Enumerable.Range(0, record.PartsOf(ShotRecord.Opponent)).Single(p => record.ArcherLook(ShotRecord.Opponent, p).Source.name == ObjectNames.Head);
        Assert.True(record.ArcherLook(ShotRecord.Opponent, headPart).Scale.X < 0f);
        // No step runs between the freeze and this comparison, so the live body still lies where
        // the last sample caught it.
        var lying = record.ArcherPose(record.Count - 1, ShotRecord.Opponent, headPart);
        var live = CombatFixture.PartNamed(boss, ObjectNames.Head).transform.position;
        Assert.Equal(live.X, lying.X, 3);
        Assert.Equal(live.Y, lying.Y, 3);
        // Compares with the head's place before the shot: a record that stopped at the hit would
        // show hardly any distance.
        Assert.True(Vector2.Distance(head, new Vector2(lying.X, lying.Y)) > 0.05f, "the fall is in the record");
    }

    [Fact]
    public void The_replay_draws_the_recorded_path_at_a_quarter_of_the_speed_with_the_camera_on_the_arrow_and_then_gives_the_panel_back()
    {
        var boss = ReachTheLadderBoss();
        Finish(boss, GameLayers.HeroArrow);
        Until(() => Manager.winnerScreen!.activeSelf, 60);
        var camera = Camera.main!;
        // Noted before the replay takes the camera over, as the measure for its movement and for
        // its return at the end.
        var cameraAt = camera.transform.position;
        Press(ReplayButtonOn(Manager.winnerScreen!));
        Assert.True(Replay.Playing);

        var record = Record;
        var track = record.DecidingTrack;
        var proxy = Replay.arrowProxies[track];
        // The mask has just the replay layer's bit set, so the camera leaves out the live match,
        // which is still there behind the replay.
        Assert.Equal(1 << LayerMask.NameToLayer(GameLayers.Replay), camera.cullingMask);
        Assert.All(Replay.covered, c => Assert.False(c.enabled));

        // Played frame by frame at a quarter of the game's time, it is on a recorded sample every fourth frame.
        var start = Replay.From;
        // The replay must begin on a recorded sample; if no sample time lies within 0.0001 of its
        // start, First throws.
        var sample = Enumerable.Range(0, record.Count).First(i => MathF.Abs(record.TimeAt(i) - start) < 1e-4f);
        var frames = 0;
        var checkedPoses = 0;
        while (Replay.Playing)
        {
            // The clock runs in recorded time: after 8 frames it has moved on by 8 × 0.25 = 2
            // frames.
            Assert.Equal(start + (frames * Frame * 0.25f), Replay.Clock, 4);
            // Frame 8 falls on the second sample after the start, while frames 9 to 11 lie between
            // samples and have no recorded pose to compare with. The second condition stops the
            // lookup at the record's end.
            if (frames % 4 == 0 && sample + (frames / 4) < record.Count)
            {
                var pose = record.ArrowPose(sample + (frames / 4), track);
                // The drawn arrow must be hidden as well as shown in step with the record.
                Assert.Equal(pose.Shown, proxy.gameObject.activeInHierarchy);
                if (pose.Shown)
                {
                    var at = proxy.transform.position;
                    Assert.Equal(pose.X, at.X, 3);
                    Assert.Equal(pose.Y, at.Y, 3);
                    checkedPoses++;
                }
            }

            if (proxy.gameObject.activeInHierarchy)
            {
                // The view stays inside the whole field's, so it follows the arrow up to the edge of the scenery.
                var view = camera.transform.position;
                Assert.True(view.Z > cameraAt.Z);
                // Passes when the camera is centred on the arrow, or when it has moved more than
                // one unit from its match position, where the scenery's edge may hold it back.
                var onArrow = MathF.Abs(view.X - proxy.transform.position.X) < 1e-3f || MathF.Abs(view.X - cameraAt.X) > 1f;
                Assert.True(onArrow, $"the camera at {view.X} lost the arrow at {proxy.transform.position.X}");
            }

            Step();
            frames++;
            // Two recorded seconds at a quarter of the speed last 8 seconds, or 480 frames at 60 a
            // second, so 720 is reached only by a replay that hangs.
            Assert.True(frames < 60 * 12, "the replay never ended");
        }

        // Shows that the arrow was in view for a fair number of compared samples, so the checks
        // inside the loop really ran.
        Assert.InRange(checkedPoses, 50, 80);
        // Each recorded second takes four to play, so the frames stepped must add up to four times
        // the stretch from the start to the newest sample.
        Assert.Equal((record.Newest - start) * 4f, frames * Frame, 1);
        Assert.True(record.Frozen);

        // The panel as it was, the camera where the match had it.
        Assert.Equal(cameraAt, camera.transform.position);
        Assert.Equal(~0, camera.cullingMask);
        Assert.All(Replay.covered, c => Assert.True(c.enabled));
        Assert.True(Manager.winnerScreen!.activeSelf);
        // Holds both when the stage is gone and when it is merely inactive.
        Assert.False(GameObject.Find(ReplayLayer.StageName) is { activeInHierarchy: true });
    }

    [Fact]
    public void A_headshot_shows_its_burst_from_the_moment_the_record_has_it()
    {
        var boss = ReachTheLadderBoss();
        Finish(boss, GameLayers.HeroArrow);
        Until(() => Manager.winnerScreen!.activeSelf, 60);
        Press(ReplayButtonOn(Manager.winnerScreen!));
        // Recorded headshot time and replay clock are both in the match's time, so they can be
        // compared directly.
        var at = Record.HeadshotAt(Record.DecidingTrack);
        var burst = Replay.headshotBanner!;
        while (Replay.Playing)
        {
            // Comparing the two booleans on every frame catches a burst that comes early as well
            // as one that comes late or goes out too soon.
            Assert.Equal(Replay.Clock >= at, burst.activeInHierarchy);
            Step();
        }

        Assert.False(burst.activeInHierarchy);
    }

    public static TheoryData<string> Skips => ["click", "esc"];

    [Theory]
    [MemberData(nameof(Skips))]
    public void A_click_or_Esc_ends_the_replay_at_once_and_an_Esc_opens_no_pause(string how)
    {
        var boss = ReachTheLadderBoss();
        Finish(boss, GameLayers.HeroArrow);
        Until(() => Manager.winnerScreen!.activeSelf, 60);
        Press(ReplayButtonOn(Manager.winnerScreen!));
        // Twenty frames move the replay only five samples on, so it is still running and the input
        // below is what ends it.
        Step(20);
        Assert.True(Replay.Playing);

        if (how == "esc")
        {
            // Esc is down for one frame and then let go, so the key does not stay held into the
            // checks.
            Feed(Away, [KeyCode.Escape]);
            Step();
            Feed(Away, []);
        }
        else
        {
            Play([new PointerSample(true, true, false, new Vector2(300f, 400f)), new PointerSample(false, false, true, new Vector2(300f, 400f))]);
            Feed(Away);
        }

        Step();
        Assert.False(Replay.Playing);
        // An Esc passed on to the match would show as a pause, so the time scale and the pause
        // panel are both looked at.
        Assert.Equal(1f, Time.timeScale);
        Assert.True(Manager.winnerScreen!.activeSelf);
        Assert.False(GameObject.Find("MenuButtons")!.GetComponent<MenuButtons>()!.pausePanel!.activeSelf);
        Assert.All(Replay.covered, c => Assert.True(c.enabled));
    }

    public static TheoryData<bool> WithAndWithout => [false, true];

    /// <summary>
    /// The ladder's winner screen by its own clock: the panel half a second after the boss falls, the
    /// reward a second later with the player's archer leaving, the next level's button there throughout.
    /// </summary>
    [Theory]
    [MemberData(nameof(WithAndWithout))]
    public void The_winner_screen_keeps_its_frames_with_the_replay_playing_over_it(bool replaying)
    {
        var boss = ReachTheLadderBoss();
        Finish(boss, GameLayers.HeroArrow);
        var fell = Runtime.Time.Time;
        // Read before the reward is paid, so the expected total does not depend on what the ladder
        // paid earlier.
        var coins = PlayerPrefs.GetInt(PrefKeys.Coin, 0);
        Until(() => Manager.winnerScreen!.activeSelf, 60);
        var shown = Runtime.Time.Time;
        if (replaying)
        {
            Press(ReplayButtonOn(Manager.winnerScreen!));
            Assert.True(Replay.Playing);
        }

        // The coin bar's text marks the reward's arrival: with 1000 coins before, the wait ends
        // when it reads 2000.
        Until(() => Manager.coinBarText!.text == (coins + 1000).ToString(System.Globalization.CultureInfo.InvariantCulture), 120);
        // The replay must still be running here, otherwise the timing below would not have been
        // measured underneath one.
        Assert.Equal(replaying, Replay.Playing);
        Assert.Equal(0.5, shown - fell, 0.02);
        Assert.Equal(1.5, Runtime.Time.Time - fell, 0.02);
        Assert.False(Manager.playerofgame!.activeSelf);
        Assert.True(Manager.winnerScreen!.transform.Find("NextLevel")!.gameObject.activeInHierarchy);
    }

    [Theory]
    [MemberData(nameof(WithAndWithout))]
    public void The_survival_panel_moves_on_to_the_next_level_on_its_frame_and_a_replay_on_it_ends_first(bool replaying)
    {
        Enter(SceneNames.SurvivalMode);
        // The intro must be gone as well as the opponent present before the shot is fired.
        Until(() => Opponent is { IsDead: false } && GameObject.Find(PanelNames.SurvivalIntro) is null, 400);
        Step(30);
        // Kept to recognise the scene change: the next level has begun once the static instance is
        // another object.
        var manager = Manager;
        Finish(Opponent!, GameLayers.HeroArrow);
        var fell = Runtime.Time.Time;
        Until(() => GameManager.winpa!.activeSelf, 120);
        Assert.Equal(1.5f, Runtime.Time.Time - fell, 0.03f);
        // NaN stands for a replay whose end has not been seen, so the loop notes only the first
        // frame without it.
        var ended = double.NaN;
        if (replaying)
        {
            Step(30);
            Press(ReplayButtonOn(GameManager.winpa!));
            Assert.True(Replay.Playing);
        }

        for (var i = 0; i < 400 && GameManager.instance == manager; i++)
        {
            if (replaying && double.IsNaN(ended) && !Replay.Playing)
            {
                ended = Runtime.Time.Time;
            }

            Step();
        }

        Assert.NotSame(manager, GameManager.instance);
        // The next level is due five seconds after the fall in both runs, so a replay may neither
        // delay nor hasten it.
        Assert.Equal(5f, Runtime.Time.Time - fell, 0.05f);
        if (replaying)
        {
            // A comparison with NaN is false, so this also fails if the replay was never seen to
            // end before the scene changed.
            Assert.True(ended < fell + 5f - 0.2f, "the replay ran past the panel's time");
        }
    }

    /// <summary>The won duel's statistics swell in one after another over the second after its choices come, replay or none.</summary>
    [Theory]
    [MemberData(nameof(WithAndWithout))]
    public void The_won_duel_s_figures_swell_in_on_their_frames_with_the_replay_playing(bool replaying)
    {
        Enter(SceneNames.OnlineMode);
        // A round is won first, so that the arrow fired below wins the duel and brings up its
        // panel.
        WinRound(() => false);
        Until(() => Opponent is { IsDead: false }, 600);
        Step(60);
        Finish(Opponent!, GameLayers.HeroArrow);
        var panel = Manager.winnerScreen!.transform.Find(PanelNames.DuelWon)!;
        Until(() => panel.gameObject.activeInHierarchy, 120);
        var shown = Runtime.Time.Time;
        var replay = ReplayButtonOn(panel.gameObject);
        // The button comes later than the panel itself, so its own appearance is awaited and then
        // timed.
        Until(() => replay.gameObject.activeInHierarchy, 240);
        Assert.Equal(1.5, Runtime.Time.Time - shown, 0.05);
        if (replaying)
        {
            Press(replay);
            Assert.True(Replay.Playing);

            // The round markers and the opponent's card go with the rest of the interface.
            Assert.Contains(Replay.covered, c => c.name == "DuelCanvas");
            Assert.All(Replay.covered, c => Assert.False(c.enabled));
        }

        var texts = panel.GetComponentsInChildren<TextScaling>(true).Single().texts;
        // The click took two frames, one for each pointer sample. Taking them off measures both
        // runs from the moment the button appeared.
        var came = Runtime.Time.Time - (replaying ? 2 * Frame : 0f);
        Until(() => Runtime.Time.Time - came >= 0.7, 60);
        Assert.Equal(replaying, Replay.Playing);
        // At 0.7 seconds each figure must be under way, neither untouched nor finished; at 1.45
        // seconds all must stand at full size.
        Assert.All(texts, t => Assert.InRange(t.transform.localScale.X, 0.05f, 0.999f));
        Until(() => Runtime.Time.Time - came >= 1.45, 60);
        Assert.Equal(replaying, Replay.Playing);
        Assert.All(texts, t => Assert.Equal(1f, t.transform.localScale.X, 3));
    }

    public static TheoryData<string, string, bool> SwitchedPanels => new()
    {
        { SceneNames.Play, "WinnerScreen", true },
        { SceneNames.Play, "WinnerScreen", false },
        { SceneNames.SurvivalMode, "SurvivalWinPanel", true },
        { SceneNames.SurvivalMode, "SurvivalWinPanel", false },
        { SceneNames.OnlineMode, PanelNames.DuelWon, true },
        { SceneNames.OnlineMode, PanelNames.DuelWon, false },
        { SceneNames.OnlineMode, PanelNames.DuelLost, true },
        { SceneNames.OnlineMode, PanelNames.DuelLost, false },
    };

    [Theory]
    [MemberData(nameof(SwitchedPanels))]
    public void A_result_panel_offers_the_replay_only_while_it_is_switched_on(string scene, string panel, bool on)
    {
        // Changed before the scene is entered, so the choice already holds while the panels are
        // being set up.
        CurrentSettings.Change(CurrentSettings.Value with { ShotReplay = on });
        Enter(scene);
        Step();
        // Result panels are hidden at the start of a scene, so the search goes through the
        // canvas's inactive children as well.
        var found = GameObject.Find("Canvas")!.GetComponentsInChildren<Transform>(true).Single(t => t.name == panel);
        var buttons = found.GetComponentsInChildren<Button>(true).Count(b => b.name == PanelNames.ReplayButton);
        // Counts hidden buttons too: with the setting off the button must not exist at all, not
        // just be out of sight.
        Assert.Equal(on ? 1 : 0, buttons);
    }
}
