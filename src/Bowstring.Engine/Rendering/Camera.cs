using System.Numerics;
using Bowstring.Engine.Core;

namespace Bowstring.Engine.Rendering;

/// <summary>
/// A perspective camera looking along +z from its position (the world lies at larger z, usually 0,
/// with the camera at negative z). It does not turn: the game is flat. Screen points are pixels from
/// the bottom left of the window, y up.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees (1 to 179).</summary>
    public float fieldOfView { get; set; } = 60f;

    /// <summary>Nearest depth drawn, in world units in front of the camera.</summary>
    public float nearClipPlane { get; set; } = 0.3f;

    public float farClipPlane { get; set; } = 1000f;

    /// <summary>The part of the window the camera draws into, normalised (0 to 1 each).</summary>
    public RectF rect { get; set; } = new(0f, 0f, 1f, 1f);

    public Color backgroundColor { get; set; } = Color.FromHex("#9FC9E8");

    /// <summary>
    /// The layers whose renderers this camera draws, one bit a layer (bit n for layer n); every layer by
    /// default. Only drawing looks at it: what is culled still runs, collides and takes the pointer.
    /// </summary>
    public int cullingMask { get; set; } = ~0;

    /// <summary>Whether this camera draws what stands on <paramref name="layer"/>.</summary>
    public bool Sees(int layer) => layer is >= 0 and < 32 && (cullingMask & (1 << layer)) != 0;

    /// <summary>The pixel rectangle in the window.</summary>
    public RectF pixelRect
    {
        get
        {
            var s = Runtime.Screen;
            return new RectF(rect.x * s.Width, rect.y * s.Height, rect.width * s.Width, rect.height * s.Height);
        }
    }

    public float aspect => AspectOf(pixelRect);

    /// <summary>The enabled camera tagged "MainCamera" (else the first enabled camera), or null.</summary>
    public static Camera? main
    {
        get
        {
            // Asked for many times a frame, so the runtime keeps its cameras apart instead of this walking
            // every object; they come in the order a walk of the objects would meet them.
            Camera? first = null;
            foreach (var cam in Runtime.Require().Cameras)
            {
                if (cam.IsDestroyed || cam.gameObject.IsDestroyed || !cam.gameObject.activeInHierarchy || !cam.enabled)
                {
                    continue;
                }

                if (cam.CompareTag(MainCameraTag))
                {
                    return cam;
                }

                first ??= cam;
            }

            return first;
        }
    }

    private Runtime? registry;

    protected override void Awake()
    {
        registry = Runtime.Require();
        registry.AddCamera(this);
    }

    protected override void OnDestroy() => registry?.RemoveCamera(this);

    private static float AspectOf(RectF pixels) => pixels.height > 0f ? pixels.width / pixels.height : 1f;

    private float TanHalfFov => MathF.Tan(Mathf.ToRadians(Math.Clamp(fieldOfView, 1f, 179f)) / 2f);

    /// <summary>
    /// The pixel a world point lands on; z of the result is the point's depth in front of the camera
    /// (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => Projection().WorldToScreen(world);

    /// <summary>The projection as it stands now; it does not follow later changes to the camera or the screen.</summary>
    internal CameraProjection Projection()
    {
        var p = pixelRect;
        return new CameraProjection(transform.position, p, TanHalfFov, AspectOf(p), nearClipPlane, farClipPlane);
    }

    /// <summary>The ray from the camera through a pixel (z of <paramref name="screen"/> is ignored).</summary>
    public Ray ScreenPointToRay(Vector3 screen)
    {
        var p = pixelRect;
        var ndcX = (((screen.X - p.x) / p.width) * 2f) - 1f;
        var ndcY = (((screen.Y - p.y) / p.height) * 2f) - 1f;
        var t = TanHalfFov;
        var direction = Vector3.Normalize(new Vector3(ndcX * t * aspect, ndcY * t, 1f));
        return new Ray(transform.position, direction);
    }

    /// <summary>
    /// Where the line from the camera through a pixel meets the flat plane z = <paramref name="planeZ"/> (z of
    /// <paramref name="screen"/> is ignored). A plane behind the camera is met behind it.
    /// </summary>
    public Vector3 ScreenPointToPlane(Vector3 screen, float planeZ)
    {
        var ray = ScreenPointToRay(screen);
        return ray.GetPoint((planeZ - ray.origin.Z) / ray.direction.Z);
    }

    /// <summary>The world point at depth <c>screen.z</c> in front of the camera under a pixel.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var ray = ScreenPointToRay(screen);
        return ray.origin + (ray.direction * (screen.Z / ray.direction.Z));
    }

    /// <summary>How many pixels one world unit spans at a depth in front of the camera.</summary>
    public float PixelsPerUnitAt(float depth) => Projection().PixelsPerUnitAt(depth);
}
