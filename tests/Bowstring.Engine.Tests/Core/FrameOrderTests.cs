using System.Numerics;
using Bowstring.Engine.Animation;
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;
using Bowstring.Engine.Scenes;
using Bowstring.Engine.Tests.Support;
using Bowstring.Engine.UI;

namespace Bowstring.Engine.Tests.Core;

// One whole frame with every kind of callback in it, pinned call by call: a change of phase order,
// a Start run too early or too late, or a callback moved out of its phase shows here first.
public sealed class FrameOrderTests : EngineFixture
{
    private static readonly Vector2 ButtonCentre = new(100f, 100f);

    public FrameOrderTests()
    {
        Runtime.Scenes.Register("Arena", BuildArena);
        Runtime.Scenes.Register("Next", () => MakeSpy("newcomer"));
    }

    [Fact]
    public void One_frame_runs_every_phase_in_the_documented_order()
    {
        // The button is pressed a frame early, so the release in the recorded frame is a click.
        MakeButton();
        Feed(PointerScript.Press(ButtonCentre));
        Step();
        Assert.True(Runtime.Start("Arena"));
        Assert.Equal(["actor.Awake", "actor.coroutine begins", "actor.OnEnable"], Calls);
        Calls.Clear();

        Runtime.SetFocus(false);
        Feed(PointerScript.Release(ButtonCentre));
        // Two fixed steps' worth of game time, so the steps repeat inside the frame.
        Step(1, 0.04f);

        Assert.Equal(
        [
            "actor.OnApplicationFocus(False)",
            "actor.Start",
            "button.onClick",
            "actor.FixedUpdate",
            "actor.OnTriggerEnter2D(sensor)",
            "actor.OnCollisionEnter2D(wall)",
            "actor.FixedUpdate",
            "actor.Update",
            "joiner.Awake",
            "joiner.OnEnable",
            "joiner.Start",
            "actor.Invoke",
            "actor.coroutine resumes",
            "actor.animation event",
            "actor.tween done",
            "actor.LateUpdate",
            "joiner.LateUpdate",
            "actor.OnGUI",
            "joiner.OnDisable",
            "joiner.OnDestroy",
            "actor.OnDisable",
            "actor.OnDestroy",
            "newcomer.Awake",
            "newcomer.OnEnable",
        ], Calls);
        Assert.Equal("Next", SceneManager.GetActiveScene().name);
        AssertNoErrors();
    }

    private void BuildArena()
    {
        var actor = MakeSpy<FrameSpy>("actor");
        var body = actor.gameObject.AddComponent<Rigidbody2D>();
        body.gravityScale = 0f;
        actor.gameObject.AddComponent<BoxCollider2D>();
        var mark = AnimationClip.Create("Mark", 1f).Event(0f, nameof(FrameSpy.Marked));
        var controller = new AnimatorController();
        controller.AddState("Mark", mark);
        actor.gameObject.AddComponent<Animator>().runtimeAnimatorController = controller;

        // Both already overlap the actor, so the first physics step reports them.
        var wall = new GameObject("wall");
        wall.transform.position = new Vector3(0.9f, 0f, 0f);
        wall.AddComponent<BoxCollider2D>();
        var sensor = new GameObject("sensor");
        sensor.AddComponent<BoxCollider2D>().isTrigger = true;

        actor.OnUpdate = () =>
        {
            var joiner = MakeSpy("joiner");
            EngineObject.Destroy(joiner.gameObject);
            SceneManager.LoadScene("Next");
        };
    }

    private void MakeButton()
    {
        var canvas = new GameObject("canvas");
        EngineObject.DontDestroyOnLoad(canvas);
        canvas.AddComponent<Canvas>();
        var button = new GameObject("button");
        button.transform.SetParent(canvas.transform, false);
        var rect = button.AddComponent<RectTransform>();
        rect.anchorMin = rect.anchorMax = rect.pivot = Vector2.Zero;
        rect.sizeDelta = new Vector2(200f, 200f);
        button.AddComponent<Image>();
        button.AddComponent<Button>().onClick.AddListener(() => Calls.Add("button.onClick"));
    }
}
