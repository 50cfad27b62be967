using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;

namespace Bowstring.Engine.UI;

/// <summary>
/// How the world positions of a canvas's objects reach the screen. Under an overlay canvas they already
/// are window pixels (origin bottom left); under the other kinds a camera projects them.
/// </summary>
internal readonly struct UiSpace(Camera? camera)
{
    /// <summary>Null for an overlay: world x and y are pixels.</summary>
    public Camera? Camera => camera;

    /// <summary>The space of the outermost canvas above <paramref name="node"/>; with none, the main camera's world.</summary>
    public static UiSpace Of(Transform node)
    {
        Canvas? root = null;
        for (var t = node; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<Canvas>() is { } canvas)
            {
                root = canvas;
            }
        }

        return root?.Space ?? new UiSpace(Camera.main);
    }

    /// <summary>The pixel a world point lands on; false when it is behind the camera or past its clip planes.</summary>
    public bool ToScreen(Vector3 world, out Vector2 screen)
    {
        if (camera is null)
        {
            screen = new Vector2(world.X, world.Y);
            return true;
        }

        var p = camera.WorldToScreenPoint(world);
        screen = new Vector2(p.X, p.Y);
        return p.Z >= camera.nearClipPlane && p.Z <= camera.farClipPlane;
    }

    /// <summary>The world x and y under a pixel on the flat plane at depth <paramref name="planeZ"/>; false when the plane is not in front.</summary>
    public bool ToPlane(Vector2 screen, float planeZ, out Vector2 world)
    {
        if (camera is null)
        {
            world = screen;
            return true;
        }

        var ray = camera.ScreenPointToRay(new Vector3(screen, 0f));
        var distance = MathF.Abs(ray.direction.Z) < 1e-6f ? -1f : (planeZ - ray.origin.Z) / ray.direction.Z;
        if (distance <= 0f)
        {
            world = default;
            return false;
        }

        var p = ray.GetPoint(distance);
        world = new Vector2(p.X, p.Y);
        return true;
    }
}
