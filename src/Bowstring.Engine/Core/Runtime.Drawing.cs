using Bowstring.Engine.Rendering;

namespace Bowstring.Engine.Core;

public sealed partial class Runtime
{
    /// <summary>
    /// The render step: what the main camera sees (camera and world canvases among it), then the overlay
    /// canvases, then the immediate-mode GUI, as screen-space commands in painter's order. The overlays
    /// are drawn with no camera too. Reads state only; calling it twice draws the same frame twice.
    /// </summary>
    public IReadOnlyList<DrawCommand> BuildDrawList()
    {
        MakeCurrent();
        var commands = new List<DrawCommand>();
        var camera = Camera.main;
        if (camera is not null)
        {
            var context = new DrawContext(camera);
            foreach (var renderer in LiveComponents<Renderer>())
            {
                if (renderer.enabled)
                {
                    renderer.Emit(context);
                }
            }

            ui?.EmitWorld(context);
            commands.AddRange(context.Sorted());
        }

        AddOverlayCommands(commands);
        return commands;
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
