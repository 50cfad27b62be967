/*
 * Flies an object with a GhostSprites component and checks when it leaves faded copies of its
 * sprite, how they look and when they go. Fly moves the object by one frame's distance and then
 * steps, so the component sees the speed the test asks for; one test lets a physics body do the
 * moving instead. Showing gives the number of visible copies and Copies the pooled renderers
 * behind them. Pausing must freeze the copies, while stopping, disabling or destroying the object
 * must remove them.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;
using Bowstring.Engine.Rendering;
using Bowstring.Game.Effects;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Effects;

/// <summary>The after-images of a fast object, stepped frame by frame as it flies.</summary>
public sealed class GhostSpritesTests : GameFixture
{
    private static readonly Sprite Dart = Sprite.Rect("dart", new Vector2(1f, 0.1f), Color.white);

    /// <summary>
    /// The two middle rows put the component's default speed limit between 7.5 and 8.5 units a
    /// second.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(7.5f, false)]
    [InlineData(8.5f, true)]
    [InlineData(30f, true)]
    public void Copies_are_left_only_above_the_speed_limit(float speed, bool left)
    {
        var ghosts = Flier();
        // The peak over the flight is kept because the number showing can rise and fall as copies
        // fade.
        var most = 0;
        for (var i = 0; i < 60; i++)
        {
            Fly(ghosts, new Vector2(speed, 0f));
            most = Math.Max(most, ghosts.Showing);
        }

        Assert.Equal(left, most > 0);
    }

    [Fact]
    public void However_many_frames_pass_no_more_than_count_copies_show_and_the_same_copies_are_reused()
    {
        var ghosts = Flier();
        ghosts.count = 3;
        // With no interval and a 10 s fade, copies are due far faster than they expire. In these
        // two seconds the limit of three can hold only if old copies are taken over.
        ghosts.interval = 0f;
        ghosts.fadeTime = 10f;
        Fly(ghosts, new Vector2(20f, 0f));
        Fly(ghosts, new Vector2(20f, 0f));
        var pool = ghosts.Copies.ToArray();
        for (var i = 0; i < 120; i++)
        {
            Fly(ghosts, new Vector2(20f, 5f));
            Assert.InRange(ghosts.Showing, 1, 3);
        }

        Assert.Equal(3, ghosts.Showing);
        // The pool must hold the same renderers in the same order as after the first two frames,
        // so none was created or replaced since.
        Assert.Equal(pool, ghosts.Copies);
    }

    [Fact]
    public void A_copy_stays_where_it_was_left_as_it_was_placed_and_fades_out_in_the_fade_time()
    {
        var parent = new GameObject("mirrored archer");
        // A mirrored, scaled and turned parent makes the world matrix depend on more than
        // position, so a copy that took over only place and angle would fail the comparison.
        parent.transform.localScale = new Vector3(-1.5f, 1.5f, 1f);
        parent.transform.eulerAngles = new Vector3(0f, 0f, 20f);
        var ghosts = Flier(parent.transform);
        ghosts.transform.localEulerAngles = new Vector3(0f, 0f, 35f);
        ghosts.interval = 0.1f;
        ghosts.fadeTime = 0.5f;
        ghosts.tint = new Color(1f, 0.5f, 0.5f, 0.8f);
        while (ghosts.Showing == 0)
        {
            Fly(ghosts, new Vector2(12f, 0f));
        }

        var copy = Assert.Single(ghosts.Copies, c => c.gameObject.activeInHierarchy);
        var source = ghosts.GetComponent<SpriteRenderer>()!;
        AssertClose(source.transform.WorldMatrix, copy.transform.WorldMatrix);
        // One order lower draws the copy behind the object that left it.
        Assert.Equal(source.sortingOrder - 1, copy.sortingOrder);
        Assert.Equal(new Color(1f, 0.5f, 0.5f, 0.8f), copy.color);
        var leftAt = copy.transform.WorldMatrix;

        // Held still from here: a copy needs a moving object to be left, but one left fades all the same.
        ghosts.minSpeed = 0f;
        // The long interval keeps a second copy from joining, and a minimum speed of 0 keeps
        // standing still from counting as a stop, which would remove the copy at once.
        ghosts.interval = 100f;
        Step(15);
        // Fifteen frames are 0.25 s, half of the fade time, so the tint's alpha of 0.8 has dropped
        // to 0.4.
        Assert.Equal(0.8f * 0.5f, copy.color.a, 2);
        Assert.Equal(leftAt, copy.transform.WorldMatrix);
        // This makes 29 frames, 0.48 s, just short of the 0.5 s fade; the two after it bring 0.52
        // s, and the copy is gone.
        Step(14);
        Assert.True(copy.gameObject.activeInHierarchy);
        Step(2);
        Assert.False(copy.gameObject.activeInHierarchy);
        Assert.Equal(0, ghosts.Showing);
    }

    [Fact]
    public void At_time_scale_0_the_copies_hold_and_no_new_ones_come()
    {
        var ghosts = Flier();
        ghosts.interval = 0.05f;
        for (var i = 0; i < 20; i++)
        {
            Fly(ghosts, new Vector2(15f, 0f));
        }

        Time.timeScale = 0f;
        var showing = ghosts.Showing;
        // Colour and position together show both a fade that went on and a copy that was moved or
        // used again.
        var looks = Looks(ghosts);
        for (var i = 0; i < 200; i++)
        {
            Fly(ghosts, new Vector2(15f, 0f));
        }

        Assert.Equal(showing, ghosts.Showing);
        Assert.Equal(looks, Looks(ghosts));

        Time.timeScale = 1f;
        Fly(ghosts, new Vector2(15f, 0f));
        // One frame at normal speed must change something, which shows that the copies were held
        // by the pause and were not simply finished.
        Assert.NotEqual(looks, Looks(ghosts));

        static (Color, Vector3)[] Looks(GhostSprites g) => [.. g.Copies.Select(c => (c.color, c.transform.position))];
    }

    public static TheoryData<string> Endings => ["stops", "switched off", "object off", "destroyed"];

    [Theory]
    [MemberData(nameof(Endings))]
    public void The_copies_go_at_once_when_the_object_stops_is_switched_off_or_goes(string ending)
    {
        var ghosts = Flier();
        for (var i = 0; i < 20; i++)
        {
            Fly(ghosts, new Vector2(15f, 0f));
        }

        // The renderers are copied to an array beforehand, so they can still be checked after the
        // component or its object is gone.
        var copies = ghosts.Copies.ToArray();
        Assert.True(ghosts.Showing > 0);
        switch (ending)
        {
            case "stops":
                // A frame without movement gives a speed of zero, below the limit.
                Fly(ghosts, Vector2.Zero);
                break;
            case "switched off":
                ghosts.enabled = false;
                break;
            case "object off":
                ghosts.gameObject.SetActive(false);
                break;
            default:
                EngineObject.Destroy(ghosts.gameObject);
                break;
        }

        // The step lets the destruction take effect before the copies are looked at.
        Step();
        Assert.Equal(0, ghosts.Showing);
        Assert.All(copies, c => Assert.True(c.IsDestroyed || !c.gameObject.activeInHierarchy, ending));
        // Hiding is enough in the other endings, but when the object is destroyed its copies must
        // be destroyed too, or they would be left behind in the scene.
        if (ending == "destroyed")
        {
            Assert.All(copies, c => Assert.True(c.IsDestroyed));
        }
    }

    [Fact]
    public void A_body_moved_by_physics_keeps_its_copies_coming_in_frames_without_a_physics_step()
    {
        var go = new GameObject("arrow");
        go.AddComponent<SpriteRenderer>().sprite = Dart;
        var body = go.AddComponent<Rigidbody2D>();
        body.gravityScale = 0f;
        var ghosts = go.AddComponent<GhostSprites>();
        // The fade lasts about five frames, so if new copies stopped coming for longer than that,
        // the count would fall to zero and the loop below would catch it.
        ghosts.fadeTime = 0.08f;
        Step();
        body.velocity = new Vector2(20f, 0f);
        // Ten frames of flight let the first copies appear before every frame is checked.
        Step(10);
        for (var i = 0; i < 60; i++)
        {
            Step();
            Assert.True(ghosts.Showing > 0, $"frame {i} {go.transform.position} {body.velocity}: no copy while the body flies at 20 units/s");
        }
    }

    private GhostSprites Flier(Transform? parent = null)
    {
        var go = new GameObject("flier");
        // The local placement is kept when the parent is set, so the flier takes on the parent's
        // scale and turn. With a null parent it stays at the root.
        go.transform.SetParent(parent, false);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = Dart;
        sprite.sortingOrder = 20;
        return go.AddComponent<GhostSprites>();
    }

    // Moves the object as far as it goes in a frame at this speed, then runs the frame.
    private void Fly(GhostSprites ghosts, Vector2 velocity)
    {
        // The distance is scaled by the time scale, so at 0 the object does not move, as nothing
        // would in a paused game.
        ghosts.transform.position += new Vector3(velocity * Frame * Time.timeScale, 0f);
        Step();
    }

    /// <summary>
    /// The elements are compared to four decimals, because the copy's matrix may be reached by a
    /// different calculation and differ by rounding.
    /// </summary>
    private static void AssertClose(Matrix3x2 expected, Matrix3x2 actual)
    {
        Assert.Equal(expected.M11, actual.M11, 4);
        Assert.Equal(expected.M12, actual.M12, 4);
        Assert.Equal(expected.M21, actual.M21, 4);
        Assert.Equal(expected.M22, actual.M22, 4);
        Assert.Equal(expected.M31, actual.M31, 4);
        Assert.Equal(expected.M32, actual.M32, 4);
    }
}
