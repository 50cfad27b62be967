using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.State;

/// <summary>Who collides with whom in the duel, pair by pair.</summary>
public sealed class GameLayersTests : GameFixture
{
    [Theory]
    // Each side's arrows strike the other archer, head and body, and never their own.
    [InlineData("HeroArrow", "EnemyRagdoll", true)]
    [InlineData("HeroArrow", "EnemyHead", true)]
    [InlineData("HeroArrow", "HeroRagdollCenter", false)]
    [InlineData("HeroArrow", "HeroHead", false)]
    [InlineData("EnemyArrow", "HeroRagdollCenter", true)]
    [InlineData("EnemyArrow", "HeroRagdollRight", true)]
    [InlineData("EnemyArrow", "HeroRagdollLeft", true)]
    [InlineData("EnemyArrow", "HeroHead", true)]
    [InlineData("EnemyArrow", "EnemyRagdoll", false)]
    [InlineData("EnemyArrow", "EnemyHead", false)]
    // Arrows pass each other, the side walls and loose bodies, stick in the ground and stop on a shield.
    [InlineData("HeroArrow", "EnemyArrow", false)]
    [InlineData("HeroArrow", "HeroArrow", false)]
    [InlineData("EnemyArrow", "EnemyArrow", false)]
    [InlineData("HeroArrow", "Wall", false)]
    [InlineData("EnemyArrow", "Loose", false)]
    [InlineData("HeroArrow", "Ground", true)]
    [InlineData("HeroArrow", "Shield", true)]
    [InlineData("EnemyArrow", "Shield", true)]
    [InlineData("Shield", "Ground", false)]
    [InlineData("Shield", "HeroRagdollCenter", false)]
    // A ragdoll's parts never touch one another, nor the other archer's.
    [InlineData("HeroRagdollCenter", "HeroRagdollLeft", false)]
    [InlineData("HeroRagdollRight", "HeroRagdollRight", false)]
    [InlineData("EnemyRagdoll", "EnemyRagdoll", false)]
    [InlineData("HeroRagdollCenter", "EnemyRagdoll", false)]
    [InlineData("HeroRagdollCenter", "Ground", true)]
    // Retired archers touch only the ground and the walls (stuck arrows touch nothing by the engine's own rule).
    [InlineData("IgnoreAllExceptGround", "Ground", true)]
    [InlineData("IgnoreAllExceptGround", "Wall", true)]
    [InlineData("IgnoreAllExceptGround", "HeroArrow", false)]
    [InlineData("IgnoreAllExceptGround", "EnemyRagdoll", false)]
    // The headshot probe meets heads only.
    [InlineData("ArrowProbe", "EnemyHead", true)]
    [InlineData("ArrowProbe", "HeroHead", true)]
    [InlineData("ArrowProbe", "EnemyRagdoll", false)]
    [InlineData("ArrowProbe", "Ground", false)]
    // Loose bodies land on the ground and on one another, and keep off the archers.
    [InlineData("Loose", "Ground", true)]
    [InlineData("Loose", "Loose", true)]
    [InlineData("Loose", "HeroRagdollCenter", false)]
    public void Each_pair_of_layers_collides_as_the_duel_needs(string a, string b, bool collides)
    {
        GameLayers.Apply(Runtime);

        var (first, second) = (LayerMask.NameToLayer(a), LayerMask.NameToLayer(b));
        Assert.Equal(collides, !Physics2D.GetIgnoreLayerCollision(first, second));
        Assert.Equal(collides, !Physics2D.GetIgnoreLayerCollision(second, first));
    }
}
