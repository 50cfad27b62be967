using Bowstring.Engine.Rendering;

namespace Bowstring.Engine.Core;

public sealed partial class Runtime
{
    /// <summary>
    /// The render step: what the main camera sees, as screen-space commands in painter's order.
    /// Reads state only; calling it twice draws the same frame twice.
    /// </summary>
    public IReadOnlyList<DrawCommand> BuildDrawList()
    {
        MakeCurrent();
        var camera = Camera.main;
        if (camera is null)
        {
            return [];
        }

        var context = new DrawContext(camera);
        foreach (var renderer in LiveComponents<Renderer>())
        {
            if (renderer.enabled)
            {
                renderer.Emit(context);
            }
        }

        return context.Sorted();
    }

    /// <summary>The colour behind everything: the main camera's background.</summary>
    public Color BackgroundColor
    {
        get
        {
            MakeCurrent();
            return Camera.main?.backgroundColor ?? Color.FromHex("#9FC9E8");
        }
    }
}
