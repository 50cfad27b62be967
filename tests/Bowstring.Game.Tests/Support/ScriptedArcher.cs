using System.Numerics;
using Bowstring.Engine.Animation;
using Bowstring.Engine.Audio;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Game.Art;
using Bowstring.Game.Combat;

namespace Bowstring.Game.Tests.Support;

/// <summary>
/// A bare player-side archer: a bow-arm pivot with three spawn points, the two drag markers, a trigger
/// spy for an animator and the game's sounds. Besides the pointer it takes drags in world points, the
/// way the computer archer gives its own, so a drag can have an exact length.
/// </summary>
public sealed class ScriptedArcher : RagdollWithBow
{
    public Animator Animator => GetComponent<Animator>()!;

    public void Press(Vector2 world) => TouchBegan(world, false);

    public void Move(Vector2 world) => TouchMoved(world, false);

    public void Release(Vector2 world) => TouchEnded(world, false);

    /// <param name="arrow">What it looses from all three spawn points.</param>
    public static ScriptedArcher Build(Vector2 at, bool mirrored, Prefab arrow)
    {
        var root = new GameObject("ScriptedArcher");
        root.transform.position = new Vector3(at, 0f);
        root.transform.localScale = new Vector3(mirrored ? -1f : 1f, 1f, 1f);
        root.AddComponent<Animator>().runtimeAnimatorController = TriggerSpy.Controller();
        root.AddComponent<AudioSource>();
        var aim = Child(root.transform, "aim", new Vector2(0f, 1.4f));
        var archer = root.AddComponent<ScriptedArcher>();
        archer.aimObject = aim.gameObject;
        archer.arrowPrefab = archer.arrowPrefab2 = archer.arrowPrefab3 = arrow;
        archer.transformForArrow = Child(aim, "spawn", new Vector2(0.6f, 0f));
        archer.transformForArrow2 = Child(aim, "spawn_up", new Vector2(0.6f, 0f), 5f);
        archer.transformForArrow3 = Child(aim, "spawn_down", new Vector2(0.6f, 0f), -5f);
        archer.touchCircleBegin = Marker(root.transform, "touchCircleBegin");
        archer.touchCircleEnd = Marker(root.transform, "touchCircleEnd");
        archer.touchCircleEnd.AddComponent<LineRenderer>().positionCount = 2;
        archer.soundAiming = GameSounds.Draw;
        archer.soundShoot = GameSounds.Loose;
        return archer;
    }

    private static Transform Child(Transform parent, string name, Vector2 at, float angle = 0f)
    {
        var t = new GameObject(name).transform;
        t.SetParent(parent, false);
        t.localPosition = new Vector3(at, 0f);
        t.localEulerAngles = new Vector3(0f, 0f, angle);
        return t;
    }

    private static GameObject Marker(Transform parent, string name)
    {
        var marker = Child(parent, name, Vector2.Zero).gameObject;
        marker.AddComponent<SpriteRenderer>();
        marker.SetActive(false);
        return marker;
    }
}
