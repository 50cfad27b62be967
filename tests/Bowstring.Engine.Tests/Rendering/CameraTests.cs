/*
 * Checks the camera's mapping between world and screen in both directions, and the draw list the
 * runtime builds through it. MakeCamera supplies the main camera; a test then either converts
 * points directly or places sprite renderers and reads Runtime.BuildDrawList. Screen points are in
 * pixels, with y growing upwards and z holding the distance in front of the camera. No frames are
 * stepped, so the list has to reflect the scene as it stands at the call.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Tests.Support;

namespace Bowstring.Engine.Tests.Rendering;

public sealed class CameraTests : EngineFixture
{
    /// <summary>
    /// The tag is what lets Camera.main find this camera. It is not turned, so it looks along +z,
    /// and a negative z position puts the plane at z 0 in front of it.
    /// </summary>
    private Camera MakeCamera(Vector3 position, float fov = 60f)
    {
        var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        go.transform.position = position;
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = fov;
        return camera;
    }

    [Theory]
    [InlineData(1280, 720, 0f, 0f, -10f, 60f, 3f, -2f)]
    [InlineData(1280, 720, 1.5f, 2f, -12f, 40f, -6f, 4f)]
    [InlineData(2340, 1080, 0f, 1f, -8f, 60f, 7.5f, 0.25f)]
    [InlineData(1024, 768, -3f, 0f, -20f, 75f, 10f, -9f)]
    public void A_ray_through_the_pixel_of_a_world_point_meets_the_plane_at_that_point(int width, int height, float cx, float cy, float cz, float fov, float wx, float wy)
    {
        Runtime.SetScreenSize(width, height);
        var camera = MakeCamera(new Vector3(cx, cy, cz), fov);
        var world = new Vector3(wx, wy, 0f);

        var screen = camera.WorldToScreenPoint(world);
        // Seen from cz along +z, the plane at z 0 is −cz away: 10 in the first case, 12 in the
        // second.
        Assert.Equal(-cz, screen.Z, 4);
        var ray = camera.ScreenPointToRay(screen);
        Assert.True(WorldPlane.AtDepth(0f).Raycast(ray, out var enter));
        var hit = ray.GetPoint(enter);
        Assert.True(Vector3.Distance(world, hit) < 1e-3f, $"expected {world}, hit {hit}");

        // The shortcut lands on the very same floats as the ray and plane written out.
        Assert.Equal(hit, camera.ScreenPointToPlane(screen, 0f));
        // A point off the z 0 plane shows that the depth argument counts: were it ignored, the hit
        // would be two units out in z.
        var raised = new Vector3(wx, wy, 2f);
        Assert.True(Vector3.Distance(raised, camera.ScreenPointToPlane(camera.WorldToScreenPoint(raised), 2f)) < 1e-3f);
    }

    [Fact]
    public void The_screen_centre_is_straight_ahead_and_y_grows_upwards()
    {
        var camera = MakeCamera(new Vector3(0f, 0f, -10f));
        var centre = camera.WorldToScreenPoint(Vector3.Zero);
        // No screen size is set here, so 640 and 360 are the halves of the 1280 × 720 the fixture
        // starts with.
        Assert.Equal(640f, centre.X, 3);
        Assert.Equal(360f, centre.Y, 3);

        // At 60° the half-height at depth 10 is 10·tan 30°, so that point sits on the top edge.
        var top = camera.WorldToScreenPoint(new Vector3(0f, 10f * MathF.Tan(MathF.PI / 6f), 0f));
        Assert.Equal(720f, top.Y, 2);
        Assert.Same(camera, Camera.main);
    }

    [Fact]
    public void Sprites_are_drawn_by_sorting_order_then_far_before_near()
    {
        MakeCamera(new Vector3(0f, 0f, -10f));
        SpriteRenderer Put(string name, float z, int order)
        {
            var go = new GameObject(name);
            go.transform.position = new Vector3(0f, 0f, z);
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = new Sprite(name, new Vector2(1f, 1f), new Vector2(0.5f, 0.5f));
            r.sortingOrder = order;
            return r;
        }

        // Sorting order decides first, so overlay comes last although z 5 is the farthest. Back
        // and front share order 0, so z 2 goes before z −1. Hidden is disabled and z −11 lies
        // behind the camera at −10, so neither is listed.
        Put("overlay", 5f, 3);
        Put("front", -1f, 0);
        Put("back", 2f, 0);
        Put("hidden", 0f, 9).enabled = false;
        Put("behind camera", -11f, 0);

        var draws = Runtime.BuildDrawList().Sprites.ToList();
        Assert.Equal(["back", "front", "overlay"], draws.Select(d => d.Sprite.name));
        // Back is 12 units from the camera and front 9, so a unit of back covers fewer pixels.
        Assert.True(draws[0].PixelsPerUnit < draws[1].PixelsPerUnit, "the farther sprite looks smaller");
    }

    [Fact]
    public void A_mirrored_sprite_arrives_with_its_corners_swapped()
    {
        MakeCamera(new Vector3(0f, 0f, -10f));
        var go = new GameObject("archer");
        go.transform.localScale = new Vector3(-1f, 1f, 1f);
        // Pivot (0, 0) puts the bottom-left corner at the object's origin. Mirroring leaves that
        // corner at the screen's centre, x 640, and sends the right edge 2 units to the left of
        // it.
        go.AddComponent<SpriteRenderer>().sprite = new Sprite("body", new Vector2(2f, 1f), new Vector2(0f, 0f));

        var list = Runtime.BuildDrawList();
        Assert.Equal(1, list.Count);
        var draw = Assert.Single(list.Sprites);
        Assert.True(draw.BottomRight.X < draw.BottomLeft.X, "the box's right edge is drawn on the left");
        Assert.Equal(640f, draw.BottomLeft.X, 2);
        // Mirroring shows in the corners alone; the scale must stay positive despite the −1.
        Assert.True(draw.PixelsPerUnit > 0f);
    }

    /// <summary>
    /// Each bit of the mask stands for the layer of that number: ~0 sets them all, 1 &lt;&lt; 8
    /// just layer 8, (1 &lt;&lt; 9) | 1 layers 9 and 0, and 0 none.
    /// </summary>
    [Theory]
    [InlineData(~0, "default,eight,nine")]
    [InlineData(1 << 8, "eight")]
    [InlineData((1 << 9) | 1, "default,nine")]
    [InlineData(0, "")]
    public void A_camera_draws_only_the_layers_of_its_culling_mask_and_leaves_the_culled_objects_alive(int mask, string drawn)
    {
        var camera = MakeCamera(new Vector3(0f, 0f, -10f));
        camera.cullingMask = mask;
        var culled = new List<GameObject>();
        foreach (var (name, layer) in new[] { ("default", 0), ("eight", 8), ("nine", 9) })
        {
            var go = new GameObject(name) { layer = layer };
            go.AddComponent<SpriteRenderer>().sprite = new Sprite(name, Vector2.One, new Vector2(0.5f, 0.5f));
            culled.Add(go);
        }

        // The three sprites share one sorting order and depth, so their names are sorted before
        // comparing and the test does not depend on how such ties are drawn.
        var names = Runtime.BuildDrawList().Sprites.Select(d => d.Sprite.name).Order(StringComparer.Ordinal);
        Assert.Equal(drawn, string.Join(",", names));
        Assert.All(culled, go => Assert.True(go.activeInHierarchy && go.GetComponent<SpriteRenderer>()!.enabled));
    }
}
