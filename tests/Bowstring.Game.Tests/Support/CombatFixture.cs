using System.Numerics;
using Bowstring.Engine.Audio;
using Bowstring.Engine.Core;
using Bowstring.Engine.Input;
using Bowstring.Engine.Physics;
using Bowstring.Engine.Rendering;
using Bowstring.Game.Art;
using Bowstring.Game.Combat;
using Bowstring.Game.Match;
using Bowstring.Game.Scenes;
using Bowstring.Game.Scenes.Templates;
using Bowstring.Game.State;

namespace Bowstring.Game.Tests.Support;

/// <summary>
/// A small duel without the scene around it: the game's layers, a camera framing the arena, a match
/// manager that spawns nobody (it has no walls), and archers and arrows made on demand from the game's
/// own templates. Sounds are recorded.
/// </summary>
public class CombatFixture : GameFixture
{
    public static readonly Vector2 PlayerFeet = new(-6f, -2f);
    public static readonly Vector2 EnemyFeet = new(5f, -2f);

    public CombatFixture()
    {
        // A player who came through the main menu: a bow, an arrow and an outfit are chosen.
        FirstRun.ApplyIfNeeded();
        GameLayers.Apply(Runtime);
        Sounds = new RecordingAudioSink();
        Runtime.Audio.Sink = Sounds;
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.transform.position = ArenaLayout.CameraPosition;
        Camera = camera.AddComponent<Camera>();
        Camera.fieldOfView = ArenaLayout.FieldOfView;
        Effects = MatchEffects.Create();
        Manager = new GameObject("GameManager").AddComponent<GameManager>();
        Manager.forheadarrowpow = [.. Game.Content.DamageTable.ByArrowPower];
        Manager.arrowsParent = new GameObject("ArrowsParent");
    }

    public RecordingAudioSink Sounds { get; }

    public Camera Camera { get; }

    public EffectSet Effects { get; }

    public GameManager Manager { get; }

    /// <summary>The player's archer as a match dresses it, standing at <see cref="PlayerFeet"/>.</summary>
    public RagdollWithBow Player()
    {
        var archer = MatchEffects.Player(Effects);
        archer.transform.position = new Vector3(PlayerFeet, 0f);
        return archer;
    }

    /// <summary>A computer archer at <see cref="EnemyFeet"/> that waits <paramref name="sleep"/> seconds before its first aim.</summary>
    public EnemyRagdollWithBow Enemy(bool boss = false, float sleep = 1000f, string name = ObjectNames.EnemyArcher)
    {
        var archer = (EnemyRagdollWithBow)ArcherTemplate.Build(new ArcherSetup
        {
            Name = name,
            Outfit = Outfits.Number(3),
            Bow = Bows.Number(3),
            Arrow = Arrows.Number(3),
            IsEnemy = true,
            IsBoss = boss,
            ArrowPrefab = Effects.EnemyArrow,
            BloodMin = Effects.BloodMin,
            BloodMiddle = Effects.BloodMiddle,
            BloodMax = Effects.BloodMax,
            HeadshotBanner = Effects.HeadshotBanner,
            BaseOrder = 100,
        });
        archer.sleepDuration = sleep;
        archer.transform.position = new Vector3(EnemyFeet, 0f);
        return archer;
    }

    /// <summary>A kinematic floor under both archers' feet, for bodies that fall.</summary>
    public GameObject Ground()
    {
        var ground = new GameObject("Ground") { layer = LayerMask.NameToLayer(GameLayers.Ground) };
        ground.transform.position = new Vector3(0f, PlayerFeet.Y - 1f, 0f);
        ground.AddComponent<Rigidbody2D>().isKinematic = true;
        ground.AddComponent<BoxCollider2D>().size = new Vector2(40f, 2f);
        return ground;
    }

    /// <summary>A part of an archer by its path under the archer's root ("telo/golova").</summary>
    public static GameObject Part(RagdollWithBow archer, string path) => archer.transform.Find(path)!.gameObject;

    /// <summary>An arrow of the game's template, without gravity, on <paramref name="layer"/>, loosed from <paramref name="from"/> at <paramref name="to"/>.</summary>
    public static Arrow Fire(string layer, Vector2 from, Vector2 to, float speed = 15f)
    {
        var template = ArrowTemplate.Create("TestArrow", Arrows.Number(1), layer, mass: 1f, gravityScale: 0f);
        var go = EngineObject.Instantiate(template, new Vector3(from, 0f), Quaternion.Identity);
        go.layer = LayerMask.NameToLayer(layer);
        var arrow = go.GetComponent<Arrow>()!;
        var direction = Vector2.Normalize(to - from);
        arrow.Shoot(direction * speed / Time.fixedDeltaTime);
        return arrow;
    }

    /// <summary>The world centre of the first collider on a part.</summary>
    public static Vector2 Centre(GameObject part)
    {
        var collider = part.GetComponent<Collider2D>()!;
        var p = part.transform.TransformPoint(new Vector3(collider.offset, 0f));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Looses the other side's arrow at a part from <paramref name="approach"/> (an offset from the part's
    /// centre; straight above by default) and steps until it sticks.
    /// </summary>
    public Arrow Strike(GameObject part, Vector2? approach = null)
    {
        var partLayer = LayerMask.LayerToName(part.layer);
        var heroPart = partLayer.StartsWith("HeroRagdoll", StringComparison.Ordinal) || partLayer == GameLayers.HeroHead;
        var layer = heroPart ? GameLayers.EnemyArrow : GameLayers.HeroArrow;
        var target = Centre(part);
        var arrow = Fire(layer, target + (approach ?? new Vector2(0f, 1.5f)), target);
        Until(() => arrow.IsStuck, 60);
        return arrow;
    }

    /// <summary>A part of an archer by its own name, wherever it hangs in the rig.</summary>
    public static GameObject PartNamed(RagdollWithBow archer, string name) =>
        archer.GetComponentsInChildren<Transform>(true).Single(t => t.name == name).gameObject;

    /// <summary>
    /// Strikes one part from the side with every other collider of its archer switched off, so no
    /// neighbour takes the arrow first.
    /// </summary>
    public Arrow StrikeAlone(RagdollWithBow archer, string partName)
    {
        var part = PartNamed(archer, partName);
        foreach (var other in archer.GetComponentsInChildren<Collider2D>(true).Where(c => c.gameObject != part))
        {
            other.enabled = false;
        }

        var arrow = Strike(part, new Vector2(archer.isEnemy ? -1.5f : 1.5f, 0f));
        Assert.Same(part, arrow.GetComponent<HingeJoint2D>()!.connectedBody!.gameObject);
        return arrow;
    }

    /// <summary>Feeds this frame's pointer at a world point on the plane z = 0.</summary>
    public void Pointer(bool pressed, bool held, bool released, Vector2 world)
    {
        var screen = Camera.WorldToScreenPoint(new Vector3(world, 0f));
        Feed(new PointerSample(pressed, held, released, new Vector2(screen.X, screen.Y)));
    }

    /// <summary>A press, a drag over <paramref name="frames"/> frames to <paramref name="to"/>, and a release there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Pointer(true, true, false, from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            Pointer(false, true, false, Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }

        Pointer(false, false, true, to);
        Step();
    }

    public int PlaysOf(AudioClip clip) => Sounds.Plays.Count(p => p.Clip == clip);

    /// <summary>Every live arrow in the world.</summary>
    public IEnumerable<Arrow> LiveArrows() => Runtime.RootObjects.SelectMany(o => o.GetComponentsInChildren<Arrow>(true)).Where(a => !a.IsDestroyed);
}
