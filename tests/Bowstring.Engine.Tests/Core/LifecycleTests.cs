/*
 * Pins down the life of objects and components: when they wake, start, update, switch off and are
 * destroyed, and how objects are found by name. Spies write each callback into the fixture's
 * Calls, so most tests act, step some frames and compare the exact list. Frames last a sixtieth of
 * a second unless a test passes another length, while fixed steps are 0.02 s, so FixedUpdate is
 * absent from some frames. Changes to activation call back at once, but destruction waits for the
 * end of a frame.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Tests.Support;

namespace Bowstring.Engine.Tests.Core;

public sealed class LifecycleTests : EngineFixture
{
    private List<string> Without(params string[] callbacks) => [.. Calls.Where(c => !callbacks.Any(c.EndsWith))];

    [Fact]
    public void An_active_component_wakes_at_once_and_starts_before_its_first_update()
    {
        MakeSpy("a");
        Assert.Equal(["a.Awake", "a.OnEnable"], Calls);

        Step();
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"], Calls);

        // The second frame completes the first 0.02 s fixed step.
        Step();
        Assert.Equal(["a.FixedUpdate", "a.Update", "a.LateUpdate"], Calls[5..]);
    }

    [Fact]
    public void A_disabled_component_wakes_but_neither_enables_nor_starts_until_enabled()
    {
        var go = new GameObject("d");
        go.SetActive(true);
        // The object is already active, so without the batch the spy would wake inside
        // AddComponent, before its log is set and while still enabled.
        Runtime.BeginBatch();
        var spy = go.AddComponent<Spy>();
        spy.Log = Calls;
        spy.enabled = false;
        Runtime.EndBatch();
        Step(3);
        Assert.Equal(["d.Awake"], Calls);

        spy.enabled = true;
        Step();
        // After three silent frames, OnEnable comes at once and Start waits for the frame, where
        // it runs before the first FixedUpdate.
        Assert.Equal(["d.Awake", "d.OnEnable", "d.Start", "d.FixedUpdate", "d.Update", "d.LateUpdate"], Calls);
        Assert.Equal(4, Runtime.Time.FrameCount);
    }

    [Fact]
    public void An_inactive_object_defers_awake_until_it_is_first_activated()
    {
        var spy = MakeSpy("i", active: false);
        Step(2);
        Assert.Empty(Calls);

        spy.gameObject.SetActive(true);
        Assert.Equal(["i.Awake", "i.OnEnable"], Calls);
        // Switched off and on before any frame has run: OnDisable and OnEnable repeat, but Awake
        // does not, and Start still comes once, with the next step.
        spy.gameObject.SetActive(false);
        spy.gameObject.SetActive(true);
        Step();
        Assert.Equal(["i.Awake", "i.OnEnable", "i.OnDisable", "i.OnEnable", "i.Start", "i.FixedUpdate", "i.Update", "i.LateUpdate"], Calls);
    }

    [Fact]
    public void Activation_changes_reach_every_descendant_and_stop_at_children_switched_off_themselves()
    {
        var parent = MakeSpy("p");
        var child = MakeSpy("c");
        var off = MakeSpy("off", active: false);
        child.transform.SetParent(parent.transform);
        off.transform.SetParent(child.transform);
        Calls.Clear();

        parent.gameObject.SetActive(false);
        // The parent is told before the child. The object named off was never awake and stays
        // silent.
        Assert.Equal(["p.OnDisable", "c.OnDisable"], Calls);
        Assert.False(child.gameObject.activeInHierarchy);
        // The child's own switch is untouched by its parent, which is why it comes back when the
        // parent does.
        Assert.True(child.gameObject.activeSelf);

        Calls.Clear();
        parent.gameObject.SetActive(true);
        // The object named off is still switched off itself, so activating the parent does not
        // wake it.
        Assert.Equal(["p.OnEnable", "c.OnEnable"], Calls);
        Assert.False(off.gameObject.activeInHierarchy);
    }

    [Fact]
    public void A_component_made_during_update_starts_in_that_frame_and_updates_from_the_next()
    {
        Spy? late = null;
        var maker = MakeSpy("maker");
        // Makes the newcomer only on the first call, however often Update runs.
        maker.OnUpdate = () => late ??= MakeSpy("late");
        Step();
        // The newcomer misses the Update round it was made in, but is started in time for
        // LateUpdate of the same frame.
        Assert.Equal(["maker.Awake", "maker.OnEnable", "maker.Start", "maker.Update", "late.Awake", "late.OnEnable", "late.Start", "maker.LateUpdate", "late.LateUpdate"], Calls);
        Assert.Equal(1, Runtime.Time.FrameCount);
    }

    [Fact]
    public void A_template_is_built_and_placed_before_any_of_its_components_wake()
    {
        Vector3? seenAtAwake = null;
        string? wiredAtAwake = null;
        var template = new Prefab("wired", () =>
        {
            var root = new GameObject("root");
            var child = new GameObject("child");
            child.transform.SetParent(root.transform, false);
            child.transform.localPosition = new Vector3(1f, 0f, 0f);
            // Target and Seen are set only after AddComponent returns, so the probe sees them in
            // Awake only if waking is put off until the template is complete.
            var probe = child.AddComponent<AwakeProbe>();
            probe.Target = root;
            probe.Seen = (p, t) => (seenAtAwake, wiredAtAwake) = (p, t);
            return root;
        });

        var made = EngineObject.Instantiate(template, new Vector3(5f, 2f, 0f), Angles.Euler(0f));
        // The root is placed at 5, 2 and the child sits 1 to its right, so 6 shows that placing
        // came before waking.
        Assert.Equal(new Vector3(6f, 2f, 0f), seenAtAwake);
        Assert.Equal("root", wiredAtAwake);
        Assert.Equal("root", made.name);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_then_disables_and_destroys_the_whole_tree()
    {
        var parent = MakeSpy("p");
        var child = MakeSpy("c");
        child.transform.SetParent(parent.transform);
        Step();
        Calls.Clear();

        parent.OnUpdate = () =>
        {
            EngineObject.Destroy(parent.gameObject);
            // Destroy only marks the object; it is still whole for the rest of this frame.
            Assert.False(parent.gameObject.IsDestroyed);
        };
        Step();
        // Both objects still get LateUpdate. Then the whole tree is disabled, parent first, before
        // any OnDestroy runs.
        Assert.Equal(["p.FixedUpdate", "c.FixedUpdate", "p.Update", "c.Update", "p.LateUpdate", "c.LateUpdate", "p.OnDisable", "c.OnDisable", "p.OnDestroy", "c.OnDestroy"], Calls);
        Assert.True(parent.gameObject.IsDestroyed);
        Assert.True(child.gameObject.IsDestroyed);
        Assert.Null(GameObject.Find("c"));

        Calls.Clear();
        Step();
        Assert.Empty(Calls);
    }

    [Fact]
    public void A_delayed_destroy_counts_game_time()
    {
        var spy = MakeSpy("t");
        EngineObject.Destroy(spy.gameObject, 0.5f);
        // 29 frames stop just short of 0.5 s, the 100 at scale 0 do not count, and two more pass
        // it.
        Step(29);
        Assert.False(spy.gameObject.IsDestroyed);
        Runtime.Time.TimeScale = 0f;
        Step(100);
        Assert.False(spy.gameObject.IsDestroyed);
        Runtime.Time.TimeScale = 1f;
        Step(2);
        Assert.True(spy.gameObject.IsDestroyed);
    }

    [Fact]
    public void Destroying_one_component_leaves_its_object()
    {
        var spy = MakeSpy("x");
        var other = spy.gameObject.AddComponent<Spy>();
        EngineObject.Destroy(spy);
        Step();
        Assert.True(spy.IsDestroyed);
        Assert.False(spy.gameObject.IsDestroyed);
        // Both spies are of the same type, so finding the second one shows that the destroyed one
        // is no longer on the object.
        Assert.Same(other, spy.gameObject.GetComponent<Spy>());
    }

    [Fact]
    public void Fixed_steps_follow_scaled_time_and_stop_at_time_scale_zero()
    {
        var spy = MakeSpy("f");
        Step(1, 0.1f);
        // 0.1 s of game time holds five fixed steps of 0.02 s, run in a single frame.
        Assert.Equal(5, Calls.Count(c => c == "f.FixedUpdate"));

        Runtime.Time.TimeScale = 0f;
        Step(10, 0.1f);
        Assert.Equal(5, Calls.Count(c => c == "f.FixedUpdate"));
        // Update goes on at scale 0: one call from the first frame and ten from these.
        Assert.Equal(11, Calls.Count(c => c == "f.Update"));

        // A long stall is capped at a third of a second of game time.
        Runtime.Time.TimeScale = 1f;
        Step(1, 5f);
        // A third of a second holds 16 whole steps of 0.02 s (0.32 s), where 5 s uncapped would
        // give 250.
        Assert.Equal(5 + 16, Calls.Count(c => c == "f.FixedUpdate"));
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_and_the_frame_goes_on()
    {
        var thrower = MakeSpy("boom");
        thrower.OnUpdate = () => throw new InvalidOperationException("kaboom");
        // Made after the thrower and so updated after it, which is what shows that the rest of the
        // round still runs.
        var after = MakeSpy("after");
        Step();
        Assert.Contains("after.Update", Calls);
        Assert.Contains(Runtime.Capture.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("kaboom"));
    }

    [Fact]
    public void Find_sees_active_objects_by_name_and_by_path()
    {
        var root = new GameObject("Canvas");
        var panel = new GameObject("Panel");
        panel.transform.SetParent(root.transform);
        new GameObject("Button").transform.SetParent(panel.transform);
        Assert.NotNull(GameObject.Find("Canvas/Panel/Button"));
        Assert.NotNull(GameObject.Find("Button"));
        // Switching the panel off hides the button from GameObject.Find, though the button's own
        // switch is still on. Transform.Find, used below, still reaches it through the inactive
        // panel.
        panel.SetActive(false);
        Assert.Null(GameObject.Find("Button"));
        Assert.NotNull(root.transform.Find("Panel/Button"));
    }

    [Fact]
    public void Find_by_name_follows_renames_and_destroys_and_gives_the_oldest_match()
    {
        var first = new GameObject("a");
        var second = new GameObject("b");
        var third = new GameObject("a");
        // Two objects share the name, and the one made first wins.
        Assert.Same(first, GameObject.Find("a"));

        // Renamed in, an older object still comes before a younger one of the same name.
        second.name = "a";
        // Leaves the second and third objects as "a". The second became "a" last but was made
        // earlier, so age decides and not the time of renaming.
        first.name = "gone";
        Assert.Same(second, GameObject.Find("a"));
        Assert.Null(GameObject.Find("b"));
        Assert.Same(first, GameObject.Find("gone"));

        EngineObject.Destroy(second);
        // The destroyed object drops out of the search at the end of this frame, which leaves the
        // third as the only match.
        Step();
        Assert.Same(third, GameObject.Find("a"));
        // Setting the name it already has must neither lose the object nor list it twice.
        third.name = "a";
        Assert.Same(third, GameObject.Find("a"));
        first.name = "a";
        // Given its old name back, the first object takes its place ahead of the third again.
        Assert.Same(first, GameObject.Find("a"));
    }

    /// <summary>
    /// Reports, at the moment it wakes, its world position and the name of its target, so a test
    /// can see what was ready by then.
    /// </summary>
    private sealed class AwakeProbe : Behaviour
    {
        public GameObject? Target { get; set; }

        public Action<Vector3, string?>? Seen { get; set; }

        protected override void Awake() => Seen?.Invoke(transform.position, Target?.name);
    }
}
