using System.Numerics;

namespace Bowstring.Engine.Rendering;

/// <summary>An infinite plane through <c>point</c> with a unit <c>normal</c>.</summary>
public readonly record struct WorldPlane(Vector3 normal, Vector3 point)
{
    /// <summary>The plane z = <paramref name="z"/>, facing the camera.</summary>
    public static WorldPlane AtDepth(float z) => new(new Vector3(0f, 0f, -1f), new Vector3(0f, 0f, z));

    /// <summary>Where along the ray it meets the plane; false when parallel or behind the origin.</summary>
    public bool Raycast(Ray ray, out float enter)
    {
        var denom = Vector3.Dot(normal, ray.direction);
        if (MathF.Abs(denom) < 1e-7f)
        {
            enter = 0f;
            return false;
        }

        enter = Vector3.Dot(point - ray.origin, normal) / denom;
        return enter >= 0f;
    }
}
