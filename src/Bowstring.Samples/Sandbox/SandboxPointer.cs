using System.Numerics;
using Bowstring.Engine.Input;
using Bowstring.Engine.Rendering;

namespace Bowstring.Samples.Sandbox;

/// <summary>Where the pointer is on the plane of the sandbox (z 0).</summary>
public static class SandboxPointer
{
    public static Vector2 World(Camera camera)
    {
        var pointer = Input.mousePosition;
        var world = camera.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, -camera.transform.position.Z));
        return new Vector2(world.X, world.Y);
    }
}
