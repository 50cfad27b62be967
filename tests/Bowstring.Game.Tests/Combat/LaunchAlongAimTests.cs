/*
 * Checks that arrows leave the bow in the direction that was aimed, for the player's drag, the
 * computer's single shot and the boss's volley of three. Each test builds an archer through the
 * fixture, gets the aim either from the test data or from the pull's start and end positions, lets
 * the shot go, then runs one more step so the arrows have a velocity to read. That velocity
 * becomes a heading in degrees and is compared with the aim to within 0.05°.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;
using Bowstring.Engine.Storage;
using Bowstring.Game.Combat;
using Bowstring.Game.Menus;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Combat;

/// <summary>The game's own archers, as the matches build them, loose along the aim the drag set.</summary>
public sealed class LaunchAlongAimTests : CombatFixture
{
    /// <summary>
    /// Without gravity an arrow keeps its launch direction, so a heading read a step later still
    /// equals the one it left with.
    /// </summary>
    public LaunchAlongAimTests() => Physics2D.gravity = Vector2.Zero;

    private static float Heading(Vector2 v) => MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;

    /// <summary>
    /// The difference is normalized before its size is taken, so headings of 179° and -179° count
    /// as 2° apart, not 358°.
    /// </summary>
    private static float Off(float expected, float actual) => MathF.Abs(Angles.Normalize180(actual - expected));

    /// <summary>The heading of every arrow loosed so far, once it has had a step to move.</summary>
    private List<float> Headings() => [.. LiveArrows().Select(a => Heading(a.GetComponent<Rigidbody2D>()!.velocity))];

    /// <summary>
    /// The drag (-0.5, -3) points back at atan2(3, 0.5), about 80.5°, so its row expects the 60°
    /// limit instead.
    /// </summary>
    [Theory]
    // The drag, away from the target; the aim is against it, held within 60° of level.
    [InlineData(-2.5f, 0f, 0f)]
    [InlineData(-2.5f, -0.9f, 19.8f)]
    [InlineData(-2.5f, 0.9f, -19.8f)]
    [InlineData(-2f, -2f, 45f)]
    [InlineData(-1.5f, 2f, -53.13f)]
    [InlineData(-0.5f, -3f, 60f)]
    [InlineData(-0.5f, 3f, -60f)]
    public void The_player_s_arrow_leaves_along_the_aim_of_the_drag(float dx, float dy, float aim)
    {
        Player();
        Step();
        var from = PlayerFeet + new Vector2(1f, 3f);
        Drag(from, from + new Vector2(dx, dy));
        Step();

        var heading = Assert.Single(Headings());
        Assert.True(Off(aim, heading) < 0.05f, $"aimed at {aim}°, the arrow left at {heading}°");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void The_computer_s_arrow_leaves_along_the_aim_of_its_pull(int seed)
    {
        var enemy = Enemy(sleep: 0.1f);
        enemy.speedAiming = 30f;
        Runtime.Random.Reseed(seed);
        Until(() => enemy.IsHolding, 120);
        // Start minus end points against the pull, as the arrow will fly. It is read during the
        // hold, before the release can change either position.
        var aim = Heading(enemy.StartPosition - enemy.EndPosition);
        Until(() => Arrow.arrowFiredcount == 1, 120);
        Step();

        var heading = Assert.Single(Headings());
        Assert.True(Off(aim, heading) < 0.05f, $"pulled for {aim}°, the arrow left at {heading}°");
    }

    [Fact]
    public void A_volley_s_middle_arrow_leaves_along_the_aim_and_the_other_two_five_degrees_either_side()
    {
        MainMenuManager.ischeckMode = true;
        PlayerPrefs.SetInt("levelNo2", 6);
        var boss = Enemy(boss: true, sleep: 0.1f);
        boss.speedAiming = 30f;
        Until(() => boss.IsHolding, 120);
        var aim = Heading(boss.StartPosition - boss.EndPosition);
        Until(() => Arrow.arrowFiredcount == 3, 120);
        Step();

        // Sorting the turns makes the check independent of the order in which the live arrows are
        // listed.
        var turns = Headings().Select(h => Angles.Normalize180(h - aim)).OrderBy(t => t).ToList();
        Assert.Equal(3, turns.Count);
        float[] expected = [-5f, 0f, 5f];
        for (var i = 0; i < 3; i++)
        {
            Assert.True(MathF.Abs(turns[i] - expected[i]) < 0.05f, $"aim {aim}°: arrows left {string.Join(", ", turns)}° off it");
        }
    }
}
