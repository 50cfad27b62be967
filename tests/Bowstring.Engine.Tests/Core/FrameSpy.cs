using System.Collections;
using Bowstring.Engine.Physics;
using Tweens = Bowstring.Engine.Tween.Tween;

namespace Bowstring.Engine.Tests.Core;

/// <summary>
/// A spy that also hears the callbacks a frame makes besides the lifecycle: focus, triggers, OnGUI, a
/// contact, a delayed call, a timed sequence, an animation event and a tween's completion, all set going at Start.
/// </summary>
public sealed class FrameSpy : Spy
{
    protected override void Awake()
    {
        base.Awake();
        StartCoroutine(Sequence());
    }

    protected override void Start()
    {
        base.Start();
        Invoke(nameof(Called), 0f);
        Tweens.MoveX(gameObject, 1f, 0.001f).SetOnComplete(() => Record("tween done"));
    }

    protected override void OnApplicationFocus(bool hasFocus) => Record($"OnApplicationFocus({hasFocus})");

    protected override void OnCollisionEnter2D(Collision2D collision) => Record($"OnCollisionEnter2D({collision.gameObject.name})");

    protected override void OnTriggerEnter2D(Collider2D other) => Record($"OnTriggerEnter2D({other.name})");

    protected override void OnGUI() => Record("OnGUI");

    public void Called() => Record("Invoke");

    public void Marked() => Record("animation event");

    private IEnumerator Sequence()
    {
        Record("coroutine begins");
        yield return null;
        Record("coroutine resumes");
    }
}
