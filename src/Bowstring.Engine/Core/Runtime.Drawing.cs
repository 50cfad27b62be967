using Bowstring.Engine.Rendering;

namespace Bowstring.Engine.Core;

public sealed partial class Runtime
{
    private readonly DrawList drawList = new();
    private readonly DrawContext drawContext = new();
    private readonly List<Renderer> liveRenderers = [];

    /// <summary>
    /// The render step: what the main camera sees (the renderers on the layers of its culling mask, camera
    /// and world canvases among them), then the overlay
    /// canvases, then the immediate-mode GUI, as screen-space commands in painter's order. The overlays
    /// are drawn with no camera too. Reads state only; calling it twice draws the same frame twice.
    /// </summary>
    /// <remarks>
    /// The list returned is this runtime's one list, filled anew by every call (a frame allocates nothing
    /// for drawing): it holds until the next frame or build.
    /// </remarks>
    public DrawList BuildDrawList()
    {
        MakeCurrent();
        drawList.Clear();
        var camera = Camera.main;
        if (camera is not null)
        {
            drawContext.Reset(camera);
            liveRenderers.Clear();
            CollectLive(liveRenderers);
            foreach (var renderer in liveRenderers)
            {
                if (renderer.enabled && camera.Sees(renderer.gameObject.layer))
                {
                    renderer.Emit(drawContext);
                }
            }

            liveRenderers.Clear();
            ui?.EmitWorld(drawContext);
            drawContext.SortInto(drawList);
        }

        AddOverlayCommands(drawList);
        return drawList;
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
