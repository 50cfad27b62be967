/*
 * Checks when a scene load takes effect, what survives it and how it can be held back. The
 * constructor registers two scenes as factories that make spies, which record their lifecycle
 * calls in Calls. Tests start a scene, ask for a load and then advance frames with Step, because
 * the switch happens at the end of a frame and not in the LoadScene call.
 */
using Bowstring.Engine.Core;
using Bowstring.Engine.Scenes;
using Bowstring.Engine.Storage;
using Bowstring.Engine.Tests.Support;

namespace Bowstring.Engine.Tests.Scenes;

public sealed class SceneLoadTests : EngineFixture
{
    /// <summary>
    /// Stays -1 until a KeyReader wakes, and is also -1 if it wakes without finding the handoff
    /// key.
    /// </summary>
    private int keySeenAtAwake = -1;

    public SceneLoadTests()
    {
        Runtime.Scenes.Register("Menu", () => MakeSpy("menuThing"));
        Runtime.Scenes.Register("LoadingBars/scene2", () =>
        {
            MakeSpy("matchThing");
            new GameObject("reader").AddComponent<KeyReader>().Seen = v => keySeenAtAwake = v;
        });
    }

    [Fact]
    public void A_load_takes_effect_at_the_end_of_the_frame_so_later_writes_reach_the_new_scene()
    {
        Assert.True(Runtime.Start("Menu"));
        var menu = (Spy)GameObject.Find("menuThing")!.GetComponent<Spy>()!;
        // The write comes after LoadScene but in the same Update, and the old scene must still be
        // active at that point.
        menu.OnUpdate = () =>
        {
            SceneManager.LoadScene("LoadingBars/scene2");
            PlayerPrefs.SetInt("handoff", 7);
            Assert.Equal("Menu", SceneManager.GetActiveScene().name);
        };
        Step();
        Assert.Equal(7, keySeenAtAwake);
        Assert.Equal("LoadingBars/scene2", SceneManager.GetActiveScene().name);

        // Keeps only what followed the frame's LateUpdate: the old scene is torn down completely
        // before the new one wakes.
        var order = Calls.SkipWhile(c => c != "menuThing.LateUpdate").Skip(1).ToList();
        Assert.Equal(["menuThing.OnDisable", "menuThing.OnDestroy", "matchThing.Awake", "matchThing.OnEnable"], order);

        Step();
        // Skip(2) drops Awake and OnEnable, which ran at the end of the previous frame; Start
        // waits for the next one.
        Assert.Equal(["matchThing.Start", "matchThing.FixedUpdate", "matchThing.Update"], Calls.Where(c => c.StartsWith("match", StringComparison.Ordinal)).Skip(2).Take(3));
    }

    [Fact]
    public void Persistent_objects_survive_a_load()
    {
        Runtime.Start("Menu");
        var keeper = MakeSpy("keeper");
        var child = new GameObject("child");
        child.transform.SetParent(keeper.transform);
        // Only the child is marked, yet its parent must survive too, since the child is still
        // found under it afterwards.
        EngineObject.DontDestroyOnLoad(child);

        SceneManager.LoadScene("Menu");
        Step();
        Assert.False(keeper.IsDestroyed);
        Assert.NotNull(GameObject.Find("keeper/child"));
        Assert.DoesNotContain("keeper.OnDestroy", Calls);
        // Menu is loaded over itself, so exactly one menuThing means the old one was removed and a
        // new one made.
        Assert.Single(Runtime.Objects, o => o.name == "menuThing");
    }

    [Fact]
    public void An_unknown_scene_is_one_error_line_and_nothing_changes()
    {
        Runtime.Start("Menu");
        SceneManager.LoadScene("Nowhere");
        Step();
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
        Assert.Single(Runtime.Capture.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Nowhere"));
        Assert.False(Runtime.Start("Nowhere either"));
    }

    [Fact]
    public void An_async_load_can_be_held_back_until_activation_is_allowed()
    {
        Runtime.Start("Menu");
        var op = SceneManager.LoadSceneAsync("LoadingBars/scene2");
        // Must be set before the next Step, or the load could finish in that frame.
        op.allowSceneActivation = false;
        Step(3);
        Assert.False(op.isDone);
        // A held load waits at 0.9 and does not report itself done.
        Assert.Equal(0.9f, op.progress);
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);

        op.allowSceneActivation = true;
        Step();
        Assert.True(op.isDone);
        Assert.Equal("LoadingBars/scene2", SceneManager.GetActiveScene().name);
    }

    private sealed class KeyReader : Behaviour
    {
        public Action<int>? Seen { get; set; }

        /// <summary>
        /// Seen is assigned only after AddComponent returns, so the test relies on Awake running
        /// later than that; otherwise Seen would be null and nothing would be recorded.
        /// </summary>
        protected override void Awake() => Seen?.Invoke(PlayerPrefs.GetInt("handoff", -1));
    }
}
