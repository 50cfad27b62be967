using System.Numerics;
using Bowstring.Engine.Rendering;

namespace Bowstring.Backend;

/// <summary>
/// Finds a modal panel's veil (<see cref="MeshDraw.Veil"/>) in a frame and says when the still picture of
/// what lies under it must be taken again: when the veil appears, moves, changes colour (a fade), or the
/// window changes. Between those, whatever plays on under the veil is shown as it stood when it appeared.
/// </summary>
internal sealed class VeilWatch
{
    private (int Under, Vector2 Min, Vector2 Max, Color Tint, int Width, int Height, Color Background)? taken;

    /// <summary>The index of the frame's topmost veil command, or null when the frame has none.</summary>
    public int? Find(DrawList commands)
    {
        for (var i = commands.Count - 1; i >= 0; i--)
        {
            if (commands[i] is { Kind: DrawKind.Mesh } command && commands.Meshes[command.Index] is { Veil: true, Vertices.Count: > 0 })
            {
                return i;
            }
        }

        return null;
    }

    /// <summary>Whether the picture under the veil at <paramref name="under"/> must be taken (again) this frame.</summary>
    public bool Changed(DrawList commands, int under, int width, int height, Color background)
    {
        var veil = commands.Meshes[commands[under].Index];
        var (min, max) = ScreenCulling.Bounds(veil.Vertices.AsSpan());
        var now = (under, min, max, veil.Tint, width, height, background);
        var changed = taken != now;
        taken = now;
        return changed;
    }

    /// <summary>A frame without a veil: the next veil is a new one.</summary>
    public void Forget() => taken = null;
}
