/*
 * Drives an object with a trail component and reads back the line it draws and the tile of the
 * texture it shows. Move shifts the object and runs one frame, so the trail samples a new place
 * each time, while Step alone lets time pass with the object still. The path checks look at the
 * line's points, their order and their total length. The picture checks look at the material's
 * scale and offset, which select one tile of a grid.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Game.Effects;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Effects;

/// <summary>The streak along a moving object's recent path, and the frames of its picture.</summary>
public sealed class AnimateTiledTextureOnTrailTests : GameFixture
{
    [Theory]
    [InlineData(6f)]
    [InlineData(12f)]
    [InlineData(24f)]
    public void The_streak_runs_from_the_object_back_over_the_ground_it_covered_in_the_lifetime(float speed)
    {
        var (trail, line) = Trail();
        trail.lifetime = 0.1f;
        trail.minVertexDistance = 0.2f;
        for (var i = 0; i < 60; i++)
        {
            Move(trail, new Vector2(speed, speed * 0.5f));
        }

        var at = trail.transform.position;
        Assert.Equal(at, line.GetPosition(0));
        // The path covered in the 0.1 s lifetime: a speed of 6 gives 0.6 × 1.118, about 0.67. The
        // range allows one vertex distance either way, plus one frame's travel at the long end.
        var reach = speed * 0.1f * new Vector2(1f, 0.5f).Length();
        Assert.InRange(Length(line), reach - 0.2f, reach + (speed * Frame) + 0.2f);
        for (var i = 1; i < line.positionCount; i++)
        {
            Assert.True(Vector3.Distance(at, line.GetPosition(i)) > Vector3.Distance(at, line.GetPosition(i - 1)), "newest first");
        }
    }

    [Fact]
    public void When_the_object_stops_the_streak_shrinks_into_it_and_it_never_holds_more_than_its_points()
    {
        var (trail, line) = Trail();
        trail.lifetime = 1f;
        trail.maxPoints = 5;
        trail.minVertexDistance = 0.1f;
        for (var i = 0; i < 60; i++)
        {
            Move(trail, new Vector2(20f, 0f));
            // The upper limit is six because the object's own place can be added to the five kept
            // points.
            Assert.InRange(line.positionCount, 1, 6);
        }

        // A point is kept every frame at this speed, so the newest kept one is the object's own place.
        Assert.Equal(5, line.positionCount);
        // A second of standing still equals the lifetime, so the points left along the way have
        // expired and the line has no length.
        Step(60);
        Assert.True(Length(line) < 1e-4f, $"a streak {Length(line)} long behind an object that stood still for a second");
    }

    [Fact]
    public void The_frame_steps_at_its_own_rate_through_the_rows_and_the_picture_shows_that_tile()
    {
        var (trail, line) = Trail();
        trail.columns = 4;
        trail.rows = 2;
        trail.framesPerSecond = 10f;
        Move(trail, Vector2.One);
        Assert.Equal(0, trail.frame);
        // Four columns and two rows make each tile a quarter of the picture wide and half of it
        // high. The first tile is at the top left, and since offsets count from the bottom, its
        // offset is 0.5 up.
        Assert.Equal(new Vector2(0.25f, 0.5f), line.material.mainTextureScale);
        Assert.Equal(new Vector2(0f, 0.5f), line.material.mainTextureOffset);

        Step(6);
        // Seven steps have run, about 0.12 s, which at 10 frames a second is the second tile, one
        // column along.
        Assert.Equal(1, trail.frame);
        Assert.Equal(new Vector2(0.25f, 0.5f), line.material.mainTextureOffset);

        // The second row is the bottom half of the picture; after eight frames the strip starts over.
        Step(30);
        Assert.Equal(6, trail.frame);
        // Frame 6 is the third column of the second row: 2 × 0.25 across and 0 up.
        Assert.Equal(new Vector2(0.5f, 0f), line.material.mainTextureOffset);
        Step(12);
        // After 49 steps, about 0.82 s, the count is 8, which wraps round to 0 on a strip of
        // eight.
        Assert.Equal(0, trail.frame);
    }

    [Fact]
    public void At_time_scale_0_the_streak_and_its_frame_hold_and_switched_off_it_forgets_its_path()
    {
        var (trail, line) = Trail();
        trail.lifetime = 0.2f;
        for (var i = 0; i < 20; i++)
        {
            Move(trail, new Vector2(10f, 0f));
        }

        Time.timeScale = 0f;
        var (frame, points) = (trail.frame, Points(line));
        Step(120);
        Assert.Equal((frame, points), (trail.frame, Points(line)));

        Time.timeScale = 1f;
        trail.enabled = false;
        // The line is emptied by the switch itself; no step runs in between.
        Assert.Equal(0, line.positionCount);
        trail.enabled = true;
        Move(trail, new Vector2(10f, 0f));
        // A single point means that the new path starts at the object and is not joined to the one
        // from before the switch.
        Assert.Equal(1, line.positionCount);
    }

    private (AnimateTiledTextureOnTrail Trail, LineRenderer Line) Trail()
    {
        var go = new GameObject("streak");
        var line = go.AddComponent<LineRenderer>();
        line.texture = Sprite.Rect("frames", new Vector2(4f, 1f), Color.white);
        return (go.AddComponent<AnimateTiledTextureOnTrail>(), line);
    }

    /// <summary>
    /// The position changes before the step, so the trail sees the new place in that same frame.
    /// </summary>
    private void Move(Component trail, Vector2 velocity)
    {
        trail.transform.position += new Vector3(velocity * Frame, 0f);
        Step();
    }

    /// <summary>
    /// Joining the points into a string lets two snapshots be compared by value within a tuple.
    /// </summary>
    private static string Points(LineRenderer line) => string.Join(" ", Enumerable.Range(0, line.positionCount).Select(i => line.GetPosition(i)));

    /// <summary>
    /// Adds up the distances between neighbouring points; a line of one point or none has length 0.
    /// </summary>
    private static float Length(LineRenderer line)
    {
        var length = 0f;
        for (var i = 1; i < line.positionCount; i++)
        {
            length += Vector3.Distance(line.GetPosition(i - 1), line.GetPosition(i));
        }

        return length;
    }
}
