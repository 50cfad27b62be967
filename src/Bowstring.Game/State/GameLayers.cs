using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;

namespace Bowstring.Game.State;

/// <summary>
/// The physics layers of the duel and who collides with whom. Arrows never touch their own archer or
/// each other; a ragdoll's parts never touch one another (they overlap at every joint); stuck arrows
/// touch nothing; retired archers touch only the ground. The side walls at the window's edges hold
/// bodies in view but let arrows through: nobody sees them, so they must stop nothing a player watches fly.
/// </summary>
public static class GameLayers
{
    public const string HeroArrow = "HeroArrow";
    public const string EnemyArrow = "EnemyArrow";
    public const string IgnoreAllCollisions = "IgnoreAllCollisions";
    public const string IgnoreAllExceptGround = "IgnoreAllExceptGround";
    public const string HeroRagdollCenter = "HeroRagdollCenter";
    public const string HeroRagdollRight = "HeroRagdollRight";
    public const string HeroRagdollLeft = "HeroRagdollLeft";
    public const string EnemyRagdoll = "EnemyRagdoll";
    public const string Ground = "Ground";
    public const string ArrowProbe = "ArrowProbe";
    public const string Shield = "Shield";
    public const string Loose = "Loose";
    public const string Wall = "Wall";

    /// <summary>
    /// The heads, apart from their bodies: they collide as their bodies do, and they are all an arrow's
    /// headshot probe can meet. A probe pinned in a torso or a limb then costs the physics nothing.
    /// </summary>
    public const string HeroHead = "HeroHead";

    public const string EnemyHead = "EnemyHead";

    /// <summary>The stand-ins of a replayed shot: no collider stands on it, and only a replay's camera draws it.</summary>
    public const string Replay = "Replay";

    private static readonly (int Index, string Name)[] Table =
    [
        (8, HeroArrow), (9, EnemyArrow), (10, IgnoreAllCollisions), (11, IgnoreAllExceptGround),
        (12, HeroRagdollCenter), (13, HeroRagdollRight), (14, HeroRagdollLeft), (15, EnemyRagdoll),
        (16, Ground), (17, ArrowProbe), (18, Shield), (19, Loose), (20, Wall),
        (21, HeroHead), (22, EnemyHead), (23, Replay),
    ];

    private static readonly string[] HeroBody = [HeroRagdollCenter, HeroRagdollRight, HeroRagdollLeft];

    /// <summary>Names the layers and sets the collision matrix of a runtime; idempotent.</summary>
    public static void Apply(Runtime runtime)
    {
        foreach (var (index, name) in Table)
        {
            if (runtime.Layers.LayerToName(index) != name)
            {
                runtime.Layers.Define(index, name);
            }
        }

        var all = Enumerable.Range(0, 32).Select(runtime.Layers.LayerToName).Where(n => n.Length > 0).ToArray();
        Only(all, IgnoreAllExceptGround, Ground, Wall, "Default");
        Only(all, Shield, HeroArrow, EnemyArrow);
        Only(all, Loose, Ground, Wall, "Default", Loose);

        foreach (var a in HeroBody)
        {
            Physics2D.IgnoreLayerCollision(a, HeroArrow);
            Physics2D.IgnoreLayerCollision(a, EnemyRagdoll);
            foreach (var b in HeroBody)
            {
                Physics2D.IgnoreLayerCollision(a, b);
            }
        }

        Physics2D.IgnoreLayerCollision(EnemyRagdoll, EnemyRagdoll);
        Physics2D.IgnoreLayerCollision(EnemyRagdoll, EnemyArrow);
        foreach (var arrow in new[] { HeroArrow, EnemyArrow })
        {
            Physics2D.IgnoreLayerCollision(arrow, HeroArrow);
            Physics2D.IgnoreLayerCollision(arrow, EnemyArrow);
            Physics2D.IgnoreLayerCollision(arrow, Loose);
            Physics2D.IgnoreLayerCollision(arrow, Wall);
        }

        SameAs(all, HeroHead, HeroRagdollCenter);
        SameAs(all, EnemyHead, EnemyRagdoll);
        Only(all, ArrowProbe, HeroHead, EnemyHead);
    }

    /// <summary>Gives <paramref name="layer"/> the collisions of <paramref name="model"/>, itself and the model included.</summary>
    private static void SameAs(string[] all, string layer, string model)
    {
        foreach (var other in all)
        {
            var like = other == layer ? model : other;
            Physics2D.IgnoreLayerCollision(layer, other, Physics2D.GetIgnoreLayerCollision(LayerMask.NameToLayer(model), LayerMask.NameToLayer(like)));
        }
    }

    /// <summary>
    /// Partners must name the layer itself to keep self-collision: of Table's twelve names, Shield
    /// keeps two and ignores ten, its own included.
    /// </summary>
    private static void Only(string[] all, string layer, params string[] partners)
    {
        foreach (var other in all)
        {
            if (!partners.Contains(other))
            {
                Physics2D.IgnoreLayerCollision(layer, other);
            }
        }
    }
}
